using System.Diagnostics;
using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Vehicles;

namespace Vexo.RaceBench;

/// <summary>How the bench sets a car up: as the race sets up an opponent's car, as the player's own car, or as the
/// player's own car driven with keyboard presses only.</summary>
enum CarSetUp
{
    Opponent,
    Player,
    Keyboard,
}

/// <summary>One headless race: computer-driven cars on the start slots (and, past the grid's twelve, in rows further
/// back), released after a second, run until every car has done its laps or the time runs out, with the cost of every
/// frame (one physics step each) measured and the hard contacts between cars counted.</summary>
sealed class RaceRun
{
    const float ReleaseAt = 1f;
    const float SecondsPerLapLimit = 240f;
    const float RowSpacing = 8f, ExtraRowSide = 3.5f;

    public required int Track { get; init; }
    public required int[] Models { get; init; }
    public required int Laps { get; init; }
    public int Seed { get; init; }
    public CarSetUp SetUp { get; init; }
    public float Skill { get; init; } = 1f;

    public List<double> StepMilliseconds { get; } = new();
    public List<(int Model, LapCounter Laps, AIDriver Driver)> Cars { get; } = new();
    public ContactCounter? Contacts { get; private set; }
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
        var controllers = new List<VehicleController>();
        for (var i = 0; i < Models.Length; i++)
        {
            var car = BenchTracks.Car(runtime, Models[i]);
            car.Transform.Position = i < slots.Count ? slots[i] : ExtraSlot(line, first, slots.Count, i);
            var controller = car.GetComponent<VehicleController>()!;
            controller.IsControlEnabled = false;
            var driver = car.AddComponent(new AIDriver { Skill = DriverSkill.At(Skill) });
            var counter = car.AddComponent(new LapCounter { waypointCount = waypoints, laps = Laps });
            car.Transform.LookAt(new Vector3(first.X, car.Transform.Position.Y, first.Z));
            CarModels.Apply(controller, Models[i], asPlayer: SetUp != CarSetUp.Opponent);
            if (SetUp == CarSetUp.Keyboard) driver.Hands = new KeyboardHands(controller).Apply;
            Cars.Add((Models[i], counter, driver));
            controllers.Add(controller);
        }
        Contacts = new ContactCounter(controllers);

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
                foreach (var c in controllers) c.IsControlEnabled = true;
            }
            frame.Restart();
            runtime.RunFrame(GameTime.FixedDeltaTime);
            StepMilliseconds.Add(frame.Elapsed.TotalMilliseconds);
            Contacts.Step();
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
