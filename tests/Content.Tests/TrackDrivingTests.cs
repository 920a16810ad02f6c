/*
 * Drives real car templates on built track scenes to check that the colliders hold them up. Race
 * creates a runtime with the car templates registered and the track loaded. Each test then places
 * a car, spawns it, steps fixed frames and compares its height with the road's.
 */
using System.Numerics;
using Vexo.Content.Cars;
using Vexo.Content.Tracks;
using Vexo.Platform.Core;
using Vexo.Platform.Store;
using Vexo.Platform.Vehicles;
using Vexo.Platform.Hosting;

namespace Vexo.Content.Tests;

public class TrackDrivingTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 9)]
    public void A_car_launched_from_the_grid_stays_on_the_road_and_crosses_the_first_waypoint(int track, int car)
    {
        var runtime = Race(track);
        var slot = runtime.Find("StartPositions")!.Transform.GetChild(0)!;
        var o = runtime.Resources.BuildTemplate("Cars/" + car)!;
        o.Transform.Position = slot.Position;
        o.Transform.Rotation = slot.Rotation;
        // Added to the car itself before spawning, so it is there to receive the car's first
        // trigger contact.
        var gates = o.AddComponent<GateLog>();
        runtime.Spawn(o);
        o.GetComponent<VehicleController>()!.Throttle = 1f;

        for (int i = 0; i < 300; i++) runtime.RunFrame(GameTime.FixedDeltaTime);

        Assert.Contains("Waypoint 0", gates.passed);
        // The road's height varies along the track, so the car is compared with the road frame
        // nearest to where it ended up. Sinking more than 0.3 below or rising more than 0.6 above
        // fails.
        var road = TrackModel.Get(track).Frames.MinBy(f => Vector3.DistanceSquared(f.Position, o.Transform.Position))!;
        Assert.InRange(o.Transform.Position.Y - road.Position.Y, -0.3f, 0.6f);
    }

    [Theory]
    [InlineData(2, 300f)]
    [InlineData(5, 600f)]
    public void A_car_thrown_over_a_barrier_lands_on_the_ground(int track, float along)
    {
        var runtime = Race(track);
        var frame = RoadFrame.On(TrackLayouts.Get(track).CenterLine, along);
        var o = runtime.Resources.BuildTemplate("Cars/3")!;
        // Starts 20 beyond the barrier line and 4 above the road. The upper limit of 3 below means
        // it must have come down, and the lower limit of -6 allows for lower ground but catches a
        // car that falls through.
        o.Transform.Position = frame.At(TrackDimensions.BarrierOffset + 20f, 4f);
        runtime.Spawn(o);

        for (int i = 0; i < 150; i++) runtime.RunFrame(GameTime.FixedDeltaTime);

        Assert.InRange(o.Transform.Position.Y - frame.Position.Y, -6f, 3f);
    }

    static Runtime Race(int track)
    {
        var runtime = PlatformRuntime.Create(new SceneList().Add("Track", _ => TrackScene.Build(track)), new MemorySettingsStore(), seed: 1);
        // Templates must be registered before a test calls BuildTemplate with a "Cars/" name.
        CarTemplates.AddTo(runtime.Resources);
        runtime.LoadFirstScene(0);
        return runtime;
    }

    sealed class GateLog : Component
    {
        public readonly List<string> passed = new();

        protected override void OnTriggerEnter(SceneObject other)
        {
            // Other triggers are ignored by tag. Entering the same gate again adds its name again,
            // so the list is a history of passes.
            if (other.Tag == "waypoint") passed.Add(other.Name);
        }
    }
}
