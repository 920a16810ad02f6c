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
        car.Transform.Position = new Vector3(0f, 0.3f, 2500f);
        var controller = car.GetComponent<VehicleController>()!;
        setUp?.Invoke(controller);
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
        Assert.True(distances[0] > distances[1] * 1.15f && distances[1] > distances[2] * 1.1f, string.Join(", ", distances));
    }

    [Fact]
    public void With_the_control_switch_off_the_inputs_do_nothing()
    {
        var (runtime, car) = Spawn();
        car.IsControlEnabled = false;
        runtime.Frames(50);
        var start = car.Transform.Position;
        car.Throttle = 1f;
        car.Steering = 1f;
        runtime.Frames(200);
        Assert.InRange(Vector3.Distance(car.Transform.Position, start), 0f, 0.05f);
        car.IsControlEnabled = true;
        runtime.Frames(100);
        Assert.True(car.ForwardSpeed > 3f);
    }

    [Fact]
    public void Steering_right_turns_the_car_right()
    {
        var (runtime, car) = Spawn();
        car.Throttle = 0.5f;
        runtime.Frames(150);
        car.Steering = 1f;
        runtime.Frames(100);
        Assert.True(car.Transform.Position.X > 2f, $"x = {car.Transform.Position.X}");
    }

    static float StoppingDistance(float brakeTorque)
    {
        var (runtime, car) = Spawn(c => { c.MaxSpeed = 600f; c.EngineTorque = 12000f; c.BrakeTorque = brakeTorque; });
        car.Throttle = 1f;
        runtime.Frames(45 * 50);
        car.Throttle = 0f;
        car.Brake = 1f;
        var from = car.Transform.Position;
        for (var i = 0; i < 50 * 30 && car.ForwardSpeed > 0.6f; i++) runtime.Frames(1);
        return Vector3.Distance(from, car.Transform.Position);
    }
}
