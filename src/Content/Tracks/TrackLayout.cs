namespace Vexo.Content.Tracks;

/// <summary>One circuit: its number, its display name, its centre line and its look.</summary>
public sealed record TrackLayout(int Index, string Name, CenterLine CenterLine, TrackTheme Theme)
{
    /// <summary>The scene name on the build list, "Track0" to "Track7".</summary>
    public string SceneName => Game.Race.RaceChoice.SceneName(Index);
}
