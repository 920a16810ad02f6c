using Vexo.Platform.Core;

namespace Vexo.Platform.Audio;

/// <summary>The game's audio output as the game sees it. While <see cref="Paused"/> is on, nothing is heard:
/// sounds already playing hold, and one-shots asked for meanwhile are dropped rather than saved for later.</summary>
public sealed class AudioSystem : ISubsystem
{
    bool paused;
    IAudioBackend? backend;

    public bool Paused
    {
        get => paused;
        set
        {
            paused = value;
            backend?.SetPaused(value);
        }
    }

    /// <summary>The output the host attached; with none the game runs silent.</summary>
    public IAudioBackend? Backend
    {
        get => backend;
        set
        {
            backend = value;
            backend?.SetPaused(paused);
        }
    }

    internal void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
        if (!paused) backend?.PlayOneShot(source, clip, volume);
    }

    internal void Stop(AudioSource source) => backend?.Stop(source);
}
