namespace Vexo.Platform.Vehicles;

/// <summary>Helps a driver on keys through the fast bends, from where the car is on the road and how it drifts:
/// while the car runs wide towards an edge, the key that steers it back winds on faster (down to the standing car's
/// time at the edge); and when the car is about to touch the wall, the assist steers it off, no harder than it takes
/// to run along the road. A car in the middle of the road, or steered back already, is left alone.</summary>
public sealed class SteeringAssist
{
    /// <summary>Seconds ahead the car's drift is read.</summary>
    const float DriftSeconds = 0.6f;

    /// <summary>Metres from the edge of the road within which a car drifting towards it runs wide.</summary>
    const float WideWithin = 5f;

    /// <summary>Half a car's width and a little more: the metres from the edge at which the car touches the wall.</summary>
    const float TouchAt = 1.2f;

    /// <summary>An edge the car would reach sooner than this, in seconds, is steered off.</summary>
    const float GuardSeconds = 0.8f;

    /// <summary>Where the guard points the car: this far in from the edge, this long ahead (and no nearer than the
    /// metres after it).</summary>
    const float GuardLine = 4.5f, GuardAheadSeconds = 0.4f, GuardAheadLeast = 6f;

    readonly VehicleController car;
    bool quickened, guarded;

    public SteeringAssist(VehicleController car) => this.car = car;

    /// <summary>Whether it quickened the keys or steered at the last step.</summary>
    public bool Acting => quickened || guarded;

    /// <summary>How much faster (0 to 1) the keys held to <paramref name="held"/> (-1 left, +1 right) wind on now.</summary>
    public float Quickening(TrackPath? path, int held)
    {
        quickened = false;
        var edge = EdgeAhead(path, car, out var side);
        // Only the key that brings the car back in.
        if (held == 0 || held != -side) return 0f;
        var wide = Math.Clamp(1f - edge / WideWithin, 0f, 1f);
        quickened = wide > 0f;
        return wide;
    }

    /// <summary>Metres from where the car will be in <see cref="DriftSeconds"/> to the edge it drifts towards, on
    /// <paramref name="side"/> (-1 left, +1 right); infinite for a car that doesn't drift.</summary>
    public static float EdgeAhead(TrackPath? path, VehicleController car, out int side)
    {
        side = 0;
        if (!Where(path, car, out var lat, out var drift, out var halfWidth)) return float.PositiveInfinity;
        side = Math.Sign(drift);
        return side == 0 ? float.PositiveInfinity : halfWidth - (lat + drift * DriftSeconds) * side;
    }

    /// <summary>The steering (-1 to +1) the car takes for the driver's <paramref name="steering"/>: the driver's,
    /// unless the car is about to touch the wall and the driver steers it off less than the assist would.</summary>
    public float Guard(TrackPath? path, float steering)
    {
        guarded = false;
        if (!Where(path, car, out var lat, out var drift, out var halfWidth)) return steering;
        var side = MathF.Sign(drift);
        var room = halfWidth - TouchAt - lat * side;
        if (side == 0f || room > MathF.Abs(drift) * GuardSeconds) return steering;
        var line = path!.Line!;
        var index = path.Traffic.Cars[path.Traffic.IndexOf(car)].Index;
        var speed = car.ForwardSpeed;
        var ahead = index + (int)(MathF.Max(GuardAheadLeast, MathF.Abs(speed) * GuardAheadSeconds) / line.Spacing);
        var aim = line.Center(ahead) + line.Right(ahead) * (side * (halfWidth - GuardLine));
        var off = PurePursuit.Steering(car, aim, speed);
        // Away from the wall is against the side the car drifts to (towards the right, it steers left).
        var steered = side > 0f ? MathF.Min(steering, off) : MathF.Max(steering, off);
        guarded = steered != steering;
        return steered;
    }

    /// <summary>The car's metres right of the road's middle, its drift across the road in m/s, and the road's half-width.</summary>
    static bool Where(TrackPath? path, VehicleController car, out float lat, out float drift, out float halfWidth)
    {
        (lat, drift, halfWidth) = (0f, 0f, 0f);
        if (path?.Line is not { } line || path.Traffic.IndexOf(car) is not (>= 0 and var at)) return false;
        var here = path.Traffic.Cars[at];
        (lat, drift, halfWidth) = (here.Lat, here.LatSpeed, line.HalfWidth);
        return true;
    }
}
