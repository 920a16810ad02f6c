namespace Vexo.Platform.Audio;

/// <summary>Where sound goes: the sound card, or a recording for tests.</summary>
public interface IAudioBackend
{
    /// <summary>Starts <paramref name="clip"/> once for <paramref name="source"/>, alongside whatever still sounds.</summary>
    void PlayOneShot(AudioSource source, AudioClip clip, float volume);

    /// <summary>Silences everything <paramref name="source"/> started.</summary>
    void Stop(AudioSource source);

    /// <summary>Holds every sound (on) or lets them go on (off).</summary>
    void SetPaused(bool paused);
}
