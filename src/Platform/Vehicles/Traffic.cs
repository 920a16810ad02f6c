using System.Numerics;
using Vexo.Platform.Core;

namespace Vexo.Platform.Vehicles;

/// <summary>The cars (active vehicle controllers) on a track at this physics step, in the road's own terms: how far round the lap each one is,
/// how far across the road and how fast along it. The track path works it out once a step, before the cars'
/// drivers, who all read the same picture.</summary>
public sealed class Traffic
{
    const float LostDistance = 30f;

    readonly List<VehicleController> controllers = new();
    Car[] cars = Array.Empty<Car>();

    /// <summary>One car as the road sees it.</summary>
    /// <param name="Index">The racing line's sample nearest the car.</param>
    /// <param name="Distance">Metres round the lap from the line's first sample.</param>
    /// <param name="Lat">Metres right of the road's centre.</param>
    /// <param name="Speed">m/s along the road (negative going the wrong way).</param>
    /// <param name="LatSpeed">m/s across the road, positive to the right.</param>
    public readonly record struct Car(VehicleController Controller, int Index, float Distance, float Lat, float Speed, float LatSpeed)
    {
        /// <summary>Where across the road the car will be in <paramref name="seconds"/> if it keeps drifting as now.</summary>
        public float LatIn(float seconds) => Lat + LatSpeed * seconds;
    }

    /// <summary>Every car on the track this step.</summary>
    public ReadOnlySpan<Car> Cars => cars.AsSpan(0, controllers.Count);

    /// <summary>The place of <paramref name="controller"/> in <see cref="Cars"/>, or -1.</summary>
    public int IndexOf(VehicleController controller) => controllers.IndexOf(controller);

    internal void Update(Runtime runtime, RacingLine line)
    {
        if (!StillTheSameCars(runtime)) Rescan(runtime);
        for (var i = 0; i < controllers.Count; i++)
        {
            var c = controllers[i];
            var position = c.Body?.Position ?? c.Transform.Position;
            var index = line.Nearest(position, cars[i].Controller == c ? cars[i].Index : -1);
            // A car put back on the road may have jumped far from its last place: search the whole line for it.
            if (Vector3.DistanceSquared(position, line.Center(index)) > LostDistance * LostDistance) index = line.Nearest(position);
            var direction = line.Direction(index);
            var offset = position - line.Center(index);
            var distance = index * line.Spacing + Vector3.Dot(offset, direction);
            var velocity = c.Body?.Velocity ?? Vector3.Zero;
            var right = line.Right(index);
            cars[i] = new Car(c, index, distance, Vector3.Dot(offset, right), Vector3.Dot(velocity, direction), Vector3.Dot(velocity, right));
        }
    }

    /// <summary>The signed distance along the lap from <paramref name="from"/> to <paramref name="to"/>, the shorter way round.</summary>
    public static float Gap(in Car from, in Car to, float lapLength)
    {
        var d = to.Distance - from.Distance;
        if (d > lapLength / 2f) d -= lapLength;
        else if (d < -lapLength / 2f) d += lapLength;
        return d;
    }

    /// <summary>A ghost car is no traffic: nothing on the road can meet it.</summary>
    static bool IsTraffic(VehicleController c) => c.IsActiveAndEnabled && c.Body is not { IsPhantom: true };

    bool StillTheSameCars(Runtime runtime)
    {
        var n = 0;
        foreach (var c in runtime.Components<VehicleController>())
            if (IsTraffic(c) && (n >= controllers.Count || controllers[n++] != c)) return false;
        return n == controllers.Count;
    }

    void Rescan(Runtime runtime)
    {
        var kept = cars;
        controllers.Clear();
        foreach (var c in runtime.Components<VehicleController>())
            if (IsTraffic(c)) controllers.Add(c);
        cars = new Car[controllers.Count];
        // Cars still on the track keep their last place on the line as the hint for the next search.
        foreach (var old in kept)
        {
            var at = old.Controller == null ? -1 : controllers.IndexOf(old.Controller);
            if (at >= 0) cars[at] = old;
        }
    }
}
