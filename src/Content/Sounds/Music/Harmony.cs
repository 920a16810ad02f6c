namespace Vexo.Content.Sounds.Music;

/// <summary>A key: its tonic and mode. Chords are built in thirds on the degrees of its scale, and voiced close to the
/// chord before so the harmony moves smoothly.</summary>
sealed class Harmony(int tonic, int[] mode)
{
    public static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    public static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    public static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];
    public static readonly int[] Mixolydian = [0, 2, 4, 5, 7, 9, 10];

    /// <summary>The MIDI note of the tonic in the octave the key is written in.</summary>
    public int Tonic => tonic;

    /// <summary>The key <paramref name="semitones"/> higher, in the same mode.</summary>
    public Harmony Transposed(int semitones) => new(tonic + semitones, mode);

    /// <summary>The note of scale degree <paramref name="degree"/> (0 the tonic, 7 an octave up, negative below).</summary>
    public int Note(int degree)
    {
        var octave = (int)Math.Floor(degree / 7.0);
        return tonic + 12 * octave + mode[degree - 7 * octave];
    }

    /// <summary>The degree of the scale note nearest <paramref name="pitch"/>, at or below it.</summary>
    public int DegreeAtOrBelow(int pitch)
    {
        var degree = (int)Math.Floor((pitch - tonic) / 12.0) * 7;
        while (Note(degree + 1) <= pitch) degree++;
        while (Note(degree) > pitch) degree--;
        return degree;
    }

    /// <summary>The chord on <paramref name="degree"/>: its root, third and fifth, and its seventh when asked.</summary>
    public int[] Chord(int degree, bool seventh) =>
        (seventh ? new[] { 0, 2, 4, 6 } : new[] { 0, 2, 4 }).Select(step => Note(degree + step)).ToArray();

    /// <summary>The chord's notes placed within <paramref name="low"/>..<paramref name="high"/> as close as they can be
    /// to <paramref name="before"/> (the chord voiced before it; none for the first).</summary>
    public static int[] Voice(int[] chord, int[]? before, int low, int high)
    {
        int[]? best = null;
        var bestCost = int.MaxValue;
        for (var inversion = 0; inversion < chord.Length; inversion++)
            for (var shift = -24; shift <= 24; shift += 12)
            {
                var notes = new int[chord.Length];
                var last = int.MinValue;
                for (var k = 0; k < chord.Length; k++)
                {
                    var n = chord[(inversion + k) % chord.Length] + shift;
                    while (n <= last) n += 12;
                    notes[k] = last = n;
                }
                if (notes[0] < low || notes[^1] > high) continue;
                var cost = before == null
                    ? Math.Abs(notes.Sum() / notes.Length - (low + high) / 2)
                    : notes.Zip(before.Take(notes.Length)).Sum(p => Math.Abs(p.First - p.Second));
                if (cost < bestCost) (best, bestCost) = (notes, cost);
            }
        return best ?? chord;
    }
}
