namespace Vexo.Content.Sounds.Music;

/// <summary>What plays in a section, so sections of one piece build up, break down and lift.</summary>
[Flags]
enum Layers
{
    None = 0,
    /// <summary>Snare, hats and shaker as the beat has them.</summary>
    Beat = 1,
    Kick = 2,
    Bass = 4,
    Pad = 8,
    Arpeggio = 16,
    Lead = 32,
    Keys = 64,
    Bells = 128,
    /// <summary>A crash on the first beat.</summary>
    Crash = 256,
    /// <summary>Claps over the snare.</summary>
    Claps = 512,
    /// <summary>Closed hats on every sixteenth.</summary>
    BusyHats = 1024,
    /// <summary>The last bar's snare rolls into the next section.</summary>
    Fill = 2048,
    /// <summary>The lead an octave higher, doubled by the arpeggio's pluck.</summary>
    HighLead = 4096,
    Groove = Beat | Kick | Bass | Pad,
}
