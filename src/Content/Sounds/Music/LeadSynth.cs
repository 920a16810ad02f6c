namespace Vexo.Content.Sounds.Music;

/// <summary>The melody's voice: a pulse and a saw (or, soft, a rounded tone of a few harmonics) through a low pass,
/// with a vibrato that comes in as a note is held.</summary>
sealed class LeadSynth(bool soft, float brightness) : Instrument
{
    public override float Release => 0.22f;

    public override void Play(float[] into, int start, int held, int pitch, float velocity)
    {
        var hz = Dsp.Hz(pitch);
        var count = Span(into, start, held);
        var filter = new Filter(brightness, 0.9f);
        var heldSeconds = held / (float)Dsp.Rate;
        var phase = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)Dsp.Rate;
            var vibrato = 1f + 0.006f * MathF.Min(1f, MathF.Max(0f, t - 0.25f) * 3f) * MathF.Sin(MathF.Tau * 5.3f * t);
            var step = hz * vibrato / Dsp.Rate;
            float wave;
            if (soft)
            {
                var x = MathF.Tau * phase;
                wave = MathF.Sin(x) + 0.3f * MathF.Sin(2f * x) + 0.12f * MathF.Sin(3f * x);
            }
            else wave = 0.55f * Dsp.Pulse(phase, step, 0.38f) + 0.45f * Dsp.Saw(phase, step);
            phase = Dsp.Advance(phase, step);
            var envelope = Dsp.Envelope(t, heldSeconds, soft ? 0.04f : 0.012f, 0.35f, 0.7f, 0.09f);
            into[start + i] += filter.Step(wave) * velocity * envelope * 0.5f;
        }
    }
}
