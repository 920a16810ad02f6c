namespace Vexo.Platform.Audio;

/// <summary>One part of a piece of music: its sound, and how many bars of it pass before the next part begins. The
/// sound may ring on past them (a held chord, an echo), under the start of the next part.</summary>
public sealed record MusicSection(AudioClip Clip, int Bars);
