/*
 * Checks that a phantom car repeats a real car's motion and that phantoms stay out of the way of
 * other bodies and rays. In the first test SameHands feeds both cars one command per fixed step,
 * the ghost takes over the car's captured state, and their poses are compared after every frame.
 * The second drops a crate through a standing ghost and casts a ray down at both.
 */
using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Physics;
using Vexo.Platform.Tests.Core;
using Vexo.Platform.Vehicles;

namespace Vexo.Platform.Tests.Vehicles;

/// <summary>A ghost: a phantom car that takes up a car's motion and is given the same controls goes on exactly as the
/// car does, step for step, though it drives right through it.</summary>
public class GhostCarTests
{
    /// <summary>Gives both cars the same controls at every step, before either drives it.</summary>
    sealed class SameHands : Behaviour
    {
        public VehicleController[] cars = [];
        public int step;

        protected override void FixedUpdate()
        {
            step++;
            // The first value swings through a full sine about every 251 steps. The second is 1
            // for 250 of every 300 steps and gives way to 0.6 in the third for the other 50; the
            // fourth is 1 in steps 481 to 499 of every 500.
            var command = new DriverCommand(MathF.Sin(step / 40f), step % 300 < 250 ? 1f : 0f, step % 300 < 250 ? 0f : 0.6f, step % 500 > 480 ? 1f : 0f);
            foreach (var car in cars) command.ApplyTo(car);
        }
    }

    [Fact]
    public void A_phantom_that_takes_up_a_cars_motion_drives_on_as_it_does_through_it()
    {
        using var runtime = TestRuntime.Create(("Flat", _ => TestCar.World()));
        var hands = new SceneObject("Hands").AddComponent<SameHands>();
        runtime.Spawn(hands.SceneObject);
        var car = Spawn(runtime, "Car", new Vector3(0f, 0.3f, 2500f), phantom: false);
        var ghost = Spawn(runtime, "Ghost", new Vector3(40f, 0.3f, 2500f), phantom: true);
        hands.cars = [car, ghost];
        runtime.Frames(200);

        // Until now the two drove 40 m apart. Restoring puts the ghost right inside the car, where
        // any contact between them would push them off their common path.
        Assert.True(ghost.Restore(car.Capture()!));
        for (var step = 0; step < 600; step++)
        {
            runtime.Frames(1);
            // Compared without tolerance: the smallest difference in state or controls would grow
            // over the 600 frames.
            Assert.Equal(car.Body!.Position, ghost.Body!.Position);
            Assert.Equal(car.Body.Rotation, ghost.Body.Rotation);
        }
        // It drove: through bends, braking and sliding.
        Assert.InRange(Vector3.Distance(car.Body!.Position, new Vector3(0f, 0f, 2500f)), 30f, 2000f);
    }

    [Fact]
    public void A_normal_body_falls_through_a_phantom_onto_the_ground_and_the_phantom_is_seen_by_no_ray()
    {
        using var runtime = TestRuntime.Create(("Flat", _ => TestCar.World()));
        var ghost = Spawn(runtime, "Ghost", new Vector3(0f, 0.3f, 0f), phantom: true);
        var crate = new SceneObject("Crate");
        crate.Transform.Position = new Vector3(0f, 4f, 0f);
        var body = crate.AddComponent(new RigidBody { Mass = 50f });
        crate.AddComponent(new BoxCollider { Size = Vector3.One });
        runtime.Spawn(crate);
        runtime.Frames(150);

        // A 1 m crate resting on the ground has its centre at 0.5 m. Held up by the ghost's box,
        // whose top is near 1.15 m, it would stop at about 1.65 m.
        Assert.InRange(body.Position.Y, 0.45f, 0.55f);
        // The ghost's box reaches higher than the settled crate, so the ray would meet the ghost
        // first if it could see it.
        Assert.True(PhysicsWorld.Find(runtime)!.RayCast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, 20f, out var hit));
        Assert.Same(body, hit.Body);
        Assert.Equal(4, ghost.WheelsOnGround);
    }

    static VehicleController Spawn(Runtime runtime, string name, Vector3 at, bool phantom)
    {
        var car = TestCar.Build(name);
        car.Transform.Position = at;
        // Set before spawning, so the body is a phantom from its first step.
        car.GetComponent<RigidBody>()!.IsPhantom = phantom;
        runtime.Spawn(car);
        return car.GetComponent<VehicleController>()!;
    }
}
