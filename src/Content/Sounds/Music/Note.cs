namespace Vexo.Content.Sounds.Music;

/// <summary>One note of a part: where it starts and how long it is held, in beats from the section's start, its MIDI
/// pitch (60 is middle C; for drums, the drum) and how hard it is struck, 0 to 1.</summary>
readonly record struct Note(double Beat, double Beats, int Pitch, float Velocity);
