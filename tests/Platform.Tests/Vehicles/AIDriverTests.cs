/*
 * Tests the racing line and the computer driver on a small stadium-shaped loop. One test builds
 * the line straight from the loop's points and checks its offsets, apex and length. The other puts
 * the same loop into a scene as a TrackPath, lets an AIDriver take a car round it, and follows the
 * car by the line sample nearest to it. Both use a half width of 7 m, so the line and the driven
 * lap are held to the same road.
 */
using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Tests.Core;
using Vexo.Platform.Vehicles;

namespace Vexo.Platform.Tests.Vehicles;

public class AIDriverTests
{
    /// <summary>A closed loop of two 150 m straights joined by half circles of 50 m radius, run anticlockwise
    /// seen from above.</summary>
    static Vector3[] Stadium()
    {
        // Each loop stops one point short of its end because the next begins there: the first ends
        // at z = -70 and the first bend starts at (50, 0, -75). No point is doubled, and the last
        // does not repeat the first.
        var points = new List<Vector3>();
        for (var z = 75f; z > -75f; z -= 5f) points.Add(new Vector3(50f, 0f, z));
        for (var a = 0; a < 18; a++) points.Add(new Vector3(50f * MathF.Cos(a * MathF.PI / 18f), 0f, -75f - 50f * MathF.Sin(a * MathF.PI / 18f)));
        for (var z = -75f; z < 75f; z += 5f) points.Add(new Vector3(-50f, 0f, z));
        for (var a = 0; a < 18; a++) points.Add(new Vector3(-50f * MathF.Cos(a * MathF.PI / 18f), 0f, 75f + 50f * MathF.Sin(a * MathF.PI / 18f)));
        return points.ToArray();
    }

    [Fact]
    public void The_racing_line_stays_on_the_road_and_cuts_the_bends()
    {
        var line = RacingLine.Build(Stadium(), halfWidth: 7f);
        var room = 7f - RacingLine.EdgeMargin;
        for (var i = 0; i < line.Count; i++) Assert.InRange(line.Offset(i), -room - 1e-3f, room + 1e-3f);
        // At the apex of a bend the line hugs the inside (the left, driving anticlockwise)...
        var apex = line.Nearest(new Vector3(0f, 0f, -125f));
        // Negative offsets lie to the left, so the line must use over 80% of the room on the
        // inside.
        Assert.True(line.Offset(apex) < -room * 0.8f, $"offset {line.Offset(apex)}");
        // ...yet bends more gently there than the inside edge (45.4 m) a taut line would follow.
        Assert.InRange(1f / line.Curvature(apex), 46f, 80f);
        // The centre line measures 2 * 150 + 2 * pi * 50, about 614 m.
        Assert.InRange(line.Length, 600f, 640f);
    }

    [Fact]
    public void A_computer_driver_laps_the_track_by_itself_once_its_car_is_released()
    {
        var runtime = TestRuntime.Create(("Flat", _ =>
        {
            var path = new SceneObject("Track Path");
            path.AddComponent(new TrackPath { CenterLine = Stadium(), HalfWidth = 7f });
            return TestCar.World().Append(path);
        }));
        var car = TestCar.Build();
        car.Transform.Position = new Vector3(50f, 0.3f, 60f);
        var controller = car.GetComponent<VehicleController>()!;
        controller.IsControlEnabled = false;
        car.AddComponent(new AIDriver());
        runtime.Spawn(car);

        runtime.Frames(100);
        // The reference point is at y = 0 and the car spawned at y = 0.3, so the 0.3 m allowed
        // includes its drop onto its wheels.
        Assert.InRange(Vector3.Distance(car.Transform.Position, new Vector3(50f, 0f, 60f)), 0f, 0.3f);

        controller.IsControlEnabled = true;
        var line = TrackPath.Find(runtime)!.Line!;
        var start = line.Nearest(car.Transform.Position);
        var travelled = 0;
        var last = start;
        var widest = 0f;
        for (var i = 0; i < 60 * 50 && travelled < line.Count + 10; i++)
        {
            runtime.Frames(1);
            var now = line.Nearest(car.Transform.Position, last);
            var step = line.Wrap(now - last);
            // A wrapped step of half the loop or more counts as driving backwards: with 600
            // samples, going from 2 to 599 gives 597, which becomes -3. Going from 598 to 1 wraps
            // to +3, so crossing the seam does not upset the count.
            travelled += step < line.Count / 2 ? step : step - line.Count;
            last = now;
            widest = MathF.Max(widest, Vector3.Distance(car.Transform.Position with { Y = 0f }, line.Center(now)));
        }
        Assert.True(travelled > line.Count, $"got {travelled} of {line.Count} samples");
        Assert.True(widest < 7f, $"ran {widest} m off the centre line");
    }
}
