using Vexo.Game.Race;
using Vexo.Game.Services;
using Vexo.Platform.Core;

namespace Vexo.Game.Hud;

/// <summary>The pause screen: the race stands still while it is open; it resumes, restarts or goes home, and shows
/// the controls card (on its own the first times, until the player has closed it once).</summary>
public class UI_PausePanel : Behaviour
{
    public ControlsCard? controlsCard;

    protected override void OnEnable()
    {
        Time.TimeScale = 0f;
        controlsCard?.OfferOnPause();
    }

    public void ButtonRestart() => LeaveRace(Runtime.LoadedSceneIndex);

    public void ButtonHome() => LeaveRace(0);

    public void ButtonResume()
    {
        SceneObject.SetActive(false);
        Time.TimeScale = 1f;
        Log.Info("ShowpauseAd");
        AdManager.showInter = true;
    }

    void LeaveRace(int sceneIndex) =>
        RaceManager.LeaveRace(Runtime, Runtime.Find(RaceObjects.Manager)?.GetComponent<RaceManager>(), sceneIndex);
}
