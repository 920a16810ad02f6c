namespace Vexo.Platform.Audio;

/// <summary>Where the mix goes: the sound card, a WAV file, or a recording for tests.</summary>
public interface IAudioBackend
{
    /// <summary>From now on the backend takes its sound from <paramref name="mixer"/>.</summary>
    void Attach(AudioMixer mixer);

    /// <summary>The backend lets go of the mixer it was attached to.</summary>
    void Detach() { }

    /// <summary>Called once a frame, after the drawing, with the frame's real seconds: a backend on the frame clock
    /// mixes that much now; one that the sound card pulls on its own thread does its bookkeeping.</summary>
    void Render(float seconds);

    /// <summary>The global pause went on or off.</summary>
    void SetPaused(bool paused) { }

    /// <summary>A source started a sound (told for the record; the mixer plays it).</summary>
    void Played(AudioSource source, AudioClip clip, float volume) { }

    /// <summary>A source silenced what it had started.</summary>
    void Stopped(AudioSource source) { }
}
