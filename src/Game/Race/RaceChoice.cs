using System.Globalization;
using Vexo.Game.Data;
using Vexo.Platform.Store;

namespace Vexo.Game.Race;

/// <summary>The race choice that a level writes before its track is loaded, and the track scenes by number.</summary>
public static class RaceChoice
{
    /// <summary>The name of a track's scene: "Track" followed by the track number.</summary>
    public static string SceneName(int trackNumber) => "Track" + trackNumber.ToString(CultureInfo.InvariantCulture);

    /// <summary>The track a scene of that name holds, or none for a scene that is no track's.</summary>
    public static int? TrackOf(string sceneName) =>
        sceneName.StartsWith("Track", StringComparison.Ordinal) && int.TryParse(sceneName.AsSpan(5), NumberStyles.None, CultureInfo.InvariantCulture, out var track)
            ? track : null;

    /// <summary>Stores the race choice of the level at <paramref name="levelIndex"/>: level, track, difficulty and
    /// laps, in that order, as the level selection does; one write to the store, so no race starts on half a choice.</summary>
    public static void Store(ISettingsStore store, int levelIndex, Level level) => store.Batch(() =>
    {
        store.SetInt(Keys.Level, levelIndex);
        store.SetInt(Keys.TrackNumber, level.trackNumber);
        store.SetInt(Keys.Difficulty, level.difficulty);
        store.SetInt(Keys.TotalLaps, level.totalLaps);
    });
}
