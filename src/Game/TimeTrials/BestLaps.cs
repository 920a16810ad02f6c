using System.Globalization;
using System.Text;
using Vexo.Platform.Core;
using Vexo.Platform.Store;

namespace Vexo.Game.TimeTrials;

/// <summary>The time trial's best lap of each track in each class of car, kept in one settings string as
/// "track:class:milliseconds," triples ("0:1:61234,"). A damaged piece is skipped with a log line.</summary>
public static class BestLaps
{
    public const string Key = "Vexo_BestLaps";

    /// <summary>The best lap of <paramref name="track"/> in <paramref name="carClass"/>, in milliseconds, or none.</summary>
    public static int? Of(ISettingsStore store, int track, int carClass) => Read(store).TryGetValue((track, carClass), out var ms) ? ms : null;

    /// <summary>Keeps <paramref name="milliseconds"/> when it beats the stored lap (or there is none): true when it did.</summary>
    public static bool Record(ISettingsStore store, int track, int carClass, int milliseconds)
    {
        if (milliseconds <= 0) return false;
        var laps = Read(store);
        if (laps.TryGetValue((track, carClass), out var best) && best <= milliseconds) return false;
        laps[(track, carClass)] = milliseconds;
        var text = new StringBuilder();
        foreach (var ((t, c), ms) in laps) text.Append(CultureInfo.InvariantCulture, $"{t}:{c}:{ms},");
        store.SetString(Key, text.ToString());
        return true;
    }

    static SortedDictionary<(int Track, int Class), int> Read(ISettingsStore store)
    {
        var laps = new SortedDictionary<(int, int), int>();
        foreach (var piece in store.GetString(Key, "").Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = piece.Split(':');
            if (parts.Length == 3 && Whole(parts[0], out var track) && Whole(parts[1], out var carClass) && Whole(parts[2], out var ms) && ms > 0)
                laps[(track, carClass)] = ms;
            else
                Log.Warning($"Skipping \"{piece}\" in the stored best laps: not a track, a class and a time");
        }
        return laps;
    }

    static bool Whole(string text, out int n) => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out n);
}
