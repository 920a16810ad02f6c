using System.Diagnostics;
using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Vehicles;

namespace Vexo.RaceBench;

/// <summary>One headless race: computer-driven cars on the start slots (and, past the grid's twelve, in rows further
/// back), released after a second, run until every car has done its laps or the time runs out, with the cost of every
/// frame (one physics step each) measured.</summary>
sealed class RaceRun
{
    const float ReleaseAt = 1f;
    const float SecondsPerLapLimit = 240f;
    const float RowSpacing = 8f, ExtraRowSide = 3.5f;

    public required int Track { get; init; }
    public required int[] Models { get; init; }
    public required int Laps { get; init; }
    public int Seed { get; init; }

    /// <summary>Every car gets the player's settings and is driven with keyboard presses only.</summary>
    public bool Keyboard { get; init; }

    public List<double> StepMilliseconds { get; } = new();
    public List<(int Model, LapCounter Laps, AIDriver Driver)> Cars { get; } = new();
    public double SimulatedSeconds { get; private set; }
    public double WallSeconds { get; private set; }

    /// <summary>Processor time the race took: on a busy machine, a truer measure of its cost than the wall clock.</summary>
    public double CpuSeconds { get; private set; }
    public bool AllFinished => Cars.All(c => c.Laps.Finished);

    public RaceRun Run()
    {
        using var runtime = BenchTracks.Load(Track, Seed);
        var slots = runtime.Find("StartPositions")!.Transform.Children.Select(c => c.Position).ToList();
        var waypoints = runtime.Find("Waypoints Container")!.Transform.ChildCount;
        var first = runtime.Find("Waypoint 0")!.Transform.Position;
        var line = TrackPath.Find(runtime)!.Line!;
        for (var i = 0; i < Models.Length; i++)
        {
            var car = BenchTracks.Car(runtime, Models[i]);
            car.Transform.Position = i < slots.Count ? slots[i] : ExtraSlot(line, first, slots.Count, i);
            var controller = car.GetComponent<VehicleController>()!;
            controller.IsControlEnabled = false;
            var driver = car.AddComponent(new AIDriver());
            var counter = car.AddComponent(new LapCounter { waypointCount = waypoints, laps = Laps });
            car.Transform.LookAt(new Vector3(first.X, car.Transform.Position.Y, first.Z));
            if (Keyboard)
            {
                car.AddComponent(new KeyboardHands());
                CarModels.ApplyPlayerValues(controller, Models[i]);
            }
            else CarModels.ApplyOpponentValues(controller, Models[i]);
            Cars.Add((Models[i], counter, driver));
        }

        var released = false;
        var limit = ReleaseAt + SecondsPerLapLimit * (Laps + 1);
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        var frame = new Stopwatch();
        while (runtime.Time.Time < limit && !AllFinished)
        {
            if (!released && runtime.Time.Time >= ReleaseAt)
            {
                released = true;
                foreach (var o in runtime.Objects)
                    if (o.GetComponent<VehicleController>() is { } v) v.IsControlEnabled = true;
            }
            frame.Restart();
            runtime.RunFrame(GameTime.FixedDeltaTime);
            StepMilliseconds.Add(frame.Elapsed.TotalMilliseconds);
        }
        WallSeconds = clock.Elapsed.TotalSeconds;
        CpuSeconds = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalSeconds;
        SimulatedSeconds = runtime.Time.Time;
        return this;
    }

    /// <summary>A place for a car beyond the grid: pairs of cars in rows behind the grid, along the track.</summary>
    static Vector3 ExtraSlot(RacingLine line, Vector3 start, int gridSlots, int car)
    {
        var row = (gridSlots + 1) / 2 + (car - gridSlots) / 2 + 1;
        var at = line.Wrap(line.Nearest(start) - (int)(row * RowSpacing / line.Spacing));
        var side = (car - gridSlots) % 2 == 0 ? -ExtraRowSide : ExtraRowSide;
        return line.Center(at) + line.Right(at) * side + Vector3.UnitY * 0.5f;
    }
}
