namespace Vexo.Tests.Shared;

/// <summary>Measures of recorded sound for tests: interleaved stereo at 44.1 kHz unless a call says otherwise.</summary>
static class Signal
{
    public const int Rate = 44100;

    /// <summary>One channel (0 left, 1 right) of interleaved stereo.</summary>
    public static float[] Channel(IReadOnlyList<float> stereo, int channel)
    {
        var mono = new float[stereo.Count / 2];
        for (var i = 0; i < mono.Length; i++) mono[i] = stereo[2 * i + channel];
        return mono;
    }

    /// <summary>Left and right averaged.</summary>
    public static float[] Mono(IReadOnlyList<float> stereo)
    {
        var mono = new float[stereo.Count / 2];
        for (var i = 0; i < mono.Length; i++) mono[i] = (stereo[2 * i] + stereo[2 * i + 1]) * 0.5f;
        return mono;
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.Length == 0) return 0f;
        double sum = 0;
        foreach (var s in samples) sum += s * s;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>Decibels relative to full scale of an RMS level.</summary>
    public static float Db(float rms) => 20f * MathF.Log10(MathF.Max(rms, 1e-9f));

    /// <summary>The pitch of a plain tone, from how often it crosses zero upwards.</summary>
    public static float ZeroCrossingHz(ReadOnlySpan<float> mono)
    {
        var crossings = 0;
        for (var i = 1; i < mono.Length; i++)
            if (mono[i - 1] < 0f && mono[i] >= 0f) crossings++;
        return crossings * (float)Rate / mono.Length;
    }

    /// <summary>How strongly <paramref name="hz"/> sounds in a stretch of samples (Goertzel), as an amplitude.</summary>
    public static float ToneLevel(ReadOnlySpan<float> mono, float hz)
    {
        var k = 2.0 * Math.Cos(2.0 * Math.PI * hz / Rate);
        double a = 0, b = 0;
        foreach (var s in mono)
        {
            var c = s + k * a - b;
            b = a;
            a = c;
        }
        var power = a * a + b * b - k * a * b;
        return (float)(2.0 * Math.Sqrt(Math.Max(0, power)) / Math.Max(1, mono.Length));
    }

    /// <summary>The times, in seconds, at which <paramref name="hz"/> starts to sound: 10 ms windows where it rises past
    /// <paramref name="threshold"/> after at least <paramref name="quietSeconds"/> below it.</summary>
    public static List<float> ToneOnsets(float[] mono, float hz, float threshold, float quietSeconds = 0.3f)
    {
        const int window = Rate / 100;
        var onsets = new List<float>();
        var quiet = quietSeconds;
        for (var start = 0; start + window <= mono.Length; start += window)
        {
            var on = ToneLevel(mono.AsSpan(start, window), hz) > threshold;
            if (on && quiet >= quietSeconds) onsets.Add(start / (float)Rate);
            quiet = on ? 0f : quiet + 0.01f;
        }
        return onsets;
    }
}
