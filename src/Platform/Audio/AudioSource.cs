using Vexo.Platform.Core;

namespace Vexo.Platform.Audio;

/// <summary>The point an object's sounds come from. It plays its own <see cref="Clip"/>, once or looped, whose
/// loudness, pitch and place follow the source every frame, and any number of one-shots beside it, which overlap;
/// <see cref="Stop"/> silences them all.</summary>
public sealed class AudioSource : Component
{
    float volume = 1f;
    float pitch = 1f;
    VoiceHandle voice = VoiceHandle.None;

    /// <summary>The source's loudness in 0..1, multiplied into every sound it plays.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Playback rate of its own clip: 2 is an octave up. One-shots start at the pitch it has then.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsFinite(value) ? Math.Clamp(value, 0.05f, 8f) : 1f;
    }

    /// <summary>-1 full left to +1 full right, on top of the side a spatial source sits on.</summary>
    public float Pan { get; set; }

    public AudioBus Bus { get; set; } = AudioBus.Effects;

    /// <summary>Sounds from the object's place: fading with distance from the listener, panned to its side.</summary>
    public bool Spatial { get; set; }

    /// <summary>Metres within which a spatial source sounds at full loudness.</summary>
    public float MinDistance { get; set; } = 6f;

    /// <summary>Metres past which a spatial source is silent.</summary>
    public float MaxDistance { get; set; } = 250f;

    /// <summary>The source's own sound, started by <see cref="Play"/>.</summary>
    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>True while its own clip sounds (a looped one until stopped).</summary>
    public bool IsPlaying => SceneObject.Runtime is { } r && r.Get<AudioSystem>().Mixer.IsPlaying(voice);

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    protected override void OnCloned(Component original) => voice = VoiceHandle.None;

    /// <summary>Starts its own clip from the beginning, replacing what it played before.</summary>
    public void Play()
    {
        if (Clip == null || SceneObject.Runtime is not { } runtime) return;
        var audio = runtime.Get<AudioSystem>();
        audio.Mixer.Stop(voice);
        voice = audio.Play(this, Clip, Loop, Settings(1f));
    }

    /// <summary>Plays <paramref name="clip"/> once beside whatever else sounds, on <paramref name="bus"/> when given
    /// instead of the source's own.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f, AudioBus? bus = null)
    {
        if (SceneObject.Runtime is not { } runtime) return;
        var settings = Settings(volumeScale);
        settings.Bus = bus ?? Bus;
        runtime.Get<AudioSystem>().PlayOneShot(this, clip, settings);
    }

    public void Stop()
    {
        voice = VoiceHandle.None;
        SceneObject.Runtime?.Get<AudioSystem>().Stop(this);
    }

    /// <summary>How its sounds are to be heard now.</summary>
    internal VoiceSettings Settings(float volumeScale) => new()
    {
        Volume = Math.Clamp(volume * volumeScale, 0f, 1f),
        Pitch = pitch,
        Pan = Pan,
        Bus = Bus,
        Spatial = Spatial,
        Position = Spatial ? Transform.Position : default,
        MinDistance = MinDistance,
        MaxDistance = MaxDistance,
    };

    /// <summary>Hands its current settings to its own voice; false once that voice has ended.</summary>
    internal bool Follow(AudioMixer mixer) => mixer.Update(voice, Settings(1f));
}
