/*
 * Tests the computer drivers by racing them on each track without opening a window. Run gives
 * every track a fresh runtime, whose scene builder puts eleven cars on the grid and also adds them
 * to a list. After stepping the simulation for the given time, Run reads each listed car's
 * LapCounter and AIDriver for the report.
 */
using Vexo.Content.Cars;
using Vexo.Content.Tracks;
using Vexo.Game.Options;
using Vexo.Platform.Core;
using Vexo.Platform.Store;
using Vexo.Platform.Vehicles;
using Vexo.Platform.Hosting;

namespace Vexo.TrackBench;

/// <summary>Races eleven computer-driven cars round each track headless for a fixed time and reports their laps,
/// their best lap and how often a driver had to put its car back on the road.</summary>
static class AiLaps
{
    public static void Run(float seconds)
    {
        Console.WriteLine($"AI laps: 11 computer drivers, {seconds:F0} s of racing a track");
        for (int t = 0; t < TrackLayouts.Count; t++)
        {
            int track = t;
            var cars = new List<SceneObject>();
            var list = new SceneList().Add("Track", runtime => Scene(runtime, track, cars));
            using var runtime = PlatformRuntime.Create(list, new MemorySettingsStore(), seed: 1);
            // The templates must be in place before the scene loads, because Scene builds its cars
            // from them.
            CarTemplates.AddTo(runtime.Resources);
            runtime.Add(new GameOptions());
            runtime.LoadFirstScene(0);
            for (float time = 0f; time < seconds; time += GameTime.FixedDeltaTime) runtime.RunFrame(GameTime.FixedDeltaTime);
            var laps = cars.Select(c => c.GetComponent<LapCounter>()!).ToList();
            // A lap is the gap between successive lap ends: 30, 62 and 91 give 32 and 29, so 29 is
            // best. The opening lap is not timed, and NaN shows when no car has two lap ends.
            var best = laps.SelectMany(l => l.lapEnds.Zip(l.lapEnds.Skip(1), (a, b) => b - a)).DefaultIfEmpty(double.NaN).Min();
            int respawns = cars.Sum(c => c.GetComponent<AIDriver>()!.Respawns);
            Console.WriteLine($"  Track{t} {TrackLayouts.Get(t).Name,-15} laps {laps.Min(l => l.lapEnds.Count)}..{laps.Max(l => l.lapEnds.Count)}  " +
                $"best lap {best,5:F1} s  respawns {respawns}");
        }
    }

    static IEnumerable<SceneObject> Scene(Runtime runtime, int track, List<SceneObject> cars)
    {
        foreach (var o in TrackScene.Build(track)) yield return o;
        var model = TrackModel.Get(track);
        // The track model must offer at least eleven start slots; car designs repeat when there
        // are fewer than eleven.
        for (int i = 0; i < 11; i++)
        {
            var car = runtime.Resources.BuildTemplate("Cars/" + (i % CarDesigns.Count))!;
            car.Transform.Position = model.StartSlots[i].Position;
            car.Transform.LookAt(model.Waypoints[0].Position);
            car.AddComponent<AIDriver>();
            car.AddComponent(new LapCounter { waypointCount = model.Waypoints.Count });
            cars.Add(car);
            yield return car;
        }
    }
}
