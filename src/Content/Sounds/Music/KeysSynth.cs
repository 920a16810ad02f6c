/*
 * Computes each sample directly from elapsed time, one sine bending another's phase by a depth
 * that fades as the note rings.
 */
namespace Vexo.Content.Sounds.Music;

/// <summary>An electric piano (two-operator FM: a bright strike that mellows) or, with a wider ratio, a bell.</summary>
sealed class KeysSynth(float ratio, float strike, float ring) : Instrument
{
    public static KeysSynth Piano() => new(1f, 1.8f, 1.1f);

    public static KeysSynth Bell() => new(3.5f, 2.4f, 2.2f);

    /// <summary>
    /// Cuts the note once Play's 0.12 s fade is down to about 5%; a slower fade needs a longer
    /// tail.
    /// </summary>
    public override float Release => 0.35f;

    public override void Play(float[] into, int start, int held, int pitch, float velocity)
    {
        var hz = Dsp.Hz(pitch);
        var count = Span(into, start, held);
        var heldSeconds = held / (float)Dsp.Rate;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)Dsp.Rate;
            // Velocity sets brightness as well as loudness: a full Piano strike falls from 1.92 to
            // about 0.17 in a second.
            var index = (strike * velocity * MathF.Exp(-t * 3.5f) + 0.12f);
            var modulator = MathF.Sin(MathF.Tau * hz * ratio * t);
            var tone = MathF.Sin(MathF.Tau * hz * t + index * modulator);
            var envelope = MathF.Min(1f, t * 400f) * MathF.Exp(-t / ring) * (t <= heldSeconds ? 1f : MathF.Exp(-(t - heldSeconds) / 0.12f));
            into[start + i] += tone * velocity * envelope * 0.5f;
        }
    }
}
