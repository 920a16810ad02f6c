using Vexo.Platform.Core;

namespace Vexo.Platform.Graphics;

/// <summary>The player's display and quality choices as the hosts and the scenes read them. The window applies a
/// changed <see cref="Display"/> on its next frame; the renderer and the scenery follow <see cref="Quality"/> at once.
/// A headless host has no window and only keeps the values.</summary>
public sealed class GraphicsSettings : ISubsystem
{
    public DisplaySettings Display { get; set; } = DisplaySettings.Default;

    /// <summary>The room the window's monitor leaves for it, as the window last measured it (see
    /// <see cref="WindowPlacement"/>); none without a window.</summary>
    public PixelRect? WindowRoom { get; set; }

    public QualityLevel Quality { get; set; } = QualityLevel.High;

    /// <summary>How far the fog reaches, as a share of each track's own fog distances.</summary>
    public float FogScale => Quality switch { QualityLevel.Low => 0.25f, QualityLevel.Medium => 0.7f, _ => 1f };

    /// <summary>Low paints the sky in one colour instead of a gradient: software OpenGL pays for every pixel of a
    /// gradient, and the sky is near half the picture.</summary>
    public bool FlatSky => Quality == QualityLevel.Low;

    /// <summary>Low ends the view where its fog ends: what lies past it would only be painted in the fog's colour.</summary>
    public bool FarPlaneAtFog => Quality == QualityLevel.Low;

    /// <summary>Low draws the coarser meshes that renderers offer (<see cref="MeshRenderer.LowDetail"/>).</summary>
    public bool LowDetailMeshes => Quality == QualityLevel.Low;

    /// <summary>Lit meshes that would stand less than this many pixels from their centre to their edge are left
    /// out (at low: the wheels of far cars, small props), since software OpenGL pays for each of their triangles.</summary>
    public float SmallestDrawnPixels => Quality == QualityLevel.Low ? 4f : 0f;

    /// <summary>How much of the race's smoke, dust, skid marks and view widening the preset shows.</summary>
    public EffectsDetail Effects => EffectsDetail.For(Quality);
}
