using Vexo.Platform.Audio;

namespace Vexo.Content.Sounds;

/// <summary>Turns synthesised samples into clips: 16-bit mono at 44.1 kHz.</summary>
static class ClipSynth
{
    public const int Rate = 44100;

    /// <summary>A clip of <paramref name="seconds"/> whose sample at each time in seconds <paramref name="sample"/>
    /// gives, in -1..1.</summary>
    public static AudioClip Render(string name, float seconds, Func<float, float> sample)
    {
        var samples = new short[(int)(seconds * Rate)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (short)(Math.Clamp(sample(i / (float)Rate), -1f, 1f) * 30000f);
        return new AudioClip(name, Rate, samples);
    }

    /// <summary>A clip of raw samples scaled so their peak sits at <paramref name="peak"/> of full scale.</summary>
    public static AudioClip Normalised(string name, float[] data, float peak = 0.9f) => new(name, Rate, Scaled(data, peak));

    /// <summary>A clip whose raw samples <paramref name="make"/> gives the first time they are played, scaled as
    /// <see cref="Normalised"/> scales them.</summary>
    public static AudioClip Later(string name, Func<float[]> make, float peak = 0.9f) => new(name, Rate, () => Scaled(make(), peak));

    static short[] Scaled(float[] data, float peak)
    {
        var most = 1e-6f;
        foreach (var s in data) most = MathF.Max(most, MathF.Abs(s));
        var samples = new short[data.Length];
        for (var i = 0; i < data.Length; i++) samples[i] = (short)(data[i] / most * peak * 32767f);
        return samples;
    }

    /// <summary>Uniform noise in -1..1 from <paramref name="random"/>.</summary>
    public static float Noise(Random random) => random.NextSingle() * 2f - 1f;
}
