namespace Vexo.Content.Sounds.Music;

/// <summary>A plucked tone for arpeggios: a saw and a pulse through a low pass that snaps shut, fading like a string.</summary>
sealed class PluckSynth(float decay) : Instrument
{
    public override float Release => 0.25f;

    public override void Play(float[] into, int start, int held, int pitch, float velocity)
    {
        var hz = Dsp.Hz(pitch);
        var step = hz / Dsp.Rate;
        var count = Span(into, start, held);
        var filter = new Filter(4000f, 1.1f);
        var heldSeconds = held / (float)Dsp.Rate;
        var phase = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)Dsp.Rate;
            if ((i & 15) == 0) filter.Tune(350f + 5200f * velocity * MathF.Exp(-t * 18f), 1.1f);
            var wave = 0.6f * Dsp.Saw(phase, step) + 0.4f * Dsp.Pulse(phase, step, 0.3f);
            phase = Dsp.Advance(phase, step);
            var envelope = MathF.Min(1f, t * 800f) * MathF.Exp(-t / decay) * (t <= heldSeconds ? 1f : MathF.Exp(-(t - heldSeconds) / 0.06f));
            into[start + i] += filter.Step(wave) * velocity * envelope;
        }
    }
}
