namespace Vexo.Platform.Audio;

/// <summary>A piece of music in sections at one tempo: an opening heard once, then a round of sections that repeats
/// for as long as the piece plays.</summary>
public sealed class MusicPiece
{
    public MusicPiece(string name, float beatsPerMinute, int beatsPerBar, IReadOnlyList<MusicSection> opening, IReadOnlyList<MusicSection> round)
    {
        if (round.Count == 0) throw new ArgumentException("A piece needs a round of at least one section", nameof(round));
        Name = name;
        BeatsPerMinute = beatsPerMinute;
        BeatsPerBar = beatsPerBar;
        Opening = opening;
        Round = round;
    }

    public string Name { get; }
    public float BeatsPerMinute { get; }
    public int BeatsPerBar { get; }
    public IReadOnlyList<MusicSection> Opening { get; }
    public IReadOnlyList<MusicSection> Round { get; }

    /// <summary>Mixer frames in one beat.</summary>
    public double FramesPerBeat => AudioMixer.SampleRate * 60.0 / BeatsPerMinute;

    /// <summary>The section heard <paramref name="index"/>th from the start: the opening's, then the round's over and over.</summary>
    public MusicSection SectionAt(int index) =>
        index < Opening.Count ? Opening[index] : Round[(index - Opening.Count) % Round.Count];

    /// <summary>Every sound the piece plays.</summary>
    public IEnumerable<AudioClip> Clips => Opening.Concat(Round).Select(s => s.Clip).Distinct();
}
