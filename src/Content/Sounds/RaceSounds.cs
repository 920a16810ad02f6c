using NAudio.Dsp;
using Vexo.Platform.Audio;

namespace Vexo.Content.Sounds;

/// <summary>The race's own sounds, each synthesised the first time it plays: the tyres' squeal (a loop), the thud of a knock,
/// the start lights' beeps, and the phrases that end a race.</summary>
public static class RaceSounds
{
    const int Rate = ClipSynth.Rate;

    // (semitones from A4, start in seconds, length in seconds)
    static readonly (int Note, float Start, float Length)[] WinNotes =
    [
        (3, 0f, 0.16f), (7, 0.16f, 0.16f), (10, 0.32f, 0.16f), (15, 0.48f, 0.5f),
        (10, 0.98f, 0.14f), (15, 1.12f, 0.9f), (19, 1.12f, 0.9f), (22, 1.12f, 0.9f),
    ];

    static readonly (int Note, float Start, float Length)[] LossNotes =
    [
        (-2, 0f, 0.38f), (-4, 0.4f, 0.38f), (-5, 0.8f, 0.38f), (-9, 1.2f, 1f),
    ];

    static readonly AudioClip squeal = ClipSynth.Later("tyre squeal", SquealSamples, 0.7f);
    static readonly AudioClip thud = ClipSynth.Later("impact thud", ThudSamples);
    static readonly Lazy<AudioClip> lampBeep = new(() => Beep("lamp beep", 880f, 0.22f));
    static readonly Lazy<AudioClip> goBeep = new(() => Beep("go beep", 1760f, 0.55f));
    static readonly Lazy<AudioClip> win = new(() => Phrase("win fanfare", WinNotes, brass: true));
    static readonly Lazy<AudioClip> loss = new(() => Phrase("loss phrase", LossNotes, brass: false));

    /// <summary>One second of squeal, looped while a tyre slides: a few close tones that wander, over hiss.</summary>
    public static AudioClip TyreSqueal => squeal;

    /// <summary>A knock against a car or a wall: a low thump, a crunch and a short metallic ring.</summary>
    public static AudioClip ImpactThud => thud;

    /// <summary>Each start lamp's beep.</summary>
    public static AudioClip LampBeep => lampBeep.Value;

    /// <summary>The higher, longer beep that releases the cars.</summary>
    public static AudioClip GoBeep => goBeep.Value;

    /// <summary>A rising brass arpeggio onto a held major chord: the race is won.</summary>
    public static AudioClip WinFanfare => win.Value;

    /// <summary>A slow falling minor phrase, soft-toned: the race is lost.</summary>
    public static AudioClip LossPhrase => loss.Value;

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

    /// <summary>Notes one after another and together; brass is a bright buzzy tone, the other a soft hollow one.</summary>
    static AudioClip Phrase(string name, (int Note, float Start, float Length)[] notes, bool brass)
    {
        var end = notes.Max(n => n.Start + n.Length) + 0.3f;
        var data = new float[(int)(end * Rate)];
        foreach (var (note, start, length) in notes)
        {
            var hz = 440f * MathF.Pow(2f, note / 12f);
            var from = (int)(start * Rate);
            var count = (int)((length + 0.25f) * Rate);
            for (var i = 0; i < count && from + i < data.Length; i++)
            {
                var t = i / (float)Rate;
                var held = t < length ? 1f : MathF.Exp(-(t - length) * 14f);
                var envelope = MathF.Min(1f, t / (brass ? 0.02f : 0.06f)) * held * (brass ? 1f : MathF.Exp(-t * 0.8f));
                var vibrato = 1f + 0.004f * MathF.Sin(MathF.Tau * 5.5f * t);
                var x = MathF.Tau * hz * vibrato * t;
                var sound = brass
                    ? MathF.Sin(x) + 0.5f * MathF.Sin(2f * x) + 0.33f * MathF.Sin(3f * x) + 0.2f * MathF.Sin(4f * x) + 0.12f * MathF.Sin(5f * x)
                    : MathF.Sin(x) + 0.3f * MathF.Sin(3f * x) + 0.1f * MathF.Sin(5f * x);
                data[from + i] += sound * envelope;
            }
        }
        return ClipSynth.Normalised(name, data, 0.8f);
    }
}
