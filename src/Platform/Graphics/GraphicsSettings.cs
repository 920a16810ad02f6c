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

    public AntiAliasing AntiAliasing { get; set; } = AntiAliasing.Auto;

    /// <summary>Set by a host whose window a player watches: the game may then measure frames to pick a preset.</summary>
    public bool MayPickQuality { get; set; }

    /// <summary>While set, the window draws as fast as it can, whatever the frame-rate cap, so frames can be measured.</summary>
    public bool MeasuringFrames { get; set; }

    /// <summary>Whether the 3D picture's edges are smoothed: by the player's choice, else from the medium preset up.</summary>
    public bool SmoothEdges => AntiAliasing == AntiAliasing.On || (AntiAliasing == AntiAliasing.Auto && Quality != QualityLevel.Low);

    /// <summary>How far the fog reaches, as a share of each track's own fog distances.</summary>
    public float FogScale => Quality switch { QualityLevel.Low => 0.25f, QualityLevel.Medium => 0.7f, _ => 1f };

    /// <summary>Low paints the sky in one colour instead of a gradient: software OpenGL pays for every pixel of the
    /// sky, and the sky is near half the picture.</summary>
    public bool FlatSky => Quality == QualityLevel.Low;

    /// <summary>High hangs clouds in the sky; below it the sky is its gradient alone.</summary>
    public bool Clouds => Quality == QualityLevel.High;

    /// <summary>Low ends the view where its fog ends: what lies past it would only be painted in the fog's colour.</summary>
    public bool FarPlaneAtFog => Quality == QualityLevel.Low;

    /// <summary>Low draws the coarser meshes that renderers offer (<see cref="MeshRenderer.LowDetail"/>).</summary>
    public bool LowDetailMeshes => Quality == QualityLevel.Low;

    /// <summary>Lit meshes that would stand less than this many pixels from their centre to their edge are left
    /// out (at low: the wheels of far cars, small props; at medium only the specks), since software OpenGL pays for
    /// each of their triangles.</summary>
    public float SmallestDrawnPixels => Quality switch { QualityLevel.Low => 4f, QualityLevel.Medium => 2f, _ => 0f };

    /// <summary>High blends each texture between its two nearest mipmap sizes; below it one size is read, half the
    /// texels a pixel.</summary>
    public bool FilterBetweenMipmaps => Quality == QualityLevel.High;

    /// <summary>High casts the sun's shadow of the scenery that stands on the ground (props, stands, barriers, the
    /// gantry) from a map of what the sun sees, on everything lit, the cars too. At every preset each car casts its
    /// outline along the sun on the ground, with a soft patch of shade right under it.</summary>
    public bool SunShadowMap => Quality == QualityLevel.High;

    /// <summary>How much of the race's smoke, dust, skid marks and view widening the preset shows.</summary>
    public EffectsDetail Effects => EffectsDetail.For(Quality);
}
