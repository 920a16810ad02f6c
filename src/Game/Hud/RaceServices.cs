using Vexo.Game.Services;
using Vexo.Platform.Core;
using Vexo.Platform.GameService;

namespace Vexo.Game.Hud;

/// <summary>Where the race reaches the run-wide services: the interstitial request, the sound effects, the
/// leaderboard and the record of race times. Kept in one place so the HUD and panels read plainly.</summary>
public static class RaceServices
{
    /// <summary>Asks the ad controller for its interstitial on its next frame.</summary>
    public static void RequestInterstitial() => InterstitialRequested = true;

    /// <summary>True once a request is raised and not yet taken by the ad controller.</summary>
    public static bool InterstitialRequested { get; set; }

    public static void PlaySound(string name) => SFXManager.instance?.PlaySound(name);

    public static void ShowLeaderboard() => Log.Debug("Leaderboard asked for");

    public static void ShareLink() { }

    /// <summary>Records a level's race time for the leaderboard whenever a result panel opens.</summary>
    public static void RecordRaceTime(Runtime runtime, int levelIndex, int seconds) => Leaderboard.Of(runtime).RecordRaceTime(levelIndex, seconds);
}
