using Vexo.Platform.Core;

namespace Vexo.Game.Hud;

/// <summary>"FINAL LAP" for a few seconds as the player starts the last lap of a race of two laps or more; once a
/// race, and never after the finish.</summary>
public class FinalLapBanner : Behaviour
{
    const float Period = 0.1f;
    public const float ShownSeconds = 3f;

    public RaceUI? raceUI;
    public SceneObject? banner;

    bool shown;

    protected override void Start() => StartTask("WatchForFinalLap", WatchForFinalLap());

    /// <summary>True while the banner is up.</summary>
    public bool IsShowing => banner is { ActiveSelf: true };

    IEnumerator<Wait> WatchForFinalLap()
    {
        while (!shown)
        {
            yield return Wait.Seconds(Period);
            var manager = raceUI?.raceManager;
            if (manager?.myCar == null || raceUI!.playerFinished || manager.totalLaps < 2) continue;
            if (manager.myCar.currentLap != manager.totalLaps - 1) continue;
            shown = true;
            banner?.SetActive(true);
            for (var waited = 0f; waited < ShownSeconds && !raceUI.playerFinished; waited += Period)
                yield return Wait.Seconds(Period);
            banner?.SetActive(false);
        }
    }
}
