namespace Vexo.Platform.Audio;

/// <summary>A sound in memory: mono 16-bit PCM at a sample rate, found by its name.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, int sampleRate, short[] samples)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        SampleRate = sampleRate;
        Samples = samples;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public short[] Samples { get; }
    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>Set by the host that uploaded the clip; the game never reads it.</summary>
    public object? HostHandle { get; set; }
}
