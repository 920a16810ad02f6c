using System.Diagnostics;
using System.Globalization;
using Vexo.Content;
using Vexo.Game.Data;
using Vexo.Game.Hud;
using Vexo.Game.Race;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Store;
using Vexo.Platform.Hosting;

namespace Vexo.RaceHudBench;

/// <summary>A whole race run headless with the HUD and its tasks, every car on a computer driver, timed; the heap
/// the game thread allocates a frame is counted over the race's steady part, from ten seconds after the start to the
/// first car's finish.</summary>
static class HeadlessRace
{
    const int MaxFrames = 60_000;
    const float SteadyFrom = 10f;

    /// <summary>What one race came to: simulated seconds, its loop's wall seconds, and bytes allocated a steady frame.</summary>
    public readonly record struct Result(double Simulated, double Wall, double BytesPerFrame)
    {
        public double TimesRealTime => Simulated / Wall;
    }

    public static Result Run(int levelIndex, int seed, float frameTime, string label)
    {
        using var store = new MemorySettingsStore();
        RaceManager.autopilot = true;
        using var runtime = PlatformRuntime.Create(GameContent.BuildList(), store, seed);
        // As the app's headless run: nothing is drawn.
        runtime.Get<Screen>().Drawn = false;
        GameContent.Register(runtime);
        runtime.LoadFirstScene(0);
        var level = GameData.instance!.levels[levelIndex];
        RaceChoice.Store(store, levelIndex, level);
        runtime.LoadScene(RaceChoice.SceneName(level.trackNumber));
        runtime.RunFrame(GameTime.FixedDeltaTime);

        var ui = runtime.Find("RaceUI")!.GetComponent<RaceUI>()!;
        var manager = runtime.Find("RaceManager")!.GetComponent<RaceManager>()!;
        var frames = 0;
        var clock = Stopwatch.StartNew();
        var raceStart = runtime.Time.Time;
        var (steadyFrames, steadyBytes) = (0, 0L);
        while (frames < MaxFrames && !(ui.wonPanel!.ActiveSelf || ui.lostPanel!.ActiveSelf))
        {
            var steady = runtime.Time.Time - raceStart >= SteadyFrom && manager.raceWinners.Count == 0;
            var before = GC.GetAllocatedBytesForCurrentThread();
            runtime.RunFrame(frameTime);
            if (steady)
            {
                steadyFrames++;
                steadyBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            frames++;
        }
        var wall = clock.Elapsed.TotalSeconds;
        var simulated = runtime.Time.Time - raceStart;
        var result = ui.wonPanel!.ActiveSelf ? "won" : ui.lostPanel!.ActiveSelf ? "lost" : "unfinished";
        var perFrame = steadyBytes / (double)Math.Max(1, steadyFrames);
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "{11}: level {0} (track {1}, {2} cars, {3} laps, frames of {10} s): {4} at {5}, {6:F0} s simulated in {7:F2} s wall = {8:F0}x real time, {9:F3} ms a frame, {12:F1} B allocated a steady frame",
            levelIndex, level.trackNumber, manager.raceCars.Count, level.totalLaps, result, ui.textTimer!.Text, simulated, wall, simulated / wall,
            wall * 1000 / frames, frameTime, label, perFrame));
        Console.WriteLine($"  cars that finished: {manager.raceWinners.Count} of {manager.raceCars.Count}");
        RaceManager.autopilot = false;
        return new Result(simulated, wall, perFrame);
    }
}
