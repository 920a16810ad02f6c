using System.Numerics;
using Jitter2.LinearMath;

namespace Vexo.Platform.Physics;

/// <summary>A box in world space with its own axes: a fixed trigger's volume, tested against bodies' bounds.</summary>
readonly struct OrientedBox
{
    readonly Vector3 center, halfSize, axisX, axisY, axisZ;

    public OrientedBox(Vector3 center, Quaternion rotation, Vector3 halfSize)
    {
        this.center = center;
        this.halfSize = halfSize;
        axisX = Vector3.Transform(Vector3.UnitX, rotation);
        axisY = Vector3.Transform(Vector3.UnitY, rotation);
        axisZ = Vector3.Transform(Vector3.UnitZ, rotation);
    }

    /// <summary>True unless the world axes or the box's own axes separate it from the axis-aligned box; the
    /// edge-cross axes are left out, so a near miss at a corner may count as touching.</summary>
    public bool Overlaps(JBoundingBox bounds)
    {
        Vector3 min = bounds.Min, max = bounds.Max;
        var otherCenter = (min + max) * 0.5f;
        var otherHalf = (max - min) * 0.5f;
        var d = otherCenter - center;
        for (var i = 0; i < 3; i++)
        {
            var reach = MathF.Abs(axisX[i]) * halfSize.X + MathF.Abs(axisY[i]) * halfSize.Y + MathF.Abs(axisZ[i]) * halfSize.Z;
            if (MathF.Abs(d[i]) > reach + otherHalf[i]) return false;
        }
        return OverlapsAlong(axisX, halfSize.X, d, otherHalf) && OverlapsAlong(axisY, halfSize.Y, d, otherHalf) && OverlapsAlong(axisZ, halfSize.Z, d, otherHalf);
    }

    /// <summary>How far along <paramref name="moved"/>, 0 to 1, the axis-aligned box that ends at
    /// <paramref name="bounds"/> first touched this one, on the same axes as <see cref="Overlaps"/>: 0 when it already
    /// did at the start of the move.</summary>
    public float EntryShare(JBoundingBox bounds, Vector3 moved)
    {
        Vector3 min = bounds.Min, max = bounds.Max;
        var otherHalf = (max - min) * 0.5f;
        var start = (min + max) * 0.5f - moved - center;
        var entry = 0f;
        for (var i = 0; i < 3; i++)
        {
            var reach = MathF.Abs(axisX[i]) * halfSize.X + MathF.Abs(axisY[i]) * halfSize.Y + MathF.Abs(axisZ[i]) * halfSize.Z;
            var axis = i == 0 ? Vector3.UnitX : i == 1 ? Vector3.UnitY : Vector3.UnitZ;
            entry = MathF.Max(entry, EntryAlong(axis, reach + otherHalf[i], start, moved));
        }
        entry = MathF.Max(entry, EntryAlong(axisX, halfSize.X + Reach(axisX, otherHalf), start, moved));
        entry = MathF.Max(entry, EntryAlong(axisY, halfSize.Y + Reach(axisY, otherHalf), start, moved));
        entry = MathF.Max(entry, EntryAlong(axisZ, halfSize.Z + Reach(axisZ, otherHalf), start, moved));
        return Math.Clamp(entry, 0f, 1f);
    }

    /// <summary>When, 0 to 1 through the move, the gap along <paramref name="axis"/> closes to within
    /// <paramref name="reach"/>.</summary>
    static float EntryAlong(Vector3 axis, float reach, Vector3 start, Vector3 moved)
    {
        var from = Vector3.Dot(start, axis);
        var by = Vector3.Dot(moved, axis);
        if (MathF.Abs(from) <= reach) return 0f;
        if (from > reach && by < 0f) return (from - reach) / -by;
        if (from < -reach && by > 0f) return (-reach - from) / by;
        return 1f;
    }

    static float Reach(Vector3 axis, Vector3 half) => MathF.Abs(axis.X) * half.X + MathF.Abs(axis.Y) * half.Y + MathF.Abs(axis.Z) * half.Z;

    /// <summary>True when the boxes overlap along <paramref name="axis"/>.</summary>
    static bool OverlapsAlong(Vector3 axis, float own, Vector3 d, Vector3 otherHalf) =>
        MathF.Abs(Vector3.Dot(d, axis)) <= own + Reach(axis, otherHalf);
}
