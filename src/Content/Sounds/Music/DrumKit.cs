namespace Vexo.Content.Sounds.Music;

/// <summary>The drums, picked by a note's pitch: kick, snare, clap, closed and open hi-hat, crash and shaker, each made
/// from swept sines and shaped noise. The noise is seeded by the note's place, so every section is the same each run.</summary>
sealed class DrumKit : Instrument
{
    public const int Kick = 36, Snare = 38, Clap = 39, ClosedHat = 42, OpenHat = 46, Crash = 49, Shaker = 70;

    public override float Release => 0f;

    public override void Play(float[] into, int start, int held, int pitch, float velocity)
    {
        var random = new Random(start * 31 + pitch);
        var (seconds, sound) = pitch switch
        {
            Kick => (0.45f, (Func<float, Filter, float>)((t, _) => KickAt(t))),
            Snare => (0.32f, (t, f) => 0.5f * (MathF.Sin(MathF.Tau * 190f * t) + 0.5f * MathF.Sin(MathF.Tau * 330f * t)) * MathF.Exp(-t * 28f) + 1.2f * f.Band * MathF.Exp(-t * 16f)),
            Clap => (0.3f, (t, f) => f.Band * ClapEnvelope(t) * 2.2f),
            ClosedHat => (0.09f, (t, f) => f.Band * MathF.Exp(-t * 55f)),
            OpenHat => (0.45f, (t, f) => f.Band * MathF.Exp(-t * 7f) * 0.8f),
            Crash => (2f, (t, f) => f.Band * MathF.Exp(-t * 2.5f) * 0.5f * MathF.Min(1f, t * 300f)),
            _ => (0.12f, (t, f) => f.Band * MathF.Min(1f, t * 120f) * MathF.Exp(-t * 40f) * 0.9f),
        };
        // Noise through a band: the hats' and cymbals' sizzle without the fizz at the top.
        var filter = new Filter(pitch switch { Clap => 1200f, Snare => 2600f, Crash => 6000f, Shaker => 6500f, _ => 8500f }, 0.9f);
        var count = Math.Min((int)(seconds * Dsp.Rate), into.Length - start);
        for (var i = 0; i < count; i++)
        {
            filter.Step(random.NextSingle() * 2f - 1f);
            into[start + i] += sound(i / (float)Dsp.Rate, filter) * velocity;
        }
    }

    /// <summary>A sine whose pitch falls fast from a thump to a low hum, with a click at the strike.</summary>
    static float KickAt(float t)
    {
        var phase = 48f * t + 110f / 32f * (1f - MathF.Exp(-t * 32f));
        var body = MathF.Sin(MathF.Tau * phase) * MathF.Exp(-t * 7.5f);
        return MathF.Tanh(1.6f * body) + 0.3f * MathF.Exp(-t * 900f);
    }

    /// <summary>Three quick bursts, then a short tail: hands clapping together.</summary>
    static float ClapEnvelope(float t) =>
        t < 0.03f ? MathF.Exp(-(t % 0.01f) * 300f) : MathF.Exp(-(t - 0.03f) * 14f);
}
