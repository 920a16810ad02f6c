using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vexo.Platform.Core;
using Vexo.Platform.Vehicles;
using Vexo.RaceBench;

namespace Vexo.Bench;

/// <summary>A race frame of eleven computer-driven cars on the first track, one physics step each: the cars' hooks,
/// the drivers, the world step with its contacts. The cars are released two seconds before the timing starts and lap
/// on for as long as it runs.</summary>
public class PhysicsStepBenchmarks
{
    public const int Cars = 11;
    const int Seed = 1;
    const int SettleFrames = 150;

    Runtime runtime = null!;

    [GlobalSetup]
    public void SetUp()
    {
        runtime = BenchTracks.Load(0, Seed);
        var slots = runtime.Find("StartPositions")!.Transform.Children.Select(c => c.Position).ToList();
        var first = runtime.Find("Waypoint 0")!.Transform.Position;
        var controllers = new List<VehicleController>();
        for (var i = 0; i < Cars; i++)
        {
            var car = BenchTracks.Car(runtime, i % CarModels.Count);
            car.Transform.Position = slots[i];
            car.Transform.LookAt(new Vector3(first.X, car.Transform.Position.Y, first.Z));
            var controller = car.GetComponent<VehicleController>()!;
            CarModels.Apply(controller, i % CarModels.Count, asPlayer: false);
            car.AddComponent(new AIDriver());
            controllers.Add(controller);
        }
        for (var i = 0; i < SettleFrames; i++) runtime.RunFrame(GameTime.FixedDeltaTime);
    }

    [GlobalCleanup]
    public void CleanUp() => runtime.Dispose();

    [Benchmark]
    public void RaceFrame() => runtime.RunFrame(GameTime.FixedDeltaTime);
}
