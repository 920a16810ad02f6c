/*
 * Measures frame cost in an empty scene while one interstitial has been loaded and a rewarded ad
 * has been shown. Run prepares that state on a single runtime, and Measure then times 2,000
 * further frames on it. Run is an iterator, so the work starts only when its rows are enumerated.
 */
using System.Diagnostics;
using Vexo.Platform.Ads;
using Vexo.Platform.Core;
using Vexo.Platform.Store;
using Vexo.Platform.Hosting;

namespace Vexo.Bench;

/// <summary>What the ad stand-in adds to a frame: a loaded interstitial waiting and a rewarded ad on screen, with
/// its overlay laid out as every frame lays out the UI.</summary>
static class AdsBench
{
    const int Frames = 2_000;

    public static IEnumerable<BenchRow> Run()
    {
        using var runtime = PlatformRuntime.Create(new SceneList().Add("Bench", _ => Array.Empty<SceneObject>()), new MemorySettingsStore(), 1);
        runtime.LoadFirstScene(0);
        var waiting = new InterstitialAd(runtime, "bench/interstitial");
        var rewarded = new RewardedAd(runtime, "bench/rewarded");
        waiting.LoadAd(new AdRequest());
        rewarded.LoadAd(new AdRequest());
        // Two simulated seconds pass between the load requests and Show, and one more second
        // before timing starts.
        for (var i = 0; i < 120; i++) runtime.RunFrame(1f / 60);
        rewarded.Show();
        for (var i = 0; i < 60; i++) runtime.RunFrame(1f / 60);

        var (median, allocated) = Measure(runtime);
        yield return new BenchRow("frame with an ad on screen, with the overlay's UI layout, median", $"{median * 1000:F1} µs", "< 200 µs", median < 0.2);
        yield return new BenchRow("same, heap allocated per frame (the countdown text once a second)", $"{allocated:F1} B", "< 16 B", allocated < 16);
    }

    static (double MedianMs, double BytesPerFrame) Measure(Runtime runtime)
    {
        var times = new double[Frames];
        // Read after the times array exists: its 16,000 bytes would otherwise add 8 B to each of
        // the 2,000 frames, half of the 16 B goal.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            runtime.RunFrame(1f / 60);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var allocated = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
        Array.Sort(times);
        return (times[Frames / 2], allocated);
    }
}
