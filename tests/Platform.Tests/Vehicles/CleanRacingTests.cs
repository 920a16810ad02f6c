using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Tests.Core;
using Vexo.Platform.Vehicles;

namespace Vexo.Platform.Tests.Vehicles;

/// <summary>A computer driver at full pace comes up behind slower cars on a long straight: with room it passes them,
/// with the road full it follows; either way it never touches one.</summary>
public sealed class CleanRacingTests
{
    const float HalfWidth = 8.7f;
    const float SlowPace = 0.4f;

    /// <summary>Two 600 m straights joined by half circles of 60 m radius; the cars start on the one driven towards -z.</summary>
    static Vector3[] LongStadium()
    {
        var points = new List<Vector3>();
        for (var z = 300f; z > -300f; z -= 5f) points.Add(new Vector3(60f, 0f, z));
        for (var a = 0; a < 24; a++) points.Add(new Vector3(60f * MathF.Cos(a * MathF.PI / 24f), 0f, -300f - 60f * MathF.Sin(a * MathF.PI / 24f)));
        for (var z = -300f; z < 300f; z += 5f) points.Add(new Vector3(-60f, 0f, z));
        for (var a = 0; a < 24; a++) points.Add(new Vector3(-60f * MathF.Cos(a * MathF.PI / 24f), 0f, 300f + 60f * MathF.Sin(a * MathF.PI / 24f)));
        return points.ToArray();
    }

    [Theory]
    [InlineData(new[] { 0f }, true)]
    [InlineData(new[] { -4.5f, 0f, 4.5f }, false)]
    public void A_fast_car_behind_slower_ones_passes_where_there_is_room_and_follows_where_there_is_none(float[] slowLanes, bool passes)
    {
        var runtime = TestRuntime.Create(("Straight", _ =>
        {
            var path = new SceneObject("Track Path");
            path.AddComponent(new TrackPath { CenterLine = LongStadium(), HalfWidth = HalfWidth });
            return TestCar.World().Append(path);
        }));
        var fast = Car(runtime, "Fast", new Vector3(60f, 0.3f, 250f), 1f);
        var slow = slowLanes.Select((lane, i) => Car(runtime, "Slow " + i, new Vector3(60f + lane, 0.3f, 215f), SlowPace)).ToList();

        var closest = float.PositiveInfinity;
        for (var step = 0; step < 25 * 50; step++)
        {
            runtime.Frames(1);
            foreach (var other in slow) closest = MathF.Min(closest, Clearance(fast, other));
        }

        Assert.True(closest > 0.3f, $"the fast car came within {closest:F2} m of a slower one");
        var aheadOfAll = slow.All(s => fast.Transform.Position.Z < s.Transform.Position.Z - 5f);
        Assert.Equal(passes, aheadOfAll);
        if (!passes) Assert.InRange(fast.ForwardSpeed, slow[1].ForwardSpeed - 3f, slow[1].ForwardSpeed + 1.5f);
    }

    static VehicleController Car(Runtime runtime, string name, Vector3 at, float pace)
    {
        var car = TestCar.Build(name);
        car.Transform.Position = at;
        car.AddComponent(new AIDriver { PaceScale = pace });
        runtime.Spawn(car);
        return car.GetComponent<VehicleController>()!;
    }

    /// <summary>The gap between two cars' footprints, seen from above: negative where they overlap.</summary>
    static float Clearance(VehicleController a, VehicleController b)
    {
        var d = b.Transform.Position - a.Transform.Position;
        var forward = a.Transform.Forward with { Y = 0f };
        var right = Vector3.Normalize(Vector3.Cross(forward, Vector3.UnitY));
        var along = MathF.Abs(Vector3.Dot(d, Vector3.Normalize(forward))) - TestCar.Length;
        var across = MathF.Abs(Vector3.Dot(d, right)) - TestCar.Width;
        return MathF.Max(along, across);
    }
}
