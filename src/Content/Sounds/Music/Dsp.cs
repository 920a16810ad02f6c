namespace Vexo.Content.Sounds.Music;

/// <summary>The small pieces the instruments are built from: band-limited saw and pulse waves, an envelope, and the
/// pitch of a MIDI note.</summary>
static class Dsp
{
    public const int Rate = ClipSynth.Rate;

    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>A saw wave at <paramref name="phase"/> (0..1) stepping <paramref name="step"/> a sample, its jump smoothed so
    /// high notes don't alias into a hiss.</summary>
    public static float Saw(float phase, float step) => 2f * phase - 1f - Blep(phase, step);

    /// <summary>A pulse wave high for <paramref name="width"/> of each cycle, band-limited as <see cref="Saw"/> is, and
    /// centred on zero whatever its width.</summary>
    public static float Pulse(float phase, float step, float width)
    {
        var down = phase + 1f - width;
        if (down >= 1f) down -= 1f;
        return (phase < width ? 1f : -1f) + Blep(phase, step) - Blep(down, step) + 1f - 2f * width;
    }

    /// <summary>Attack, decay to a sustain level, held while the note is down, then release: <paramref name="t"/> is
    /// seconds from the note's start, <paramref name="held"/> how long it is held.</summary>
    public static float Envelope(float t, float held, float attack, float decay, float sustain, float release)
    {
        var level = t < attack ? t / attack : sustain + (1f - sustain) * MathF.Exp(-(t - attack) / decay);
        if (t <= held) return level;
        var atRelease = held < attack ? held / attack : sustain + (1f - sustain) * MathF.Exp(-(held - attack) / decay);
        return atRelease * MathF.Exp(-(t - held) / release);
    }

    public static float Advance(float phase, float step)
    {
        phase += step;
        return phase >= 1f ? phase - 1f : phase;
    }

    static float Blep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
