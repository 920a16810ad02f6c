namespace Vexo.Platform.Audio;

/// <summary>An audio output that writes down what it is asked to do and what would be heard, for tests.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    readonly List<string> events = new();

    /// <summary>Every call in order: "play click on SFXManager", "stop SFXManager", "pause", "resume".</summary>
    public IReadOnlyList<string> Events => events;

    /// <summary>The names of the clips started while not paused, in order.</summary>
    public List<string> Heard { get; } = new();

    public bool IsPaused { get; private set; }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
        events.Add($"play {clip.Name} on {source.SceneObject.Name}");
        if (!IsPaused && volume > 0) Heard.Add(clip.Name);
    }

    public void Stop(AudioSource source) => events.Add($"stop {source.SceneObject.Name}");

    public void SetPaused(bool paused)
    {
        IsPaused = paused;
        events.Add(paused ? "pause" : "resume");
    }
}
