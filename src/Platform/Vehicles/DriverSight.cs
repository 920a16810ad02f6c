using System.Numerics;

namespace Vexo.Platform.Vehicles;

/// <summary>How much of the road a driver who sees it only on a screen has in view: the road up to
/// <paramref name="Distance"/> metres ahead that lies within <paramref name="HalfAngle"/> degrees either side of the
/// car's heading, seen from <paramref name="Behind"/> metres behind the car (where a chase camera hangs). A bend that
/// turns out of the picture hides the road after it.</summary>
public sealed record DriverSight(float Distance, float HalfAngle, float Behind)
{
    /// <summary>The samples of <paramref name="line"/> after <paramref name="from"/> that are in view, counted up to
    /// the first that isn't, for a car at <paramref name="position"/> heading along <paramref name="forward"/>;
    /// at least one.</summary>
    public int SamplesSeen(RacingLine line, int from, Vector3 position, Vector3 forward)
    {
        var flat = new Vector2(forward.X, forward.Z);
        var heading = flat.LengthSquared() > 1e-6f ? Vector2.Normalize(flat) : -Vector2.UnitY;
        var eye = new Vector2(position.X, position.Z) - heading * Behind;
        var cos = MathF.Cos(HalfAngle * MathF.PI / 180f);
        var most = Math.Max(1, (int)(Distance / line.Spacing));
        for (var n = 1; n <= most; n++)
        {
            var p = line.Center(from + n);
            var toPoint = new Vector2(p.X, p.Z) - eye;
            var length = toPoint.Length();
            if (length > 1e-3f && Vector2.Dot(toPoint / length, heading) < cos) return Math.Max(1, n - 1);
        }
        return most;
    }
}
