namespace Vexo.Content.Sounds.Music;

/// <summary>A sound that plays notes into a part's samples. Each note is made on its own and added in.</summary>
abstract class Instrument
{
    /// <summary>Seconds a note rings on after it is let go.</summary>
    public abstract float Release { get; }

    /// <summary>Adds a note held <paramref name="held"/> samples from sample <paramref name="start"/>, with its
    /// release, to <paramref name="into"/> (whatever falls past its end is lost).</summary>
    public abstract void Play(float[] into, int start, int held, int pitch, float velocity);

    /// <summary>Samples the note sounds for, held and released, within <paramref name="into"/>.</summary>
    protected int Span(float[] into, int start, int held) => Math.Min(held + (int)(Release * Dsp.Rate), into.Length - start);
}
