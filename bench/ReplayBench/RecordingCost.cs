using System.Diagnostics;
using Vexo.Game.Race;
using Vexo.Game.Replays;

namespace Vexo.ReplayBench;

/// <summary>What recording adds to each fixed step of a race: the step's controls put in the form a replay keeps,
/// taken down, and handed back to the car, over many steps of a stick player's changing controls.</summary>
static class RecordingCost
{
    const int Steps = 2_000_000;

    /// <summary>The milliseconds and heap bytes a step's recording takes, once its track has room for the race (as a
    /// race's has from its start): the work is run a few times to have it compiled in full, then timed.</summary>
    public static (double Milliseconds, double Bytes) PerStep()
    {
        for (var warm = 0; warm < 3; warm++) Record(new ControlTrack(Steps));
        var track = new ControlTrack(Steps);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var started = Stopwatch.GetTimestamp();
        var sink = Record(track);
        var (ms, bytes) = (Stopwatch.GetElapsedTime(started).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - before);
        return (ms / Steps + (sink > float.MaxValue ? 1 : 0), bytes / (double)Steps);
    }

    static float Record(ControlTrack track)
    {
        var sink = 0f;
        for (var i = 0; i < Steps; i++)
        {
            var live = new PlayerControls(MathF.Sin(i * 0.01f), (i & 255) / 255f, 0f, (i & 1024) != 0, false, false, false, false);
            var step = ControlFrame.Of(live);
            track.Add(step);
            sink += step.ToControls().Steering;
        }
        return sink;
    }
}
