namespace Vexo.Content.Sounds.Music;

/// <summary>A state-variable filter (the trapezoidal kind, stable at any cut-off) giving low, band and high pass at
/// once. Its cut-off may move as a note plays; each move costs a tangent, so instruments move it every few samples.</summary>
struct Filter
{
    float a1, a2, a3, k, ic1, ic2;

    public Filter(float cutoff, float resonance) : this() => Tune(cutoff, resonance);

    public float Low { get; private set; }
    public float Band { get; private set; }
    public float High { get; private set; }

    /// <summary>Sets the cut-off in Hz (kept below the top of the band) and the resonance (0.5 flat, higher rings).</summary>
    public void Tune(float cutoff, float resonance)
    {
        var g = MathF.Tan(MathF.PI * Math.Clamp(cutoff, 20f, Dsp.Rate * 0.45f) / Dsp.Rate);
        k = 1f / MathF.Max(0.5f, resonance);
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    /// <summary>Filters one sample and gives the low pass.</summary>
    public float Step(float input)
    {
        var v3 = input - ic2;
        var v1 = a1 * ic1 + a2 * v3;
        var v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        Low = v2;
        Band = v1;
        High = input - k * v1 - v2;
        return v2;
    }
}
