using NAudio.Dsp;
using Vexo.Platform.Audio;

namespace Vexo.Content.Sounds;

/// <summary>The race's own sounds, each synthesised the first time it plays: the tyres' squeal (a loop), the thud of a knock,
/// and the start lights' beeps. The phrases that end a race are the music's stings.</summary>
public static class RaceSounds
{
    const int Rate = ClipSynth.Rate;

    static readonly AudioClip squeal = ClipSynth.Later("tyre squeal", SquealSamples, 0.7f);
    static readonly AudioClip thud = ClipSynth.Later("impact thud", ThudSamples);
    static readonly Lazy<AudioClip> lampBeep = new(() => Beep("lamp beep", 880f, 0.22f));
    static readonly Lazy<AudioClip> goBeep = new(() => Beep("go beep", 1760f, 0.55f));

    /// <summary>One second of squeal, looped while a tyre slides: a few close tones that wander, over hiss.</summary>
    public static AudioClip TyreSqueal => squeal;

    /// <summary>A knock against a car or a wall: a low thump, a crunch and a short metallic ring.</summary>
    public static AudioClip ImpactThud => thud;

    /// <summary>Each start lamp's beep.</summary>
    public static AudioClip LampBeep => lampBeep.Value;

    /// <summary>The higher, longer beep that releases the cars.</summary>
    public static AudioClip GoBeep => goBeep.Value;

    static float[] SquealSamples()
    {
        var random = new Random(21);
        var band = BiQuadFilter.BandPassFilterConstantPeakGain(Rate, 2400f, 3f);
        var data = new float[Rate];
        double a = 0, b = 0, c = 0;
        for (var i = 0; i < data.Length; i++)
        {
            var t = i / (float)Rate;
            // The tones wander by a few percent, as rubber skipping over the road does; whole cycles a second, so the loop joins.
            var wobble = MathF.Sin(MathF.Tau * 7f * t) * 0.025f + MathF.Sin(MathF.Tau * 3f * t) * 0.02f;
            a += MathF.Tau * 1050f * (1f + wobble) / Rate;
            b += MathF.Tau * 1390f * (1f - wobble) / Rate;
            c += MathF.Tau * 2110f * (1f + 0.5f * wobble) / Rate;
            var tones = 0.5f * MathF.Sin((float)a) + 0.35f * MathF.Sin((float)b) + 0.2f * MathF.Sin((float)c);
            data[i] = tones * (0.75f + 0.25f * MathF.Sin(MathF.Tau * 13f * t)) + 0.6f * band.Transform(ClipSynth.Noise(random));
        }
        return data;
    }

    static float[] ThudSamples()
    {
        var random = new Random(31);
        var crunch = BiQuadFilter.LowPassFilter(Rate, 1400f, 0.8f);
        double phase = 0;
        var data = new float[(int)(0.45f * Rate)];
        for (var i = 0; i < data.Length; i++)
        {
            var t = i / (float)Rate;
            phase += MathF.Tau * (48f + 90f * MathF.Exp(-t * 30f)) / Rate;
            var thump = MathF.Sin((float)phase) * MathF.Exp(-t * 11f);
            var noise = crunch.Transform(ClipSynth.Noise(random)) * MathF.Exp(-t * 28f);
            var ring = (MathF.Sin(MathF.Tau * 317f * t) + 0.7f * MathF.Sin(MathF.Tau * 791f * t) + 0.4f * MathF.Sin(MathF.Tau * 1307f * t))
                * MathF.Exp(-t * 18f) * 0.25f;
            data[i] = MathF.Tanh(1.6f * (thump + 1.2f * noise + ring)) * MathF.Min(1f, t * 2000f);
        }
        return data;
    }

    static AudioClip Beep(string name, float hz, float seconds) => ClipSynth.Render(name, seconds, t =>
    {
        var envelope = MathF.Min(1f, t / 0.005f) * MathF.Min(1f, (seconds - t) / 0.03f);
        return 0.6f * envelope * (MathF.Sin(MathF.Tau * hz * t) + 0.25f * MathF.Sin(MathF.Tau * 2f * hz * t));
    });
}
