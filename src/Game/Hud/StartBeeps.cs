using Vexo.Platform.Audio;
using Vexo.Platform.Core;

namespace Vexo.Game.Hud;

/// <summary>Beeps with the start lights: one beep as each lamp comes on, and a higher, longer one as the lights go
/// out and the cars are released.</summary>
public class StartBeeps : Behaviour
{
    public RaceUI? raceUI;
    public AudioClip? lampBeep;
    public AudioClip? goBeep;
    public float volume = 0.8f;

    AudioSource? source;
    int lampsHeard;
    bool released;

    protected override void Start()
    {
        raceUI ??= SceneObject.GetComponent<RaceUI>();
        source = SceneObject.AddComponent<AudioSource>();
        source.Bus = AudioBus.Ui;
        source.Volume = volume;
    }

    protected override void Update()
    {
        if (raceUI == null || source == null || released) return;
        var lit = 0;
        foreach (var lamp in raceUI.lights) if (lamp.ActiveSelf) lit++;
        if (lit > lampsHeard && lampBeep != null) source.PlayOneShot(lampBeep);
        lampsHeard = Math.Max(lampsHeard, lit);
        if (lampsHeard > 0 && raceUI.startLights is { ActiveSelf: false })
        {
            released = true;
            if (goBeep != null) source.PlayOneShot(goBeep);
        }
    }
}
