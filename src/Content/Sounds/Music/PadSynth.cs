namespace Vexo.Content.Sounds.Music;

/// <summary>A held chord tone: three saws a shade out of tune with each other and a soft sub, through a low pass that
/// breathes slowly; it swells in and fades out gently.</summary>
sealed class PadSynth(float brightness) : Instrument
{
    static readonly float[] Detune = [0.9935f, 1f, 1.0072f];

    public override float Release => 0.9f;

    public override void Play(float[] into, int start, int held, int pitch, float velocity)
    {
        var hz = Dsp.Hz(pitch);
        var count = Span(into, start, held);
        var phases = new[] { 0.1f, 0.6f, 0.35f };
        var sub = 0f;
        var filter = new Filter(brightness, 0.7f);
        var heldSeconds = held / (float)Dsp.Rate;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)Dsp.Rate;
            if ((i & 31) == 0) filter.Tune(brightness * (0.75f + 0.25f * MathF.Sin(MathF.Tau * 0.23f * t + pitch)), 0.7f);
            var wave = 0f;
            for (var v = 0; v < 3; v++)
            {
                var step = hz * Detune[v] / Dsp.Rate;
                wave += Dsp.Saw(phases[v], step);
                phases[v] = Dsp.Advance(phases[v], step);
            }
            sub = Dsp.Advance(sub, hz * 0.5f / Dsp.Rate);
            var sound = filter.Step(wave * 0.33f) + 0.25f * MathF.Sin(MathF.Tau * sub);
            into[start + i] += sound * velocity * Dsp.Envelope(t, heldSeconds, 0.35f, 0.6f, 0.8f, 0.35f);
        }
    }
}
