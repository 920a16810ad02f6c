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

    /// <summary>True when the boxes overlap along <paramref name="axis"/>.</summary>
    static bool OverlapsAlong(Vector3 axis, float own, Vector3 d, Vector3 otherHalf)
    {
        var reach = MathF.Abs(axis.X) * otherHalf.X + MathF.Abs(axis.Y) * otherHalf.Y + MathF.Abs(axis.Z) * otherHalf.Z;
        return MathF.Abs(Vector3.Dot(d, axis)) <= own + reach;
    }
}
