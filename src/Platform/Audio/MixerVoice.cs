using NAudio.Dsp;

namespace Vexo.Platform.Audio;

/// <summary>One slot of the mixer: a clip being read at a pitch, with the ear gains it last reached so that changes
/// glide over a block instead of clicking.</summary>
sealed class MixerVoice
{
    static readonly SampleSource Empty = new([0f], 44100, LoopMode.None);

    public readonly InterpolatingSampleReader Reader = new(Empty) { Quality = InterpolationQuality.Linear };
    public VoiceSettings Settings;
    public AudioClip? Clip;
    public object? Owner;
    public bool Active;
    public bool Looping;
    public bool Fresh;
    public int Generation;
    public long StartedAt;
    /// <summary>The mixer clock's frame the voice starts sounding at, and the one it has faded out by.</summary>
    public long StartFrame, StopFrame;
    public float Left, Right;

    public void Start(AudioClip clip, SampleSource source, bool loop, in VoiceSettings settings, object? owner, long now, long startFrame)
    {
        StartFrame = startFrame;
        StopFrame = long.MaxValue;
        Reader.Reset(source);
        Clip = clip;
        Looping = loop;
        Settings = settings;
        Owner = owner;
        Active = true;
        Fresh = true;
        StartedAt = now;
        Generation++;
    }

    public void End()
    {
        // A free voice lets go of its sound, so a long clip no longer played can go.
        Reader.Reset(Empty);
        Active = false;
        Clip = null;
        Owner = null;
        Generation++;
    }
}
