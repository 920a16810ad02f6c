/*
 * Checks where the chase camera comes to rest behind a standing car and that it stays above the
 * road. Chase builds the scene, points the camera at the car and runs 100 frames, so the tests
 * read a settled position.
 */
using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Tests.Core;
using Vexo.Platform.Vehicles;

namespace Vexo.Platform.Tests.Vehicles;

public class VehicleCameraTests
{
    static (Runtime Runtime, VehicleCamera Camera, SceneObject Car) Chase(float distance, float height)
    {
        var runtime = TestRuntime.Create(("Flat", _ => TestCar.World(200f)));
        var car = TestCar.Build();
        runtime.Spawn(car);
        var o = new SceneObject("DrivoCamera");
        o.AddComponent(new Camera());
        var camera = o.AddComponent(new VehicleCamera { target = car, followDistance = distance, followHeight = height });
        runtime.Spawn(o);
        runtime.Frames(100);
        return (runtime, camera, car);
    }

    [Fact]
    public void The_camera_sits_behind_and_above_the_car_and_looks_ahead_of_it()
    {
        var (_, camera, car) = Chase(2.6f, 1.09f);
        var offset = camera.Transform.Position - car.Transform.Position;
        // The car faces -Z, so behind it is +Z, and the offset can be read straight off the axes.
        Assert.Equal(2.6f * VehicleCamera.DistanceScale, offset.Z, 0.1f);
        Assert.Equal(1.09f * VehicleCamera.HeightScale, offset.Y, 0.1f);
        Assert.True(camera.Transform.Forward.Z < -0.9f, "it looks the way the car faces");
    }

    [Fact]
    public void The_camera_never_dips_under_the_road()
    {
        // A follow height of -1 asks for a place below the ground, whose top is at y = 0.
        var (_, camera, _) = Chase(2.6f, -1f);
        Assert.True(camera.Transform.Position.Y >= 0.79f, $"y = {camera.Transform.Position.Y}");
    }
}
