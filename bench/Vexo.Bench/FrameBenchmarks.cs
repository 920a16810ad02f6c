/*
 * Times whole runtime frames under a load of Update hooks and waiting tasks. BenchmarkDotNet calls
 * SetUp before the measured calls and CleanUp after them, so every Frame call advances the same
 * runtime and simulated time keeps running on.
 */
using BenchmarkDotNet.Attributes;
using Vexo.Platform.Core;
using Vexo.Platform.Hosting;
using Vexo.Platform.Store;

namespace Vexo.Bench;

/// <summary>A frame of the runtime with 10,000 behaviours that have a frame hook and 1,000 tasks waiting on scaled time.</summary>
public class FrameBenchmarks
{
    /// <summary>
    /// Public because BenchGoals puts both counts into the label of its goal line.
    /// </summary>
    public const int Behaviours = 10_000, Tasks = 1_000;
    const int WarmUpFrames = 200;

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

    Runtime runtime = null!;

    [GlobalSetup]
    public void SetUp()
    {
        runtime = PlatformRuntime.Create(new SceneList().Add("Bench", _ => Array.Empty<SceneObject>()), new MemorySettingsStore(), 1);
        runtime.LoadFirstScene(0);
        for (var i = 0; i < Behaviours; i++) runtime.Spawn(new SceneObject("spinner").AddComponent<Spinner>().SceneObject);
        for (var i = 0; i < Tasks; i++)
        {
            var w = new SceneObject("waiter").AddComponent<Waiter>();
            runtime.Spawn(w.SceneObject);
            // Periods run from 0.05 s to 1 s in steps of 0.05 s, with 50 tasks on each, so the
            // wake-ups are spread over many frames.
            w.StartTask("Loop", w.Loop(0.05f + i % 20 * 0.05f));
        }
        // 200 frames are about 3.3 simulated seconds, longer than the longest wait of 1 s.
        for (var i = 0; i < WarmUpFrames; i++) runtime.RunFrame(1f / 60);
    }

    [GlobalCleanup]
    public void CleanUp() => runtime.Dispose();

    [Benchmark]
    public void Frame() => runtime.RunFrame(1f / 60);
}
