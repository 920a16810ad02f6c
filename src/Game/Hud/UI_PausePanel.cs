using Vexo.Game.Race;
using Vexo.Game.Services;
using Vexo.Platform.Audio;
using Vexo.Platform.Core;

namespace Vexo.Game.Hud;

/// <summary>The pause screen: the race stands still and falls silent while it is open (the engines, tyres and
/// effects hold; the menu's sounds and the music go on); it resumes, restarts or goes home, and shows the controls
/// card (on its own the first times, until the player has closed it once).</summary>
public class UI_PausePanel : Behaviour
{
    /// <summary>The buses a paused race holds.</summary>
    static readonly AudioBus[] RaceBuses = [AudioBus.Effects, AudioBus.Engines];

    public ControlsCard? controlsCard;

    protected override void OnEnable()
    {
        Time.TimeScale = 0f;
        HoldRaceSounds(true);
        controlsCard?.OfferOnPause();
    }

    protected override void OnDisable() => HoldRaceSounds(false);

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

    void HoldRaceSounds(bool held)
    {
        // Disabled as its scene goes, the panel may already be out of the runtime.
        if (SceneObject.Runtime is not { } runtime) return;
        var mixer = runtime.Get<AudioSystem>().Mixer;
        foreach (var bus in RaceBuses) mixer.SetBusHeld(bus, held);
    }
}
