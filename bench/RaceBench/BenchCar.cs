/*
 * Assembles a car from a rigid body, one box collider, a vehicle controller and four wheel objects
 * under a chassis, and returns it without spawning it.
 */
using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Physics;
using Vexo.Platform.Vehicles;

namespace Vexo.RaceBench;

/// <summary>A plain test car for the bench track (the game's own car models come from its content).</summary>
static class BenchCar
{
    public static SceneObject Build(string name)
    {
        var car = new SceneObject(name);
        car.AddComponent(new RigidBody());
        // The box spans heights 0.5 to 1.2 (0.85 ± 0.35), so its underside clears the wheel
        // centres at 0.34.
        car.AddComponent(new BoxCollider { Size = new Vector3(1.8f, 0.7f, 4.3f), Center = new Vector3(0f, 0.85f, 0f) });
        var controller = car.AddComponent(new VehicleController());
        var body = new SceneObject("Body", car);
        body.AddComponent(new Chassis());
        foreach (var (wheel, x, z) in new[] { ("FL", -0.8f, -1.35f), ("FR", 0.8f, -1.35f), ("RL", -0.8f, 1.3f), ("RR", 0.8f, 1.3f) })
        {
            new SceneObject(wheel, body).Transform.LocalPosition = new Vector3(x, 0.34f, z);
            // This path names the object just created under Body, so renaming either breaks the
            // match.
            controller.AddWheel("Body/" + wheel, 0.34f);
        }
        return car;
    }
}
