/*
 * Turns a style and a row of chord degrees into a section's parts: lists of notes, each list
 * paired with an instrument and its mix settings. Section is the way in: it turns the degrees into
 * chords, voices them, then asks one helper per requested layer for notes. The bass and melody
 * work from the plain chords, while the pad, arpeggio, stabs and bells work from the voiced ones.
 * Note starts and lengths count in beats from the section's start, four to a bar. Instruments,
 * drum kit and melody writer are made once and shared by all sections of a composer.
 */
namespace Vexo.Content.Sounds.Music;

/// <summary>Writes a style's sections: the chords voiced on a pad, the bass figure, the arpeggio, the melody and the
/// beat, each section with the layers asked for. A bass figure is sixteen steps a bar: "R" the chord's root, "O" its
/// octave, "F" its fifth, "-" holds the note before, "." rests.</summary>
sealed class Composer
{
    /// <summary>Every section is four bars, a chord to a bar.</summary>
    public const int SectionBars = 4;

    readonly Style style;
    readonly Harmony key;
    readonly MelodyWriter melody;
    readonly Instrument pad, pluck, bass, lead, keys, bells;
    readonly DrumKit drums = new();

    /// <summary>
    /// Transposing the key moves everything together, because the melody's bounds, the chord
    /// voicing range and the bass ceiling are all reckoned from the transposed tonic.
    /// </summary>
    public Composer(Style style, int semitonesUp = 0)
    {
        this.style = style;
        key = style.Key.Transposed(semitonesUp);
        melody = new MelodyWriter(key, new Random(style.Seed), key.Tonic - 3, key.Tonic + 16);
        pad = new PadSynth(style.PadBrightness);
        pluck = new PluckSynth(0.18f);
        bass = new BassSynth(900f);
        lead = new LeadSynth(style.SoftLead, style.LeadBrightness);
        keys = KeysSynth.Piano();
        bells = KeysSynth.Bell();
    }

    public Harmony Key => key;

    public Motif NewMotif() => melody.NewMotif();

    /// <summary>A section over <paramref name="degrees"/> (a chord a bar) with <paramref name="layers"/>;
    /// the melody, when it plays, is <paramref name="tune"/>, ending on the tonic when <paramref name="home"/>.</summary>
    public SectionScore Section(string name, int[] degrees, Motif tune, bool home, Layers layers)
    {
        // The drums loop over SectionBars but the other parts over the chords, so another count
        // would leave beat and harmony of different lengths.
        if (degrees.Length != SectionBars) throw new ArgumentException($"A section has {SectionBars} chords, not {degrees.Length}", nameof(degrees));
        var chords = degrees.Select(d => key.Chord(d, seventh: style.Keys)).ToArray();
        var voiced = new int[chords.Length][];
        // Bars must be voiced in order: each is given the voicing before it, and the first gets
        // null.
        for (var bar = 0; bar < chords.Length; bar++)
            voiced[bar] = Harmony.Voice(chords[bar], bar > 0 ? voiced[bar - 1] : null, key.Tonic - 7, key.Tonic + 12);
        // The drum part is added whatever the layers; with no drum flags its note list is simply
        // empty.
        var parts = new List<Part> { new(drums, Drums(layers), 0.7f, Room: 0.08f) };
        if (layers.HasFlag(Layers.Pad)) parts.Add(new(pad, Held(voiced, 0.7f), 0.34f, Room: 0.35f, Pumped: true));
        if (layers.HasFlag(Layers.Bass)) parts.Add(new(bass, Bass(chords), 0.4f, Pumped: true));
        if (layers.HasFlag(Layers.Arpeggio)) parts.Add(new(pluck, Arpeggio(voiced), 0.26f, Room: 0.3f, Echoes: true, Pumped: true));
        if (layers.HasFlag(Layers.Keys)) parts.Add(new(keys, Stabs(voiced), 0.3f, Room: 0.3f, Pumped: true));
        if (layers.HasFlag(Layers.Bells)) parts.Add(new(bells, Bells(voiced), 0.12f, Room: 0.5f));
        if (layers.HasFlag(Layers.Lead))
        {
            // HighLead counts only together with Lead. It lifts the tune an octave, and the pluck
            // then doubles it at the written pitch, more softly.
            var up = layers.HasFlag(Layers.HighLead) ? 12 : 0;
            var line = melody.Phrase(tune, chords, 0, home, 0.9f).Select(n => n with { Pitch = n.Pitch + up }).ToList();
            parts.Add(new(lead, line, 0.6f, Room: 0.25f, Echoes: true));
            if (up > 0) parts.Add(new(pluck, line.Select(n => n with { Pitch = n.Pitch - 12, Velocity = n.Velocity * 0.6f }).ToList(), 0.2f, Room: 0.3f));
        }
        return new SectionScore(name, degrees.Length, parts);
    }

    /// <summary>Each bar's chord held for the whole bar.</summary>
    static List<Note> Held(int[][] voiced, float velocity) =>
        voiced.SelectMany((chord, bar) => chord.Select(n => new Note(bar * 4, 4, n, velocity))).ToList();

    List<Note> Bass(int[][] chords)
    {
        var notes = new List<Note>();
        for (var bar = 0; bar < chords.Length; bar++)
        {
            // Drops the root by octaves until it lies more than an octave below the tonic: with
            // tonic 57, a root of 64 goes to 52, then 40.
            var root = chords[bar][0];
            while (root >= key.Tonic - 12) root -= 12;
            for (var step = 0; step < 16; step++)
            {
                // Holds and rests both give -1 and start no note; the loop below counts the holds
                // into the note before them.
                var pitch = style.Bass[step] switch { 'R' => root, 'O' => root + 12, 'F' => root + 7, _ => -1 };
                if (pitch < 0) continue;
                // "R--." gives length 3, so 0.675 beats after the 0.9 gap. A hold stops at the bar
                // line, so "-" on step 0 is silent.
                var length = 1;
                while (step + length < 16 && style.Bass[step + length] == '-') length++;
                notes.Add(new Note(bar * 4 + step * 0.25, length * 0.25 * 0.9, pitch, step % 4 == 0 ? 1f : 0.82f));
            }
        }
        return notes;
    }

    List<Note> Arpeggio(int[][] voiced)
    {
        var notes = new List<Note>();
        var step = style.FastArpeggio ? 0.25 : 0.5;
        // Runs on across bars, so a three-step figure over eight steps a bar starts the second bar
        // on its third entry.
        var count = 0;
        for (var bar = 0; bar < voiced.Length; bar++)
            for (var beat = 0.0; beat < 4; beat += step, count++)
            {
                var tones = voiced[bar];
                var index = style.Arpeggio[count % style.Arpeggio.Length];
                // Indexes past the chord's end wrap an octave higher: with three tones, index 4 is
                // the second tone plus 24.
                var pitch = tones[index % tones.Length] + 12 * (1 + index / tones.Length);
                notes.Add(new Note(bar * 4 + beat, step * 0.9, pitch, beat % 1 == 0 ? 0.9f : 0.62f));
            }
        return notes;
    }

    /// <summary>Chord stabs off the beat, the way a keyboard player comps.</summary>
    static List<Note> Stabs(int[][] voiced) =>
        voiced.SelectMany((chord, bar) => new[] { 0.5, 1.5, 2.75, 3.5 }
            .SelectMany(beat => chord.Select(n => new Note(bar * 4 + beat, 0.4, n, beat == 0.5 ? 0.85f : 0.65f)))).ToList();

    /// <summary>The chord's top notes rung high, two to a bar.</summary>
    static List<Note> Bells(int[][] voiced) =>
        voiced.SelectMany((chord, bar) => new[] { (0.0, chord[^1]), (2.0, chord[^2]) }
            .Select(b => new Note(bar * 4 + b.Item1, 2, b.Item2 + 24, 0.7f))).ToList();

    List<Note> Drums(Layers layers)
    {
        var g = style.Groove;
        var notes = new List<Note>();
        for (var bar = 0; bar < SectionBars; bar++)
        {
            var filling = layers.HasFlag(Layers.Fill) && bar == SectionBars - 1;
            var snare = filling ? Groove.Fill : g.Snare;
            var hats = layers.HasFlag(Layers.BusyHats) ? "xgogxgogxgogxgog" : g.Hats;
            for (var step = 0; step < 16; step++)
            {
                // Swing delays odd sixteenths by a fraction of a step: at 0.2, step 1 falls on
                // beat 0.3 instead of 0.25.
                var beat = bar * 4 + step * 0.25 + (step % 2 == 1 ? g.Swing * 0.25 : 0);
                void Hit(string line, int drum, float scale)
                {
                    var velocity = Groove.Velocity(line[step]) * scale;
                    if (velocity > 0f) notes.Add(new Note(beat, 0.25, drum, velocity));
                }
                if (layers.HasFlag(Layers.Kick)) Hit(g.Kick, DrumKit.Kick, 1f);
                // The kick is placed before this test, so it can play without Beat; the rest of
                // the kit can't.
                if (!layers.HasFlag(Layers.Beat)) continue;
                // A fill swells from 0.45 on step 0 to 1.05 on step 15, while claps keep to the
                // groove's own snare line.
                Hit(snare, DrumKit.Snare, filling ? 0.45f + 0.04f * step : 0.9f);
                if (layers.HasFlag(Layers.Claps)) Hit(g.Snare, DrumKit.Clap, 0.7f);
                Hit(hats, DrumKit.ClosedHat, 0.26f);
                Hit(g.OpenHats, DrumKit.OpenHat, 0.32f);
                Hit(g.Shaker, DrumKit.Shaker, 0.45f);
            }
        }
        if (layers.HasFlag(Layers.Crash)) notes.Add(new Note(0, 1, DrumKit.Crash, 0.8f));
        return notes;
    }
}
