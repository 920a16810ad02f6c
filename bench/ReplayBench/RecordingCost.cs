using System.Diagnostics;
using Vexo.Game.Race;
using Vexo.Game.Replays;

namespace Vexo.ReplayBench;

/// <summary>What recording adds to each fixed step of a race: the step's controls put in the form a replay keeps,
/// taken down, and handed back to the car, over many steps of a stick player's changing controls.</summary>
static class RecordingCost
{
    const int Steps = 2_000_000;

    /// <summary>The milliseconds and heap bytes a step's recording takes, once its track has room for the race.</summary>
    public static (double Milliseconds, double Bytes) PerStep()
    {
        var track = new ControlTrack(Steps);
        var sink = 0f;
        // Warm up the code, then time it.
        for (var pass = 0; pass < 2; pass++)
        {
            track = new ControlTrack(Steps);
            var before = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            for (var i = 0; i < Steps; i++)
            {
                var live = new PlayerControls(MathF.Sin(i * 0.01f), (i & 255) / 255f, 0f, (i & 1024) != 0, false, false, false, false);
                var step = ControlFrame.Of(live);
                track.Add(step);
                sink += step.ToControls().Steering;
            }
            var (ms, bytes) = (clock.Elapsed.TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - before);
            if (pass == 1) return (ms / Steps + (sink > float.MaxValue ? 1 : 0), bytes / (double)Steps);
        }
        return (0, 0);
    }
}
