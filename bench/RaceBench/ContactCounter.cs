using System.Numerics;
using Vexo.Platform.Physics;
using Vexo.Platform.Vehicles;

namespace Vexo.RaceBench;

/// <summary>Counts car-to-car contacts: a pair of cars whose bodies (seen from above) start to touch while closing
/// on each other faster than <see cref="HardSpeed"/>. Call <see cref="Step"/> after every physics step.</summary>
sealed class ContactCounter
{
    public const float HardSpeed = 2f;
    const float Margin = 0.05f;

    readonly List<(VehicleController Car, Vector2 HalfSize)> cars = new();
    readonly Vector3[] lastVelocity;
    readonly bool[,] touching;

    public ContactCounter(IEnumerable<VehicleController> raced)
    {
        foreach (var car in raced)
        {
            var box = car.SceneObject.GetComponent<BoxCollider>();
            cars.Add((car, box == null ? new Vector2(1f, 2.3f) : new Vector2(box.Size.X, box.Size.Z) * 0.5f));
        }
        lastVelocity = new Vector3[cars.Count];
        touching = new bool[cars.Count, cars.Count];
        ByCar = new int[cars.Count];
    }

    /// <summary>Hard contacts so far, by each car's place in the list: every contact counts for both cars.</summary>
    public int[] ByCar { get; }

    public int Total { get; private set; }

    /// <summary>Told of each hard contact as it is counted: the two cars' places in the list.</summary>
    public event Action<int, int>? Hard;

    public void Step()
    {
        for (var i = 0; i < cars.Count; i++)
            for (var j = i + 1; j < cars.Count; j++)
            {
                var now = Touch(cars[i], cars[j]);
                if (now && !touching[i, j])
                {
                    var a = cars[i].Car.Body!;
                    var b = cars[j].Car.Body!;
                    var towards = Vector3.Normalize((b.Position - a.Position) with { Y = 0f });
                    var closing = Vector3.Dot(lastVelocity[i] - lastVelocity[j], towards);
                    if (closing > HardSpeed)
                    {
                        Total++;
                        ByCar[i]++;
                        ByCar[j]++;
                        Hard?.Invoke(i, j);
                    }
                }
                touching[i, j] = now;
            }
        for (var i = 0; i < cars.Count; i++) lastVelocity[i] = cars[i].Car.Body?.Velocity ?? Vector3.Zero;
    }

    /// <summary>The two cars' footprints overlap (separating-axis test on the four sides of the two rectangles).</summary>
    static bool Touch((VehicleController Car, Vector2 HalfSize) p, (VehicleController Car, Vector2 HalfSize) q)
    {
        var a = p.Car.Body;
        var b = q.Car.Body;
        if (a == null || b == null) return false;
        var d = b.Position - a.Position;
        if (d.LengthSquared() > 49f || MathF.Abs(d.Y) > 1.5f) return false;
        var (ax, az) = Axes(a.Rotation);
        var (bx, bz) = Axes(b.Rotation);
        var between = new Vector2(d.X, d.Z);
        foreach (var axis in new[] { ax, az, bx, bz })
        {
            var reach = Reach(axis, ax, az, p.HalfSize) + Reach(axis, bx, bz, q.HalfSize) + Margin;
            if (MathF.Abs(Vector2.Dot(between, axis)) > reach) return false;
        }
        return true;
    }

    static (Vector2 X, Vector2 Z) Axes(Quaternion turn)
    {
        var x = Vector3.Transform(Vector3.UnitX, turn);
        var z = Vector3.Transform(Vector3.UnitZ, turn);
        return (Vector2.Normalize(new Vector2(x.X, x.Z)), Vector2.Normalize(new Vector2(z.X, z.Z)));
    }

    static float Reach(Vector2 axis, Vector2 x, Vector2 z, Vector2 half) =>
        MathF.Abs(Vector2.Dot(axis, x)) * half.X + MathF.Abs(Vector2.Dot(axis, z)) * half.Y;
}
