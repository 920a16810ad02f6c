using System.Numerics;

namespace Vexo.Content.Tracks;

/// <summary>A cross-section of the road: how far along the loop it lies, where it is, which way it runs and which way is right (kept level, so the
/// road never banks).</summary>
public readonly record struct RoadFrame(float Distance, Vector3 Position, Vector3 Forward, Vector3 Right)
{
    /// <summary>The point <paramref name="across"/> metres to the right of the centre and <paramref name="up"/>
    /// metres above the road.</summary>
    public Vector3 At(float across, float up = 0f) => Position + Right * across + Vector3.UnitY * up;

    public static RoadFrame On(CenterLine line, float distance)
    {
        var forward = line.TangentAt(distance);
        var right = Vector3.Normalize(Vector3.Cross(forward, Vector3.UnitY));
        return new RoadFrame(distance, line.PointAt(distance), forward, right);
    }

    /// <summary>Evenly spaced frames round the whole loop, the first on the start line; the loop closes from the last
    /// frame back to the first.</summary>
    public static RoadFrame[] Along(CenterLine line, float spacing)
    {
        int count = Math.Max(4, (int)MathF.Round(line.Length / spacing));
        return Enumerable.Range(0, count).Select(i => On(line, line.Length * i / count)).ToArray();
    }
}
