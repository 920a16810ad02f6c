namespace Vexo.App;

/// <summary>The data folder this game holds: its full path, and whether it is read-only (then the game runs there
/// without its lock, and must save nothing).</summary>
sealed record HeldFolder(string Path, bool ReadOnly);
