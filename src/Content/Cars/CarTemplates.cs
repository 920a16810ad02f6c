using System.Numerics;
using Vexo.Game.Data;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Physics;
using Vexo.Platform.Vehicles;

namespace Vexo.Content.Cars;

/// <summary>The car templates "Cars/0" to "Cars/9" and the two markers. A car object is named with its id and
/// carries the physics body, its box collider and the vehicle controller; its child "Body" holds the model and the
/// chassis mark with the four wheels under it (so the showroom can lift the body out whole); its child "NOS" is the
/// nitro flame, hidden until nitro fires.</summary>
public static class CarTemplates
{
    public const string BodyName = "Body";
    public const string NitroName = "NOS";
    static readonly (string Name, float Side, float Axle)[] wheels =
    [
        ("Wheel FL", -1f, -1f), ("Wheel FR", 1f, -1f), ("Wheel RL", -1f, 1f), ("Wheel RR", 1f, 1f),
    ];

    static readonly Lazy<(Mesh Body, Mesh Wheel, Mesh CoarseWheel, Mesh Flame)>[] meshes = CarDesigns.All
        .Select(d => new Lazy<(Mesh, Mesh, Mesh, Mesh)>(() =>
            (CarBodyMesh.Build(d), WheelMesh.Build(d.WheelRadius, Rim(d)), WheelMesh.BuildCoarse(d.WheelRadius, Rim(d)),
                NitroFlameMesh.Build(ExhaustSpacing(d)))))
        .ToArray();

    /// <summary>A ghost's body and wheels: a pale see-through blue, drawn over the road like glass.</summary>
    static readonly Color GhostTint = new(215, 235, 255, 165);

    /// <summary>Registers every car template, its ghost and both markers.</summary>
    public static void AddTo(Resources resources)
    {
        foreach (var design in CarDesigns.All)
        {
            resources.AddTemplate(ResourcePaths.Car(design.Id), () => Build(design));
            resources.AddTemplate(ResourcePaths.Ghost(design.Id), () => BuildGhost(design));
        }
        TargetMarkers.AddTo(resources);
    }

    public static SceneObject Build(CarDesign d)
    {
        var car = BuildMoving(d);
        Race.CarNitroFitting.Fit(car);
        Race.CarSoundFitting.Fit(car, d.Id, ExhaustSpacing(d));
        return car;
    }

    /// <summary>A ghost of the model: the same body, wheels and vehicle controller, so it drives exactly as the car
    /// does, but a phantom that meets only the road, see-through, silent and without a nitro of its own (its lap's
    /// pushes come from the lap).</summary>
    public static SceneObject BuildGhost(CarDesign d)
    {
        var car = BuildMoving(d);
        car.GetComponent<RigidBody>()!.IsPhantom = true;
        foreach (var renderer in car.GetComponentsInChildren<MeshRenderer>()) renderer.Color = GhostTint;
        return car;
    }

    /// <summary>The car that moves: its body with the collider, the model and wheels, the controller and the flame.</summary>
    static SceneObject BuildMoving(CarDesign d)
    {
        var (bodyMesh, wheelMesh, coarseWheel, flameMesh) = meshes[d.Id].Value;
        var car = new SceneObject(d.Id.ToString());
        car.AddComponent<RigidBody>();
        float bodyBottom = d.RideHeight + 0.04f;
        car.AddComponent(new BoxCollider
        {
            Center = new Vector3(0f, (bodyBottom + d.RoofHeight) / 2f, 0f),
            Size = new Vector3(d.Width, d.RoofHeight - bodyBottom, d.Length),
        });

        var body = new SceneObject(BodyName, car);
        body.AddComponent<Chassis>();
        body.AddComponent(new MeshRenderer { Mesh = bodyMesh });
        var controller = new VehicleController { ChassisObject = body, DriveWheels = d.Drive };
        foreach (var (name, side, axle) in wheels)
        {
            var wheel = new SceneObject(name, body);
            wheel.Transform.LocalPosition = new Vector3(side * (d.Width / 2f - 0.1f), d.WheelRadius, axle * d.WheelBase / 2f);
            wheel.AddComponent(new MeshRenderer { Mesh = wheelMesh, LowDetail = coarseWheel });
            controller.AddWheel(BodyName + "/" + name, d.WheelRadius);
        }
        car.AddComponent(controller);
        car.AddComponent(new CarShadow { outline = ShadowOutline(bodyMesh, d), footprint = new Vector2(d.Width / 2f, d.Length / 2f) });

        var flame = new SceneObject(NitroName, car);
        flame.Transform.LocalPosition = new Vector3(0f, d.RideHeight + 0.2f, d.Length / 2f + 0.04f);
        flame.AddComponent(new MeshRenderer { Mesh = flameMesh, Unlit = true });
        flame.SetActive(false);
        return car;
    }

    static float ExhaustSpacing(CarDesign d) => d.Width * 0.36f;

    /// <summary>The body's farthest points in a spread of directions, and the wheels' feet: the corners of the shape
    /// the car casts. A few dozen stand in for the body's thousands of vertices.</summary>
    static Vector3[] ShadowOutline(Mesh body, CarDesign d)
    {
        const int directions = 48;
        var points = new HashSet<Vector3>();
        for (var i = 0; i < directions; i++)
        {
            // Spread over the sphere on a spiral, so no side of the body is left out.
            var y = 1f - 2f * (i + 0.5f) / directions;
            var ring = MathF.Sqrt(1f - y * y);
            var turn = i * MathF.PI * (3f - MathF.Sqrt(5f));
            var direction = new Vector3(MathF.Cos(turn) * ring, y, MathF.Sin(turn) * ring);
            points.Add(body.Positions.MaxBy(p => Vector3.Dot(p, direction)));
        }
        foreach (var (_, side, axle) in wheels)
            foreach (var end in new[] { -1f, 1f })
                points.Add(new Vector3(side * d.Width / 2f, 0f, axle * d.WheelBase / 2f + end * d.WheelRadius));
        return points.ToArray();
    }

    /// <summary>Plain steel on the cheap cars, the paint's accent on the fast ones.</summary>
    static Color Rim(CarDesign d) => d.Id < 5 ? new Color(190, 194, 200) : Color.Lerp(d.Accent, new Color(200, 200, 206), 0.4f);
}
