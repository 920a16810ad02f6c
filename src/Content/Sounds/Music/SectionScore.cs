namespace Vexo.Content.Sounds.Music;

/// <summary>A section as written: its name, its length in bars of four beats, and its parts.</summary>
sealed record SectionScore(string Name, int Bars, IReadOnlyList<Part> Parts);
