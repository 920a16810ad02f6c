namespace Vexo.Platform.Audio;

/// <summary>An audio output on the frame clock that writes down what it is asked to do and keeps every sample the
/// player would hear, for tests.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    readonly List<string> events = new();
    readonly List<float> samples = new();
    readonly float[] block = new float[AudioMixer.BlockFrames * AudioMixer.Channels];
    AudioMixer? mixer;
    FrameClock clock;

    /// <summary>Every call in order: "play click on SFXManager", "stop SFXManager", "pause", "resume".</summary>
    public IReadOnlyList<string> Events => events;

    /// <summary>The names of the clips started while not paused, in order.</summary>
    public List<string> Heard { get; } = new();

    public bool IsPaused { get; private set; }

    /// <summary>The mix so far: interleaved stereo at <see cref="AudioMixer.SampleRate"/>.</summary>
    public IReadOnlyList<float> Samples => samples;

    public void Attach(AudioMixer mixer) => this.mixer = mixer;

    public void Detach() => mixer = null;

    public void Render(float seconds) => Mix(clock.Advance(seconds));

    /// <summary>Mixes <paramref name="frames"/> more frames into the recording at once.</summary>
    public void Mix(int frames)
    {
        if (mixer == null) return;
        while (frames > 0)
        {
            var n = Math.Min(frames, AudioMixer.BlockFrames);
            var span = block.AsSpan(0, n * AudioMixer.Channels);
            mixer.Render(span);
            foreach (var s in span) samples.Add(s);
            frames -= n;
        }
    }

    /// <summary>Forgets what was recorded so far.</summary>
    public void ClearSamples() => samples.Clear();

    public void Played(AudioSource source, AudioClip clip, float volume)
    {
        events.Add($"play {clip.Name} on {source.SceneObject.Name}");
        if (!IsPaused && volume > 0) Heard.Add(clip.Name);
    }

    public void Stopped(AudioSource source) => events.Add($"stop {source.SceneObject.Name}");

    public void SetPaused(bool paused)
    {
        IsPaused = paused;
        events.Add(paused ? "pause" : "resume");
    }
}
