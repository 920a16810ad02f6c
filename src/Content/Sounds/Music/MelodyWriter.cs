namespace Vexo.Content.Sounds.Music;

/// <summary>Writes melodies as a songwriter might: a one-bar idea, answered in the second bar, repeated in the third
/// bent to fit its chord, and brought home on a long note in the fourth. Notes on the strong beats land on chord
/// tones; the ones between move by small steps of the scale, within the voice's range.</summary>
sealed class MelodyWriter(Harmony key, Random random, int low, int high)
{
    static readonly (double, double)[][] Cells =
    [
        [(0, 1), (1, 0.5), (1.5, 0.5), (2, 1.5)],
        [(0, 0.5), (0.5, 0.5), (1, 1), (2.5, 0.5), (3, 1)],
        [(0, 1.5), (1.5, 0.5), (2, 0.5), (2.5, 1.5)],
        [(0.5, 0.5), (1, 0.5), (1.5, 1), (3, 1)],
        [(0, 0.75), (0.75, 0.75), (1.5, 0.5), (2, 2)],
        [(0, 0.5), (0.5, 0.5), (1, 0.5), (1.5, 0.5), (2, 1), (3, 0.5), (3.5, 0.5)],
        [(0, 1), (1, 1), (2, 0.5), (2.5, 0.5), (3, 1)],
    ];

    static readonly (double, double)[][] Cadences =
    [
        [(0, 0.5), (0.5, 0.5), (1, 3)],
        [(0, 1), (1, 3)],
        [(0, 0.75), (0.75, 0.75), (1.5, 2.5)],
        [(0, 3.5)],
    ];

    static readonly int[] StepChoices = [1, 1, -1, -1, 2, -2, 1, -1, 0, 3, -3];

    /// <summary>A fresh idea.</summary>
    public Motif NewMotif()
    {
        var rhythm = Cells[random.Next(Cells.Length)];
        var answer = Cells[random.Next(Cells.Length)];
        var steps = Enumerable.Range(0, 8).Select(_ => StepChoices[random.Next(StepChoices.Length)]).ToArray();
        return new Motif(rhythm, answer, steps, Cadences[random.Next(Cadences.Length)]);
    }

    /// <summary>A four-bar phrase of <paramref name="motif"/> over <paramref name="chords"/> (one a bar), from
    /// <paramref name="firstBar"/>; <paramref name="home"/> ends it on the tonic, otherwise it stays open on a chord tone.</summary>
    public List<Note> Phrase(Motif motif, int[][] chords, int firstBar, bool home, float loudness)
    {
        var notes = new List<Note>();
        var pitch = Nearest(chords[0], (low + high) / 2);
        var opening = pitch;
        for (var bar = 0; bar < 4; bar++)
        {
            var chord = chords[bar % chords.Length];
            var cells = bar switch { 1 => motif.Answer, 3 => motif.Cadence, _ => motif.Rhythm };
            // The third bar restates the first from where that began, so the idea is heard again.
            if (bar == 2) pitch = Nearest(chord, opening);
            for (var k = 0; k < cells.Length; k++)
            {
                var (beat, beats) = cells[k];
                var strong = beat % 2 == 0;
                var last = bar == 3 && k == cells.Length - 1;
                if (last) pitch = home ? NearestTonic(pitch) : Nearest(chord, pitch);
                else if (strong) pitch = Nearest(chord, pitch + 2 * motif.Steps[k % motif.Steps.Length]);
                else pitch = Step(pitch, motif.Steps[(k + bar) % motif.Steps.Length]);
                var velocity = loudness * (strong ? 0.9f : 0.72f + 0.1f * random.NextSingle());
                notes.Add(new Note((firstBar + bar) * 4 + beat, beats * 0.92, pitch, velocity));
            }
        }
        return notes;
    }

    /// <summary>Moves <paramref name="steps"/> degrees along the scale, turning back at the edges of the range.</summary>
    int Step(int pitch, int steps)
    {
        var next = key.Note(key.DegreeAtOrBelow(pitch) + steps);
        return next < low || next > high ? key.Note(key.DegreeAtOrBelow(pitch) - steps) : next;
    }

    /// <summary>The chord tone (in any octave) nearest <paramref name="target"/> within the range.</summary>
    int Nearest(int[] chord, int target)
    {
        var best = chord[0];
        for (var octave = -3; octave <= 3; octave++)
            foreach (var n in chord)
            {
                var candidate = n + 12 * octave;
                if (candidate < low || candidate > high) continue;
                if (Math.Abs(candidate - target) < Math.Abs(best - target) || best < low || best > high) best = candidate;
            }
        return best;
    }

    int NearestTonic(int target) => Nearest([key.Tonic], target);
}
