/*
 * Drives the test car on flat ground through its controller's inputs and checks how it rests,
 * accelerates, brakes, steers and slides. Spawn tunes and places the car; each test then sets
 * inputs, which hold until changed, and advances the runtime, 50 frames to the second. SlipDegrees
 * and StoppingDistance do the measuring for the tests that compare slides or braking. Each Spawn
 * makes its own runtime, so runs share no state.
 */
using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Tests.Core;
using Vexo.Platform.Vehicles;

namespace Vexo.Platform.Tests.Vehicles;

public class VehicleControllerTests
{
    static (Runtime Runtime, VehicleController Car) Spawn(Action<VehicleController>? setUp = null)
    {
        var runtime = TestRuntime.Create(("Flat", _ => TestCar.World()));
        var car = TestCar.Build();
        // The ground reaches from z = -3000 to 3000 and the car heads along -Z, so starting at
        // 2500 leaves 5500 m for the long runs at speed.
        car.Transform.Position = new Vector3(0f, 0.3f, 2500f);
        var controller = car.GetComponent<VehicleController>()!;
        setUp?.Invoke(controller);
        // Comes after setUp so that the curve is rebuilt from the speed and torque just set, and
        // before the car takes its first step.
        controller.RebuildTorqueCurve();
        runtime.Spawn(car);
        return (runtime, controller);
    }

    [Fact]
    public void A_car_at_rest_settles_on_its_suspension()
    {
        var (runtime, car) = Spawn();
        runtime.Frames(150);
        var y = car.Transform.Position.Y;
        runtime.Frames(50);
        Assert.Equal(4, car.WheelsOnGround);
        Assert.InRange(car.Body!.Velocity.Length(), 0f, 0.02f);
        Assert.InRange(car.Transform.Position.Y - y, -0.002f, 0.002f);
        // The wheels carry the car about where the template put them: its origin near the ground.
        Assert.InRange(y, -0.08f, 0.08f);
    }

    [Theory]
    [InlineData(300f, 6000f)]
    [InlineData(600f, 12000f)]
    [InlineData(900f, 18000f)]
    public void Full_throttle_on_the_flat_reaches_the_top_speed_and_no_more(float maxSpeed, float torque)
    {
        var (runtime, car) = Spawn(c => { c.MaxSpeed = maxSpeed; c.EngineTorque = torque; });
        car.Throttle = 1f;
        var fastest = 0f;
        for (var i = 0; i < 60 * 50; i++)
        {
            runtime.Frames(1);
            // The peak is kept besides the final speed, since a car that overshot and then fell
            // back would pass on its final speed alone.
            fastest = MathF.Max(fastest, car.ForwardSpeed);
        }
        Assert.InRange(car.ForwardSpeed, car.TopSpeed * 0.95f, car.TopSpeed);
        Assert.True(fastest <= car.TopSpeed, $"peaked at {fastest} over {car.TopSpeed}");
        Assert.InRange(MathF.Abs(car.Transform.Position.X), 0f, 1f);
    }

    [Fact]
    public void Braking_from_top_speed_stops_shorter_with_more_brake_torque()
    {
        var distances = new[] { 4000f, 9000f, 14400f }.Select(StoppingDistance).ToArray();
        // Each step up in torque must shorten the stop clearly: the weakest brake needs over 15%
        // more road than the middle one, and that over 10% more than the strongest.
        Assert.True(distances[0] > distances[1] * 1.15f && distances[1] > distances[2] * 1.1f, string.Join(", ", distances));
    }

    [Fact]
    public void With_the_control_switch_off_the_inputs_do_nothing()
    {
        var (runtime, car) = Spawn();
        car.IsControlEnabled = false;
        runtime.Frames(50);
        // Taken after a second of settling, so the drop onto the wheels does not count as
        // movement.
        var start = car.Transform.Position;
        car.Throttle = 1f;
        car.Steering = 1f;
        runtime.Frames(200);
        Assert.InRange(Vector3.Distance(car.Transform.Position, start), 0f, 0.05f);
        // Throttle and steering are not set again: the values given while the switch was off take
        // effect as soon as it is on.
        car.IsControlEnabled = true;
        runtime.Frames(100);
        Assert.True(car.ForwardSpeed > 3f);
    }

    [Fact]
    public void A_copy_of_a_live_car_is_a_car_of_its_own()
    {
        var (runtime, car) = Spawn();
        runtime.Frames(50);
        // Copied while running, so the copy needs a body and wheels of its own. Throttle goes to
        // the copy alone, and the first car must stay where it is.
        var copy = runtime.Instantiate(car.SceneObject).GetComponent<VehicleController>()!;
        copy.Transform.Position = new Vector3(20f, 0.3f, 2500f);
        copy.Throttle = 1f;
        runtime.Frames(100);
        Assert.True(copy.ForwardSpeed > 5f);
        Assert.InRange(car.ForwardSpeed, -0.1f, 0.1f);
        Assert.Equal(4, car.WheelsOnGround);
        Assert.NotSame(car.Body, copy.Body);
    }

    [Fact]
    public void Steering_right_turns_the_car_right()
    {
        var (runtime, car) = Spawn();
        car.Throttle = 0.5f;
        // Gets the car rolling first, since steering turns it only while it moves. Facing -Z, its
        // right is +X.
        runtime.Frames(150);
        car.Steering = 1f;
        runtime.Frames(100);
        Assert.True(car.Transform.Position.X > 2f, $"x = {car.Transform.Position.X}");
    }

    [Theory]
    [InlineData(300f, 6000f, 21f, DriveWheels.Front)]
    [InlineData(900f, 18000f, 98f, DriveWheels.Rear)]
    public void Full_lock_at_top_speed_turns_without_spinning(float maxSpeed, float torque, float steeringAngle, DriveWheels drive)
    {
        var (runtime, car) = Spawn(c => { c.MaxSpeed = maxSpeed; c.EngineTorque = torque; c.SteeringAngle = steeringAngle; c.DriveWheels = drive; });
        car.Throttle = 1f;
        // Forty seconds at full throttle bring the car up to speed before the wheel is turned, and
        // the throttle stays down through the turn.
        runtime.Frames(40 * 50);
        car.Steering = 1f;
        var worst = 0f;
        for (var i = 0; i < 3 * 50; i++)
        {
            runtime.Frames(1);
            // Takes the worst angle of the three seconds, so a slide that the car catches again
            // still counts.
            worst = MathF.Max(worst, SlipDegrees(car));
        }
        Assert.True(worst < 12f, $"slid {worst} degrees");
        Assert.True(car.Transform.Position.X > 20f, "it turned right");
        Assert.True(car.Transform.Up.Y > 0.95f, "it stayed on its wheels");
    }

    [Fact]
    public void The_strongest_nitro_push_is_a_boost_not_a_rocket()
    {
        var (runtime, car) = Spawn(c => { c.MaxSpeed = 900f; c.EngineTorque = 18000f; });
        car.Throttle = 1f;
        runtime.Frames(40 * 50);
        var before = car.ForwardSpeed;
        for (var i = 0; i < 10 * 50; i++)
        {
            // An impulse of 180 in each 0.02 s frame amounts to a steady push of 9000 N along the
            // car's nose, on top of full throttle.
            car.Body!.AddImpulse(car.Transform.Forward * 180f);
            runtime.Frames(1);
        }
        Assert.InRange(car.ForwardSpeed / before, 1.04f, 1.3f);
    }

    [Fact]
    public void The_hand_brake_lets_the_rear_slide()
    {
        // Each call is a fresh run with the same build-up and steering, so the hand brake alone
        // accounts for the difference in slide.
        float Slide(float handBrake)
        {
            var (runtime, car) = Spawn(c => { c.MaxSpeed = 600f; c.EngineTorque = 12000f; });
            car.Throttle = 1f;
            runtime.Frames(5 * 50);
            car.Throttle = 0f;
            car.Steering = 0.6f;
            car.HandBrake = handBrake;
            var worst = 0f;
            for (var i = 0; i < 50; i++)
            {
                runtime.Frames(1);
                worst = MathF.Max(worst, SlipDegrees(car));
            }
            return worst;
        }
        Assert.True(Slide(1f) > Slide(0f) + 5f, $"with {Slide(1f)}, without {Slide(0f)}");
    }

    /// <summary>The angle between where the car points and where it goes.</summary>
    static float SlipDegrees(VehicleController car)
    {
        // Height is dropped from both directions, so bouncing or pitching does not count as
        // sliding. The angle has no sign: a velocity of (3, 0, -4) with the car facing -Z gives a
        // dot product of 0.8, about 37 degrees.
        var v = car.Body!.Velocity with { Y = 0f };
        // Near standstill the direction of travel means little, and normalizing a zero velocity
        // would give NaN.
        if (v.Length() < 3f) return 0f;
        var f = car.Transform.Forward with { Y = 0f };
        // Rounding can take the dot product of two unit vectors just past 1, where Acos returns
        // NaN, hence the clamp.
        return MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(v), Vector3.Normalize(f)), -1f, 1f)) * 180f / MathF.PI;
    }

    /// <summary>
    /// Runs up for 45 s, then brakes with the throttle closed and returns the straight distance
    /// covered, in metres.
    /// </summary>
    static float StoppingDistance(float brakeTorque)
    {
        var (runtime, car) = Spawn(c => { c.MaxSpeed = 600f; c.EngineTorque = 12000f; c.BrakeTorque = brakeTorque; });
        car.Throttle = 1f;
        runtime.Frames(45 * 50);
        car.Throttle = 0f;
        car.Brake = 1f;
        var from = car.Transform.Position;
        // Counts as stopped at 0.6 m/s, with 30 s as the limit, so a car that creeps on cannot
        // hold up the test.
        for (var i = 0; i < 50 * 30 && car.ForwardSpeed > 0.6f; i++) runtime.Frames(1);
        return Vector3.Distance(from, car.Transform.Position);
    }
}
