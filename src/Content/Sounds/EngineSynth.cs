using NAudio.Dsp;
using Vexo.Platform.Audio;

namespace Vexo.Content.Sounds;

/// <summary>Makes an engine's two loops, one second each at <see cref="EngineVoice.RecordedRpm"/>: pulling (the
/// throttle open: loud, bright, with intake roar) and coasting (shut: quieter, darker, with the odd crackle). Each
/// cylinder's firing is a kick through the exhaust's ringing filter and a low rumble filter; the pattern of kicks
/// repeats every engine cycle, so the loops join without a seam. Each loop is made the first time it plays, so the
/// showroom's cars and the cars a race doesn't field cost nothing.</summary>
public static class EngineSynth
{
    const int Rate = ClipSynth.Rate;
    const float LoopSeconds = 1f;
    /// <summary>Run before the kept second, so the filters have settled into the steady sound.</summary>
    const float WarmUpSeconds = 0.25f;

    static readonly (AudioClip Pulling, AudioClip Coasting)[] loops = EngineVoices.All
        .Select((voice, id) => (Loop(voice, id, pulling: true), Loop(voice, id, pulling: false)))
        .ToArray();

    /// <summary>Car <paramref name="carId"/>'s loops.</summary>
    public static (AudioClip Pulling, AudioClip Coasting) For(int carId) => loops[Math.Clamp(carId, 0, loops.Length - 1)];

    static AudioClip Loop(EngineVoice v, int id, bool pulling) =>
        ClipSynth.Later($"engine {id} {(pulling ? "pulling" : "coasting")}", () => Samples(v, id, pulling), pulling ? 0.9f : 0.6f);

    static float[] Samples(EngineVoice v, int id, bool pulling)
    {
        var random = new Random(1000 + id * 2 + (pulling ? 1 : 0));
        var cycleHz = EngineVoice.RecordedRpm / 120f;       // a four-stroke cycle takes two turns
        var cycle = Rate / cycleHz;
        // Each cylinder's kick strength and its place in the cycle: rougher engines fire less evenly.
        var strength = new float[v.Cylinders];
        var place = new float[v.Cylinders];
        for (var k = 0; k < v.Cylinders; k++)
        {
            strength[k] = 1f - v.Growl * 0.6f * random.NextSingle();
            place[k] = (k + v.Growl * 0.3f * (random.NextSingle() - 0.5f)) / v.Cylinders;
        }

        var exhaust = BiQuadFilter.BandPassFilterConstantPeakGain(Rate, v.ExhaustHz, 2.2f);
        var body = BiQuadFilter.LowPassFilter(Rate, 90f + 160f * (1f - v.Growl), 1.4f);
        var tone = BiQuadFilter.LowPassFilter(Rate, (pulling ? 2600f : 1400f) + 3000f * v.Buzz, 0.7f);
        var intake = BiQuadFilter.BandPassFilterConstantPeakGain(Rate, 1700f + 900f * v.Buzz, 1.1f);
        var warmUp = (int)(WarmUpSeconds * Rate);
        var length = (int)(LoopSeconds * Rate);
        var data = new float[length];
        var drive = pulling ? 1f : 0.45f;
        var kickEnvelope = 0f;
        for (var i = -warmUp; i < length; i++)
        {
            var position = ((i % cycle) + cycle) % cycle / cycle;
            var previous = ((i - 1) % cycle + cycle) % cycle / cycle;
            var kick = 0f;
            for (var k = 0; k < v.Cylinders; k++)
                if (Crossed(previous, position, place[k])) kick += strength[k] * drive;
            kickEnvelope = kick > 0f ? 1f : kickEnvelope * 0.996f;

            var ring = exhaust.Transform(kick * (0.6f + 0.8f * v.Buzz));
            var rumble = body.Transform(kick * (3f + 6f * v.Growl));
            var roar = pulling ? intake.Transform(ClipSynth.Noise(random)) * 0.12f * kickEnvelope : 0f;
            var crackle = !pulling && random.NextSingle() < 0.0004f ? ClipSynth.Noise(random) * 0.6f : 0f;
            // Harder-edged engines drive their exhaust further into the curve: that is the buzz. The rumble stays
            // clean underneath, or clipping it would make a big engine's growl as bright as a small one's buzz.
            var edged = MathF.Tanh((ring + roar + crackle) * (1.5f + 3f * v.Buzz)) * (0.35f + 0.65f * v.Buzz);
            var sample = tone.Transform(edged + MathF.Tanh(rumble) * (0.4f + 0.8f * v.Growl));
            if (i >= 0) data[i] = sample;
        }
        // The kicks all push one way; centred, the loop leaves the speaker at rest between firings.
        var mean = data.Average();
        for (var i = 0; i < data.Length; i++) data[i] -= mean;
        return data;
    }

    /// <summary>True when the cycle position passed <paramref name="mark"/> between two samples, wrapping at 1.</summary>
    static bool Crossed(float from, float to, float mark)
    {
        mark = (mark % 1f + 1f) % 1f;
        return from <= to ? from < mark && mark <= to : from < mark || mark <= to;
    }
}
