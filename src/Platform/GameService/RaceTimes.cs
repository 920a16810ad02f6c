using System.Globalization;
using System.Text;
using Vexo.Platform.Core;
using Vexo.Platform.Store;

namespace Vexo.Platform.GameService;

/// <summary>The player's best race time per level, kept in one settings string as "level:milliseconds," pairs
/// ("0:83450,3:91200,"), and the one rule every race time follows wherever it is shown or stored: a time is held in
/// whole milliseconds, the nearest to the seconds measured, and a text cuts it down to the unit it shows, never up,
/// so no two texts of one time disagree and none disagrees with what is stored. A damaged piece of the store is
/// skipped with a log line; the rest still counts.</summary>
public static class RaceTimes
{
    public const string Key = "Vexo_BestTimes";

    /// <summary>Every level with a time, in level order, in seconds.</summary>
    public static SortedDictionary<int, float> Read(ISettingsStore store)
    {
        var times = new SortedDictionary<int, float>();
        foreach (var piece in store.GetString(Key, "").Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = piece.Split(':');
            if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var level)
                && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var ms) && ms > 0)
                times[level] = ms / 1000f;
            else
                Log.Warning($"Skipping \"{piece}\" in the stored race times: not a level and a time");
        }
        return times;
    }

    public static void Write(ISettingsStore store, SortedDictionary<int, float> times)
    {
        var text = new StringBuilder();
        foreach (var (level, seconds) in times)
            text.Append(level.ToString(CultureInfo.InvariantCulture)).Append(':')
                .Append(ToMilliseconds(seconds).ToString(CultureInfo.InvariantCulture)).Append(',');
        store.SetString(Key, text.ToString());
    }

    /// <summary>A time as it is held: the nearest whole millisecond, none below 0.</summary>
    public static int Milliseconds(double seconds) =>
        double.IsNaN(seconds) ? 0 : (int)Math.Clamp(Math.Round(seconds * 1000.0), 0, int.MaxValue);

    /// <summary>Characters enough for any text <see cref="Format(double, Span{char})"/> or
    /// <see cref="FormatGap(double, Span{char})"/> writes.</summary>
    public const int MaxTextLength = 24;

    /// <summary>A race or lap time as the screens show it, cut down to hundredths: "1:23.45".</summary>
    public static string Format(double seconds) => new(Format(seconds, stackalloc char[MaxTextLength]));

    /// <summary>The text of <see cref="Format(double)"/> written into <paramref name="into"/>, without a string: the HUD
    /// writes the running lap ten times a second.</summary>
    public static ReadOnlySpan<char> Format(double seconds, Span<char> into)
    {
        var hundredths = Milliseconds(seconds) / 10;
        into.TryWrite(CultureInfo.InvariantCulture, $"{hundredths / 6000}:{hundredths / 100 % 60:00}.{hundredths % 100:00}", out var length);
        return into[..length];
    }

    /// <summary>A gap between two cars, cut down to tenths: "1.4 s".</summary>
    public static string FormatGap(double seconds) => new(FormatGap(seconds, stackalloc char[MaxTextLength]));

    /// <summary>The text of <see cref="FormatGap(double)"/> written into <paramref name="into"/>, without a string.</summary>
    public static ReadOnlySpan<char> FormatGap(double seconds, Span<char> into)
    {
        var tenths = Milliseconds(seconds) / 100;
        into.TryWrite(CultureInfo.InvariantCulture, $"{tenths / 10}.{tenths % 10} s", out var length);
        return into[..length];
    }

    /// <summary>Whether <paramref name="seconds"/> beats <paramref name="than"/>; times held as the same milliseconds tie.</summary>
    public static bool IsBetter(double seconds, double than) => Milliseconds(seconds) < Milliseconds(than);

    static int ToMilliseconds(float seconds) => Math.Max(1, Milliseconds(seconds));
}
