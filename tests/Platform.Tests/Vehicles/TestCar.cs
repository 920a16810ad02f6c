using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Physics;
using Vexo.Platform.Vehicles;

namespace Vexo.Platform.Tests.Vehicles;

/// <summary>A plain four-wheeled test car (4.2 m long, wheels of 0.34 m) and flat ground for it to drive on.</summary>
static class TestCar
{
    public const float WheelRadius = 0.34f;
    public const float Length = 4.2f, Width = 1.8f;

    public static SceneObject Build(string name = "Car", DriveWheels drive = DriveWheels.Rear)
    {
        var car = new SceneObject(name);
        car.AddComponent(new RigidBody());
        car.AddComponent(new BoxCollider { Size = new Vector3(Width, 0.7f, Length), Center = new Vector3(0f, 0.8f, 0f) });
        var controller = car.AddComponent(new VehicleController { DriveWheels = drive });
        var body = new SceneObject("Body", car);
        body.AddComponent(new Chassis());
        foreach (var (wheel, x, z) in new[] { ("Wheel_FL", -0.8f, -1.35f), ("Wheel_FR", 0.8f, -1.35f), ("Wheel_RL", -0.8f, 1.3f), ("Wheel_RR", 0.8f, 1.3f) })
        {
            new SceneObject(wheel, body).Transform.LocalPosition = new Vector3(x, WheelRadius, z);
            controller.AddWheel("Body/" + wheel, WheelRadius);
        }
        return car;
    }

    /// <summary>The physics world and a flat ground box whose top is at y = 0.</summary>
    public static SceneObject[] World(float size = 6000f)
    {
        var physics = new SceneObject("Physics");
        physics.AddComponent(new PhysicsWorld());
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, -1f, 0f);
        ground.AddComponent(new BoxCollider { Size = new Vector3(size, 2f, size) });
        return new[] { physics, ground };
    }
}
