using Vexo.Platform.Audio;
using Vexo.Platform.Core;

namespace Vexo.Game.Hud;

/// <summary>Plays a fanfare when the win panel opens and a falling phrase when the loss panel does, once each.</summary>
public class ResultPhrase : Behaviour
{
    public RaceUI? raceUI;
    public AudioClip? winFanfare;
    public AudioClip? lossPhrase;
    public float volume = 0.8f;

    AudioSource? source;
    bool played;

    protected override void Start()
    {
        raceUI ??= SceneObject.GetComponent<RaceUI>();
        source = SceneObject.AddComponent<AudioSource>();
        source.Bus = AudioBus.Ui;
        source.Volume = volume;
    }

    protected override void Update()
    {
        if (played || raceUI == null || source == null) return;
        var clip = raceUI.wonPanel is { ActiveSelf: true } ? winFanfare : raceUI.lostPanel is { ActiveSelf: true } ? lossPhrase : null;
        if (clip == null) return;
        played = true;
        source.PlayOneShot(clip);
    }
}
