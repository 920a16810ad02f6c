namespace Vexo.App.Tests;

/// <summary>How a test starts the game: a launcher command put in front (none for a plain start), and whether the
/// game may see this session's display.</summary>
sealed record Launch(IReadOnlyList<string> Launcher, bool KeepDisplay)
{
    /// <summary>Straight from dotnet, with no display: the game must not open a window.</summary>
    public static readonly Launch Plain = new([], KeepDisplay: false);
}
