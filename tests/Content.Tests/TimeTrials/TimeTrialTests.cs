using System.Numerics;
using Vexo.Content.Tests.Race;
using Vexo.Game.Data;
using Vexo.Game.Hud;
using Vexo.Game.Race;
using Vexo.Game.Replays;
using Vexo.Game.TimeTrials;
using Vexo.Platform.Core;
using Vexo.Platform.Hosting;
using Vexo.Platform.Physics;
using Vexo.Platform.Store;

namespace Vexo.Content.Tests.TimeTrials;

/// <summary>A time trial of the game's own content, driven by the autopilot: each lap is kept as a ghost when it is
/// the best, and the ghost drives that lap again step for step as it was driven.</summary>
public sealed class TimeTrialTests : IDisposable
{
    readonly string dataFolder = Directory.CreateTempSubdirectory("vexo-timetrial-").FullName;

    public void Dispose()
    {
        RaceManager.autopilot = false;
        Directory.Delete(dataFolder, recursive: true);
    }

    /// <summary>Where the player's car and the ghost stood after each fixed step.</summary>
    sealed class Tracks : Behaviour
    {
        public readonly List<(int Checkpoint, Vector3 Player, Vector3? Ghost)> steps = new();

        protected override void Start() => StartTask("Track", Take(), TaskClock.FixedStep);

        IEnumerator<Wait> Take()
        {
            var manager = Runtime.Find(RaceObjects.Manager)!.GetComponent<RaceManager>()!;
            var trial = manager.SceneObject.GetComponent<TimeTrial>()!;
            while (true)
            {
                yield return Wait.NextFrame;
                var car = manager.myCar!;
                steps.Add((car.currentLap * manager.waypoints.Count + car.waypointsInCurrentLap.Count, manager.myCarController!.Body!.Position,
                    trial.Ghost?.Controller.Body?.Position));
            }
        }
    }

    [Fact]
    public void A_best_lap_is_kept_and_its_ghost_drives_it_again_exactly_as_it_was_driven()
    {
        var (tracks, store) = Trial(laps: 2);
        // The first lap, timed from the first pass over the line, is the best so far when the second begins: the
        // ghost takes up the car's motion from that first pass and drives it again, step for step.
        var steps = tracks.steps;
        var lapBegan = steps.FindIndex(s => s.Checkpoint >= 1);
        var ghostBegan = steps.FindIndex(s => s.Ghost != null);
        Assert.True(lapBegan >= 0 && ghostBegan > lapBegan, "no lap was driven");
        var driven = 0;
        for (var i = 0; ghostBegan + i < steps.Count && lapBegan + i < ghostBegan; i++, driven++)
            Assert.Equal(steps[lapBegan + i].Player, steps[ghostBegan + i].Ghost);
        Assert.True(driven > 1000, $"the ghost drove {driven} steps");

        var catalogue = new GameData();
        catalogue.AddDefaultCars();
        var carClass = CarClass.Of(catalogue.GetCarById(0)!);
        var best = BestLaps.Of(store, 0, carClass);
        Assert.NotNull(best);
        var kept = new ReplayStore(dataFolder).Load(ReplayStore.GhostLap(0, carClass));
        Assert.Equal(best, kept!.FinishMs);
        Assert.Equal(RaceKind.TimeTrialLap, kept.Kind);
    }

    [Fact]
    public void A_damaged_ghost_is_left_out_and_the_trial_runs_on_without_it()
    {
        var steps = new ControlTrack();
        for (var i = 0; i < 3000; i++) steps.Add(new ControlFrame(0, ControlFrame.Scale, 0, ControlButtons.None));
        var broken = new Replay
        {
            Kind = RaceKind.TimeTrialLap, Track = 0, Car = 0, FinishMs = 30_000, Controls = steps,
            Lap = new GhostLap { Start = Enumerable.Repeat(float.NaN, 60).ToArray(), Distances = new float[3000] },
        };
        Assert.True(new ReplayStore(dataFolder).Save(ReplayStore.GhostLap(0, 0), broken));
        using var log = Log.Capture();

        var (tracks, _) = Trial(laps: 1);

        Assert.Contains(tracks.steps, s => s.Checkpoint >= 1);
        // No ghost until the lap just driven, the best now, takes its place at its end.
        Assert.All(tracks.steps.SkipLast(1), s => Assert.Null(s.Ghost));
        Assert.NotNull(tracks.steps[^1].Ghost);
        Assert.Contains(log.Lines, l => l.Contains("is damaged; the time trial runs without it"));
    }

    (Tracks Tracks, MemorySettingsStore Store) Trial(int laps)
    {
        var store = new MemorySettingsStore();
        store.SetInt(Keys.Level, 0);
        using var runtime = GameRuntime.Create(store, dataFolder, seed: 3);
        RaceManager.autopilot = true;
        runtime.Get<RacePlan>().StartTimeTrials();
        runtime.LoadFirstScene(runtime.Scenes.IndexOf("Track0"));
        var tracks = new SceneObject("Tracks").AddComponent<Tracks>();
        runtime.Spawn(tracks.SceneObject);
        var manager = runtime.Find(RaceObjects.Manager)!.GetComponent<RaceManager>()!;
        for (var frame = 0; manager.myCar!.currentLap < laps && frame < 60_000; frame++) runtime.RunFrame(GameTime.FixedDeltaTime);
        runtime.Get<ReplayStore>().Flush();
        return (tracks, store);
    }
}
