using System.Diagnostics;
using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Store;
using Vexo.Platform.Vehicles;

namespace Vexo.RaceBench;

/// <summary>One headless race: cars on the start slots, released after a second, run until every car has done its
/// laps (or the time limit), with the cost of every physics step measured.</summary>
sealed class RaceRun
{
    const float ReleaseAt = 1f;
    const float SecondsPerLapLimit = 240f;

    public required string Track { get; init; }
    public required Func<Runtime, IEnumerable<SceneObject>> BuildScene { get; init; }
    public required Func<Runtime, int, SceneObject> BuildCar { get; init; }
    public required int[] Models { get; init; }
    public required int Laps { get; init; }
    public int Seed { get; init; }

    public List<double> StepMilliseconds { get; } = new();
    public List<(int Model, LapCounter Laps, AIDriver Driver)> Cars { get; } = new();
    public double SimulatedSeconds { get; private set; }
    public double WallSeconds { get; private set; }

    public RaceRun Run()
    {
        var scenes = new SceneList().Add(Track, BuildScene);
        using var runtime = new Runtime(scenes, new MemorySettingsStore(), Seed);
        runtime.LoadFirstScene(0);
        var slots = runtime.Find("StartPositions")!.Transform.Children.Select(c => c.Position).ToList();
        var waypoints = runtime.Find("Waypoints Container")!.Transform.ChildCount;
        var first = runtime.Find("Waypoint 0")!.Transform.Position;
        for (var i = 0; i < Models.Length; i++)
        {
            var car = BuildCar(runtime, Models[i]);
            car.Transform.Position = slots[i % slots.Count] + (i >= slots.Count ? new Vector3(0f, 3f * (i / slots.Count), 0f) : Vector3.Zero);
            var controller = car.GetComponent<VehicleController>()!;
            controller.IsControlEnabled = false;
            car.AddComponent(new AIDriver());
            var counter = car.AddComponent(new LapCounter { waypointCount = waypoints, laps = Laps, model = Models[i] });
            car.Transform.LookAt(new Vector3(first.X, car.Transform.Position.Y, first.Z));
            CarModels.ApplyOpponentValues(controller, Models[i]);
            Cars.Add((Models[i], counter, car.GetComponent<AIDriver>()!));
        }

        var released = false;
        var limit = ReleaseAt + SecondsPerLapLimit * (Laps + 1);
        var clock = Stopwatch.StartNew();
        var step = new Stopwatch();
        while (runtime.Time.Time < limit && !Cars.All(c => c.Laps.Finished))
        {
            if (!released && runtime.Time.Time >= ReleaseAt)
            {
                released = true;
                foreach (var o in runtime.Objects)
                    if (o.GetComponent<VehicleController>() is { } v) v.IsControlEnabled = true;
            }
            step.Restart();
            runtime.RunFrame(GameTime.FixedDeltaTime);
            StepMilliseconds.Add(step.Elapsed.TotalMilliseconds);
        }
        WallSeconds = clock.Elapsed.TotalSeconds;
        SimulatedSeconds = runtime.Time.Time;
        return this;
    }
}
