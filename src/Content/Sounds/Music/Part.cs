namespace Vexo.Content.Sounds.Music;

/// <summary>One instrument's line through a section and how it sits in the mix: its loudness, how much of it goes to
/// the room, whether it echoes in time, and whether it dips under each kick (the pump that gives a groove its push).</summary>
sealed record Part(Instrument Instrument, IReadOnlyList<Note> Notes, float Gain, float Room = 0f, bool Echoes = false, bool Pumped = false);
