using System.Diagnostics;
using Vexo.Content;
using Vexo.Game.Data;
using Vexo.Game.Hud;
using Vexo.Game.Race;
using Vexo.Game.Replays;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Hosting;
using Vexo.Platform.Store;

namespace Vexo.ReplayBench;

/// <summary>A race of a track recorded as the game records one: the autopilot drives the player's car against ten
/// opponents over three laps, at a window's frame time, and the heap the game thread allocates a frame is counted
/// over the race's steady part, from ten seconds after the start to the first car's finish.</summary>
static class TrackRace
{
    public const int Laps = 3, Opponents = 10;
    const int MaxFrames = 200_000;
    const float SteadyFrom = 10f;

    /// <summary>The race's replay, the wall seconds it took, and the bytes allocated a steady frame.</summary>
    public readonly record struct Recorded(Replay Replay, double Wall, double BytesPerFrame);

    /// <summary>Races <paramref name="track"/> on the hardest level it has, made three laps against ten opponents.</summary>
    public static Recorded Record(int track, int seed, float frameTime)
    {
        using var store = new MemorySettingsStore();
        // The controls card a new profile's first race waits for has been seen.
        store.SetInt(ControlsCard.ClosedKey, 1);
        using var runtime = PlatformRuntime.Create(GameContent.BuildList(), store, seed);
        runtime.DataFolder = Path.Combine(Path.GetTempPath(), "vexo-replay-bench");
        runtime.Get<Screen>().Drawn = false;
        GameContent.Register(runtime);
        RaceManager.autopilot = true;
        runtime.LoadFirstScene(0);
        var levels = GameData.instance!.levels;
        var index = levels.FindLastIndex(l => l.trackNumber == track);
        var level = levels[index];
        (level.totalLaps, level.opponentCars) = (Laps, Opponents);
        RaceChoice.Store(store, index, level);
        runtime.LoadScene(RaceChoice.SceneName(track));
        runtime.RunFrame(GameTime.FixedDeltaTime);
        var ui = runtime.Find(RaceObjects.Hud)!.GetComponent<RaceUI>()!;
        var manager = runtime.Find(RaceObjects.Manager)!.GetComponent<RaceManager>()!;
        var (steadyFrames, steadyBytes) = (0, 0L);
        var start = runtime.Time.Time;
        var clock = Stopwatch.StartNew();
        for (var frame = 0; frame < MaxFrames && !ui.playerFinished; frame++)
        {
            var steady = runtime.Time.Time - start >= SteadyFrom && manager.raceWinners.Count == 0;
            var before = GC.GetAllocatedBytesForCurrentThread();
            runtime.RunFrame(frameTime);
            if (!steady) continue;
            steadyFrames++;
            steadyBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        RaceManager.autopilot = false;
        return new Recorded(manager.recorder!.Replay!, clock.Elapsed.TotalSeconds, steadyBytes / (double)Math.Max(1, steadyFrames));
    }
}
