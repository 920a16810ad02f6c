namespace Vexo.Content.Sounds.Music;

/// <summary>The bass: a saw over a sine an octave down, through a low pass that opens with each note and closes,
/// lightly driven so it holds its place under the drums.</summary>
sealed class BassSynth(float bite) : Instrument
{
    public override float Release => 0.08f;

    public override void Play(float[] into, int start, int held, int pitch, float velocity)
    {
        var hz = Dsp.Hz(pitch);
        var step = hz / Dsp.Rate;
        var count = Span(into, start, held);
        var filter = new Filter(800f, 1.3f);
        var heldSeconds = held / (float)Dsp.Rate;
        float phase = 0f, sub = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)Dsp.Rate;
            if ((i & 15) == 0) filter.Tune(180f + bite * velocity * MathF.Exp(-t * 9f), 1.3f);
            var wave = filter.Step(Dsp.Saw(phase, step)) + 0.7f * MathF.Sin(MathF.Tau * sub);
            phase = Dsp.Advance(phase, step);
            sub = Dsp.Advance(sub, step * 0.5f);
            var envelope = Dsp.Envelope(t, heldSeconds, 0.004f, 0.25f, 0.75f, 0.03f);
            into[start + i] += MathF.Tanh(1.4f * wave) * velocity * envelope;
        }
    }
}
