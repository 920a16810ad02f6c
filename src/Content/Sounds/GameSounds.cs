using Vexo.Platform.Audio;

namespace Vexo.Content.Sounds;

/// <summary>The game's sound effects, synthesised as 16-bit PCM the first time they are asked for: a short crisp
/// "click" for buttons and a rushing "nos" burst for the nitro. Deterministic: the same samples on every run.</summary>
public static class GameSounds
{
    const int Rate = ClipSynth.Rate;

    static readonly Lazy<AudioClip[]> all = new(() => [Click(), Nos()]);

    /// <summary>Every clip, in the order the sound effects list takes them.</summary>
    public static IReadOnlyList<AudioClip> All => all.Value;

    /// <summary>A 40 ms tick: a bright tone that drops in pitch, over a tiny burst of noise, both dying fast.</summary>
    static AudioClip Click()
    {
        var random = new Random(7);
        return ClipSynth.Render("click", 0.04f, t =>
        {
            var tone = MathF.Sin(MathF.Tau * (2400f * t - 9000f * t * t)) * MathF.Exp(-t * 160f);
            var noise = (random.NextSingle() * 2f - 1f) * MathF.Exp(-t * 500f);
            return 0.55f * tone + 0.35f * noise;
        });
    }

    /// <summary>A 1.1 s rush: noise through a filter that opens as it swells, over a low rumble, fading out.</summary>
    static AudioClip Nos()
    {
        const float length = 1.1f;
        var random = new Random(11);
        float low = 0f, band = 0f;
        return ClipSynth.Render("nos", length, t =>
        {
            var envelope = MathF.Min(t / 0.08f, 1f) * MathF.Pow(1f - t / length, 1.6f);
            // A state-variable filter whose cut-off sweeps up and settles: the hiss of gas rushing out.
            var cutoff = 800f + 5200f * MathF.Min(t / 0.35f, 1f);
            var f = 2f * MathF.Sin(MathF.PI * cutoff / Rate);
            var input = random.NextSingle() * 2f - 1f;
            low += f * band;
            var high = input - low - 0.6f * band;
            band += f * high;
            var rumble = MathF.Sin(MathF.Tau * 55f * t + 2f * MathF.Sin(MathF.Tau * 7f * t));
            return envelope * (0.7f * band + 0.25f * high + 0.3f * rumble);
        });
    }
}
