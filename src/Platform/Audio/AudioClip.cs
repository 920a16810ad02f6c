using NAudio.Dsp;

namespace Vexo.Platform.Audio;

/// <summary>A sound in memory, found by its name: mono 16-bit PCM at a sample rate, or (for long sounds such as music)
/// mono floats, which the mixer reads as they are instead of keeping a copy.</summary>
public sealed class AudioClip
{
    /// <summary>Samples at each end of a loop blended into each other, so a loop whose ends don't meet won't click.</summary>
    const int LoopSeam = 256;

    readonly Lazy<short[]>? samples;
    readonly Lazy<float[]>? wave;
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

    AudioClip(string name, int sampleRate, Lazy<short[]>? samples, Lazy<float[]>? wave = null)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        SampleRate = sampleRate;
        this.samples = samples;
        this.wave = wave;
    }

    /// <summary>A clip of float samples in -1..1, kept as they are: half the memory of PCM and its mixer copy.</summary>
    public static AudioClip FromFloats(string name, int sampleRate, float[] samples) => new(name, sampleRate, null, new Lazy<float[]>(samples));

    public string Name { get; }
    public int SampleRate { get; }

    /// <summary>The sound as 16-bit PCM; a clip made from floats makes them anew at each call.</summary>
    public short[] Samples => samples?.Value ?? Pcm(wave!.Value);

    /// <summary>Samples in the clip.</summary>
    public int FrameCount => samples?.Value.Length ?? wave!.Value.Length;

    public float Length => FrameCount / (float)SampleRate;

    /// <summary>Set by the host that uploaded the clip; the game never reads it.</summary>
    public object? HostHandle { get; set; }

    /// <summary>The samples as the mixer reads them, played once or looped; made on first use.</summary>
    internal SampleSource Source(bool loop)
    {
        if (loop) return looped ??= new SampleSource(Floats(), SampleRate, LoopMode.Continuous, crossfadeSamples: Math.Min(LoopSeam, FrameCount / 4));
        return once ??= new SampleSource(Floats(), SampleRate, LoopMode.None);
    }

    float[] Floats()
    {
        if (wave != null) return wave.Value.Length > 0 ? wave.Value : [0f];
        var pcm = samples!.Value;
        var data = new float[Math.Max(1, pcm.Length)];
        for (var i = 0; i < pcm.Length; i++) data[i] = pcm[i] / 32768f;
        return data;
    }

    static short[] Pcm(float[] data)
    {
        var pcm = new short[data.Length];
        for (var i = 0; i < data.Length; i++) pcm[i] = (short)(Math.Clamp(data[i], -1f, 1f) * 32767f);
        return pcm;
    }
}
