using Vexo.Platform.Graphics;

namespace Vexo.Content.Tracks;

/// <summary>The ground of a circuit: level with the road beside it, rolling into the theme's hills further out and
/// rising into a ring of high ground at the edge of sight. Coast tracks fall away into the sea on the west.</summary>
public sealed class Landscape
{
    public const float SeaLevel = -2.5f;
    static readonly Color Sand = new(226, 210, 160);
    const float FlatBand = TrackDimensions.BarrierOffset + 1.5f;
    const float BlendBand = 34f;

    readonly RoadProximity road;
    readonly ValueNoise noise;
    readonly (float Hills, float Cell, float Rise) relief;
    readonly bool seaToWest;
    readonly float westEdge;

    public Landscape(RoadProximity road, SceneryKind kind, int seed)
    {
        this.road = road;
        noise = new ValueNoise(seed);
        relief = Relief(kind);
        seaToWest = kind == SceneryKind.Coast;
        westEdge = road.Bounds().Min.X;
    }

    public RoadProximity Road => road;

    public float Height(float x, float z) => Sample(x, z).Height;

    /// <summary>The ground height and the flat distance to the road centre there.</summary>
    public (float Height, float RoadDistance) Sample(float x, float z)
    {
        var (d, nearest, smooth) = road.Measure(x, z);
        float beside = road.Frame(nearest).Position.Y - TrackDimensions.GroundDrop;
        float away = Smoothstep(FlatBand, FlatBand + BlendBand, d);
        float wild = smooth + relief.Hills * noise.Hills(x, z, relief.Cell) * (0.35f + 0.65f * Smoothstep(20f, 220f, d))
            + relief.Rise * Smoothstep(180f, 420f, d);
        if (seaToWest) wild -= 14f * Smoothstep(westEdge - 10f, westEdge - 120f, x);
        float h = beside + (wild - beside) * away;
        return (h, d);
    }

    /// <summary>The ground colour at a point, from its height, its steepness and the theme.</summary>
    public Color Shade(TrackTheme theme, float x, float z, float height, float steepness)
    {
        float mix = 0.5f + 0.5f * noise.At(x + 500f, z - 300f, 45f);
        var c = Color.Lerp(theme.Ground, theme.GroundAlt, mix);
        if (seaToWest && height < SeaLevel + 2.2f) c = Color.Lerp(c, Sand, 0.9f);
        if (steepness > 0.45f) c = Color.Lerp(c, RockTint(theme), Math.Clamp((steepness - 0.45f) * 2f, 0f, 0.7f));
        if (theme.Scenery == SceneryKind.Forest && height > 38f) c = Color.Lerp(c, new Color(236, 240, 244), 0.8f);
        return c;
    }

    static Color RockTint(TrackTheme theme) => theme.Scenery switch
    {
        SceneryKind.Desert => new Color(190, 130, 80),
        SceneryKind.Snow => new Color(150, 160, 172),
        _ => new Color(118, 112, 104),
    };

    static (float Hills, float Cell, float Rise) Relief(SceneryKind kind) => kind switch
    {
        SceneryKind.Meadow => (9f, 110f, 30f),
        SceneryKind.Desert => (7f, 70f, 45f),
        SceneryKind.Coast => (8f, 100f, 25f),
        SceneryKind.Snow => (14f, 90f, 110f),
        SceneryKind.City => (0f, 100f, 0f),
        SceneryKind.Forest => (16f, 90f, 70f),
        SceneryKind.Night => (6f, 100f, 30f),
        _ => (1.5f, 120f, 12f),
    };

    internal static float Smoothstep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
