using System.Globalization;
using System.Text;
using Vexo.Platform.Core;
using Vexo.Platform.Store;

namespace Vexo.Platform.GameService;

/// <summary>The player's best race time per level, kept in one settings string as "level:milliseconds," pairs
/// ("0:83450,3:91200,"). A damaged piece is skipped with a log line; the rest still counts.</summary>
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

    /// <summary>A race time as the screen shows it: "1:23.45".</summary>
    public static string Format(float seconds)
    {
        var hundredths = (long)Math.Round(seconds * 100.0);
        return (hundredths / 6000).ToString(CultureInfo.InvariantCulture) + ":"
            + (hundredths / 100 % 60).ToString("00", CultureInfo.InvariantCulture) + "."
            + (hundredths % 100).ToString("00", CultureInfo.InvariantCulture);
    }

    static int ToMilliseconds(float seconds) => (int)Math.Clamp(Math.Round(seconds * 1000.0), 1, int.MaxValue);
}
