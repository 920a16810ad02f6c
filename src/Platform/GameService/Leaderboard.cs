using System.Globalization;
using Vexo.Platform.Core;
using Vexo.Platform.Store;

namespace Vexo.Platform.GameService;

/// <summary>The game service's leaderboard, for one runtime: it keeps the player's best race times and shows them
/// on a screen over the game that the player closes.</summary>
public sealed class Leaderboard : ISubsystem
{
    Runtime runtime = null!;
    LeaderboardOverlay? overlay;

    void ISubsystem.Attach(Runtime runtime) => this.runtime = runtime;

    ISettingsStore Store => runtime.Get<ISettingsStore>();

    /// <summary>What tells the screen whether each time is proven; without it the screen shows the times alone.</summary>
    public ITimeProofs? Proofs { get; set; }

    /// <summary>The screen's canvas object, once it has been shown.</summary>
    public SceneObject? Screen => overlay?.Root;

    public bool IsShowing => overlay is { } o && !o.Root.IsDestroyed && o.Root.ActiveSelf;

    /// <summary>Records a won race: <paramref name="level"/> counts from 0 (the screen shows it from 1),
    /// <paramref name="seconds"/> is the race time. A lost race is no time for the level, so the game records wins
    /// only. Only a better time replaces the stored one: true when this one did.</summary>
    public bool RecordRaceTime(int level, double seconds)
    {
        if (level < 0 || !double.IsFinite(seconds) || seconds <= 0)
        {
            Log.Warning($"Ignoring the race time {seconds.ToString(CultureInfo.InvariantCulture)} s for level {level}: not a level and a time");
            return false;
        }
        var times = RaceTimes.Read(Store);
        if (times.TryGetValue(level, out var best) && !RaceTimes.IsBetter(seconds, best)) return false;
        // Held as its millisecond, so what is stored is the time a replay of the race records.
        times[level] = RaceTimes.Milliseconds(seconds) / 1000f;
        RaceTimes.Write(Store, times);
        Log.Info($"New best time for level {level + 1}: {RaceTimes.Format(seconds)}");
        return true;
    }

    /// <summary>The best time of a level in seconds, or none.</summary>
    public float? BestTime(int level) => RaceTimes.Read(Store).TryGetValue(level, out var t) ? t : null;

    /// <summary>Opens the leaderboard screen over the game with the times as they are now.</summary>
    public void Show()
    {
        if (overlay == null || overlay.Root.IsDestroyed) overlay = new LeaderboardOverlay(runtime, Close);
        overlay.Show(RaceTimes.Read(Store), Proofs);
    }

    public void Close() => overlay?.Hide();
}
