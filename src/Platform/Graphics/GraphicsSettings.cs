using Vexo.Platform.Core;

namespace Vexo.Platform.Graphics;

/// <summary>The player's display and quality choices as the hosts and the scenes read them. The window applies a
/// changed <see cref="Display"/> on its next frame; the renderer and the scenery follow <see cref="Quality"/> at once.
/// A headless host has no window and only keeps the values.</summary>
public sealed class GraphicsSettings : ISubsystem
{
    public DisplaySettings Display { get; set; } = DisplaySettings.Default;

    public QualityLevel Quality { get; set; } = QualityLevel.High;

    /// <summary>How far the fog reaches, as a share of each track's own fog distances.</summary>
    public float FogScale => Quality switch { QualityLevel.Low => 0.25f, QualityLevel.Medium => 0.7f, _ => 1f };

    /// <summary>Whether the race's particles and skid marks are drawn in full (high), thinned (medium) or not at all (low).</summary>
    public QualityLevel Effects => Quality;
}
