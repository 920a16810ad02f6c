using NAudio.Dsp;

namespace Vexo.Platform.Audio;

/// <summary>A sound in memory: mono 16-bit PCM at a sample rate, found by its name.</summary>
public sealed class AudioClip
{
    /// <summary>Samples at each end of a loop blended into each other, so a loop whose ends don't meet won't click.</summary>
    const int LoopSeam = 256;

    readonly Lazy<short[]> samples;
    SampleSource? once, looped;

    public AudioClip(string name, int sampleRate, short[] samples)
        : this(name, sampleRate, new Lazy<short[]>(samples))
    {
    }

    /// <summary>A clip whose samples are made by <paramref name="make"/> the first time they are needed, so sounds
    /// that may never play cost nothing at start-up.</summary>
    public AudioClip(string name, int sampleRate, Func<short[]> make)
        : this(name, sampleRate, new Lazy<short[]>(make))
    {
    }

    AudioClip(string name, int sampleRate, Lazy<short[]> samples)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        SampleRate = sampleRate;
        this.samples = samples;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public short[] Samples => samples.Value;
    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>Set by the host that uploaded the clip; the game never reads it.</summary>
    public object? HostHandle { get; set; }

    /// <summary>The samples as the mixer reads them, played once or looped; made on first use.</summary>
    internal SampleSource Source(bool loop)
    {
        if (loop) return looped ??= new SampleSource(Floats(), SampleRate, LoopMode.Continuous, crossfadeSamples: Math.Min(LoopSeam, Samples.Length / 4));
        return once ??= new SampleSource(Floats(), SampleRate, LoopMode.None);
    }

    float[] Floats()
    {
        var data = new float[Math.Max(1, Samples.Length)];
        for (var i = 0; i < Samples.Length; i++) data[i] = Samples[i] / 32768f;
        return data;
    }
}
