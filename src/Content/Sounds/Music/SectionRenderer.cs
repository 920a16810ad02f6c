using Vexo.Platform.Audio;

namespace Vexo.Content.Sounds.Music;

/// <summary>Plays a written section into a clip: every part's notes on its instrument, the parts mixed with their room
/// and echo, the pumped ones dipped under the kicks, the whole gently rounded off so it never clips and set at the
/// music's level. The clip runs a little past the section's bars, so held notes and the room ring on under the next
/// section.</summary>
static class SectionRenderer
{
    public const int BeatsPerBar = 4;
    const float TailSeconds = 1.1f;
    const float PumpDepth = 0.38f, PumpSeconds = 0.12f;
    const float EchoFeedback = 0.35f, EchoLevel = 0.3f;
    /// <summary>Where the music sits at full volume: about -24 dBFS, level with a race's engines and tyres.</summary>
    const float Level = 0.3f;

    /// <summary>Samples in the clip of a section <paramref name="bars"/> long.</summary>
    public static int Length(int bars, float beatsPerMinute) =>
        (int)Math.Round(bars * BeatsPerBar * Dsp.Rate * 60.0 / beatsPerMinute) + (int)(TailSeconds * Dsp.Rate);

    public static AudioClip Render(SectionScore score, float beatsPerMinute, string piece, RenderScratch? scratch = null)
    {
        var perBeat = Dsp.Rate * 60.0 / beatsPerMinute;
        var length = Length(score.Bars, beatsPerMinute);
        scratch = scratch != null && scratch.Part.Length >= length ? scratch : new RenderScratch(length);
        var mix = new float[length];
        var room = scratch.Room.AsSpan(0, length);
        var pump = scratch.Pump.AsSpan(0, length);
        var part = scratch.Part;
        room.Clear();
        Pump(score, perBeat, pump);
        foreach (var p in score.Parts)
        {
            Array.Clear(part);
            foreach (var note in p.Notes)
            {
                var start = (int)Math.Round(note.Beat * perBeat);
                if (start < length) p.Instrument.Play(part, start, (int)Math.Round(note.Beats * perBeat), note.Pitch, note.Velocity);
            }
            if (p.Echoes) Echo.Add(part.AsSpan(0, length), (int)Math.Round(0.75 * perBeat), EchoFeedback, EchoLevel);
            for (var i = 0; i < length; i++)
            {
                var sample = part[i] * p.Gain * (p.Pumped ? pump[i] : 1f);
                mix[i] += sample;
                room[i] += sample * p.Room;
            }
        }
        Reverb.Process(room, part.AsSpan(0, length));
        // A gentle high pass below the bass keeps the mix centred on zero.
        var (lastIn, lastOut) = (0f, 0f);
        for (var i = 0; i < length; i++)
        {
            var x = mix[i] + room[i];
            lastOut = x - lastIn + 0.9985f * lastOut;
            lastIn = x;
            mix[i] = Level * MathF.Tanh(lastOut);
        }
        return AudioClip.FromFloats(piece + " " + score.Name, Dsp.Rate, mix);
    }

    /// <summary>The gain the pumped parts follow: a dip at every kick that swells back within a fraction of a beat.</summary>
    static void Pump(SectionScore score, double perBeat, Span<float> gain)
    {
        var length = gain.Length;
        gain.Fill(1f);
        foreach (var p in score.Parts)
        {
            if (p.Instrument is not DrumKit) continue;
            foreach (var note in p.Notes)
            {
                if (note.Pitch != DrumKit.Kick) continue;
                var start = (int)Math.Round(note.Beat * perBeat);
                for (var i = start; i < Math.Min(length, start + (int)(4 * PumpSeconds * Dsp.Rate)); i++)
                    gain[i] = MathF.Min(gain[i], 1f - PumpDepth * MathF.Exp(-(i - start) / (PumpSeconds * Dsp.Rate)));
            }
        }
    }
}
