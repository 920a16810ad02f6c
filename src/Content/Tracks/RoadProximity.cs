using System.Numerics;

namespace Vexo.Content.Tracks;

/// <summary>Answers "how far is this ground point from the road, and how high is the road there" for the terrain
/// and the scenery.</summary>
public sealed class RoadProximity(IReadOnlyList<RoadFrame> frames)
{
    /// <summary>The flat distance to the nearest cross-section, that section's index, and the road height smoothed
    /// over the nearby sections (so the ground between two stretches of road blends their heights).</summary>
    public (float Distance, int Nearest, float SmoothHeight) Measure(float x, float z)
    {
        float best = float.MaxValue, weightSum = 0f, heightSum = 0f;
        int nearest = 0;
        for (int i = 0; i < frames.Count; i++)
        {
            var p = frames[i].Position;
            float dx = p.X - x, dz = p.Z - z, d2 = dx * dx + dz * dz;
            if (d2 < best) { best = d2; nearest = i; }
            float w = 1f / ((d2 + 400f) * (d2 + 400f));
            weightSum += w;
            heightSum += w * p.Y;
        }
        return (MathF.Sqrt(best), nearest, heightSum / weightSum);
    }

    public RoadFrame Frame(int index) => frames[index];

    /// <summary>The flat bounds of the centre line.</summary>
    public (Vector2 Min, Vector2 Max) Bounds()
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var f in frames)
        {
            min = Vector2.Min(min, new Vector2(f.Position.X, f.Position.Z));
            max = Vector2.Max(max, new Vector2(f.Position.X, f.Position.Z));
        }
        return (min, max);
    }
}
