namespace Vexo.Content.Sounds.Music;

/// <summary>A melody's idea: the rhythm of its first bar and of the answering bar, the scale steps it moves by between
/// the notes that don't fall on a chord tone, and the cadence rhythm its phrase ends on.</summary>
sealed record Motif((double Beat, double Beats)[] Rhythm, (double Beat, double Beats)[] Answer, int[] Steps, (double Beat, double Beats)[] Cadence);
