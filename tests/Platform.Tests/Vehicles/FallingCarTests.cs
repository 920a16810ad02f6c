using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Physics;
using Vexo.Platform.Tests.Core;
using Vexo.Platform.Vehicles;

namespace Vexo.Platform.Tests.Vehicles;

/// <summary>A car that has left the world (over a barrier, past the ground) falls through empty space: the air must
/// hold it to a steady speed however it lies, never speed it up until its numbers overflow.</summary>
public class FallingCarTests
{
    /// <summary>Where drag alone balances the car's weight, in m/s.</summary>
    static readonly float TerminalSpeed = MathF.Sqrt(VehicleTuning.Mass * VehicleTuning.Gravity / VehicleTuning.Drag);

    [Theory]
    [InlineData(0f, 0f)]      // on its wheels, falling flat
    [InlineData(180f, 0f)]    // on its roof
    [InlineData(-90f, 0f)]    // nose down
    [InlineData(-35f, 0f)]    // nose dipped, where downforce from the headwind pushes hardest along the fall
    [InlineData(-20f, 40f)]   // pitched and rolled
    public void A_car_falling_through_empty_space_settles_at_a_steady_speed(float pitchDegrees, float rollDegrees)
    {
        var physics = new SceneObject("Physics");
        physics.AddComponent(new PhysicsWorld());
        var runtime = TestRuntime.Create(("Void", _ => new[] { physics }));
        var car = TestCar.Build();
        car.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0f, pitchDegrees * MathF.PI / 180f, rollDegrees * MathF.PI / 180f);
        var body = car.GetComponent<RigidBody>()!;
        runtime.Spawn(car);

        // A minute of falling: long past where the speed levels off.
        var speeds = new float[60];
        for (var second = 0; second < speeds.Length; second++)
        {
            runtime.Frames(50);
            speeds[second] = body.Velocity.Length();
        }

        Assert.True(speeds.All(float.IsFinite), $"the speed overflowed: {string.Join(", ", speeds)}");
        Assert.InRange(speeds[^1] - speeds[^11], -0.01f * speeds[^1], 0.01f * speeds[^1]);
        // Drag alone holds a car falling flat; one falling nose first glides a little faster on its downforce.
        Assert.InRange(speeds.Max(), TerminalSpeed * 0.95f, TerminalSpeed * 1.5f);
        Assert.True(float.IsFinite(car.Transform.Position.Y) && car.Transform.Position.Y < -5000f);
    }
}
