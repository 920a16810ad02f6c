/*
 * Times frames by hand with a stopwatch and reports median, 99th percentile and allocation as
 * table rows. Run fills one runtime with spinners and waiters, warms it up, records 2,000 frame
 * times and sorts them to read the percentiles. It is an iterator, so nothing happens until the
 * rows are enumerated, and the runtime is disposed when the enumeration ends.
 */
using System.Diagnostics;
using Vexo.Platform.Core;
using Vexo.Platform.Store;
using Vexo.Platform.Hosting;

namespace Vexo.Bench;

/// <summary>The cost of a frame with 10,000 behaviours that have a frame hook and 1,000 tasks waiting on scaled time.</summary>
static class RuntimeBench
{
    const int Behaviours = 10_000, Tasks = 1_000, WarmUpFrames = 200, Frames = 2_000;

    sealed class Spinner : Behaviour
    {
        public float angle;
        protected override void Update() => angle += Time.DeltaTime;
    }

    sealed class Waiter : Behaviour
    {
        public int resumed;
        public IEnumerator<Wait> Loop(float period)
        {
            while (true)
            {
                yield return Wait.Seconds(period);
                resumed++;
            }
        }
    }

    public static IEnumerable<BenchRow> Run()
    {
        using var runtime = PlatformRuntime.Create(new SceneList().Add("Bench", _ => Array.Empty<SceneObject>()), new MemorySettingsStore(), 1);
        runtime.LoadFirstScene(0);
        for (var i = 0; i < Behaviours; i++) runtime.Spawn(new SceneObject("spinner").AddComponent<Spinner>().SceneObject);
        for (var i = 0; i < Tasks; i++)
        {
            var w = new SceneObject("waiter").AddComponent<Waiter>();
            runtime.Spawn(w.SceneObject);
            // Twenty different periods, from 0.05 s to 1 s, keep the 1,000 tasks from all resuming
            // in the same frame.
            w.StartTask("Loop", w.Loop(0.05f + i % 20 * 0.05f));
        }
        for (var i = 0; i < WarmUpFrames; i++) runtime.RunFrame(1f / 60);

        var times = new double[Frames];
        // The counter covers this thread only. It is read after the times array is created, whose
        // 16,000 bytes would add 8 B a frame and miss the goal.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            runtime.RunFrame(1f / 60);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var allocated = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
        Array.Sort(times);
        var median = times[Frames / 2];
        // Index 1,980 of the sorted times, which leaves 19 entries above it.
        var p99 = times[Frames * 99 / 100];
        yield return new BenchRow($"frame, {Behaviours:N0} frame hooks + {Tasks:N0} waiting tasks, median", $"{median:F3} ms", "< 1 ms", median < 1);
        yield return new BenchRow("same, 99th percentile", $"{p99:F3} ms", "", true);
        // Anything below 1 B counts as met, so up to 1,999 bytes over the whole run still pass.
        yield return new BenchRow("same, heap allocated per frame", $"{allocated:F1} B", "0 B", allocated < 1);
    }
}
