namespace Vexo.Content.Sounds.Music;

/// <summary>How a piece sounds: its tempo and key, the chords (as scale degrees, one a bar) of its verse, chorus and
/// bridge, its beat, its bass figure (see <see cref="Composer"/>), its arpeggio (chord-tone steps), and its colours.
/// The seed picks its melodies.</summary>
sealed record Style(
    string Name, float Tempo, Harmony Key, int[] Verse, int[] Chorus, int[] Bridge, Groove Groove, string Bass,
    int[] Arpeggio, bool FastArpeggio, bool SoftLead, float LeadBrightness, float PadBrightness, bool Keys, int Seed);
