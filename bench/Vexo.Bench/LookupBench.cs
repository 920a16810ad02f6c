using System.Diagnostics;
using Vexo.Platform.Core;
using Vexo.Platform.Hosting;
using Vexo.Platform.Store;

namespace Vexo.Bench;

/// <summary>The cost of a look-up by type (the first component of a kind, and the count of a kind) with 200 and
/// 2,000 objects in the scene: the index makes it direct, so it must not grow with the object count.</summary>
static class LookupBench
{
    const int Repeats = 200_000;

    sealed class Filler : Component;

    sealed class Wanted : Component;

    public static IEnumerable<BenchRow> Run()
    {
        var small = Measure(200);
        var large = Measure(2_000);
        var growth = large.Find / small.Find;
        yield return new BenchRow("FindComponent<T> with 2,000 objects (the kind on 3 of them)", $"{large.Find * 1000:F1} ns", "", true);
        yield return new BenchRow("CountOf<T> with 2,000 objects", $"{large.Count * 1000:F1} ns", "", true);
        yield return new BenchRow("same look-up, 2,000 objects against 200", $"{growth:F2}x", "< 1.5x", growth < 1.5);
    }

    /// <summary>Microseconds per call of each look-up.</summary>
    static (double Find, double Count) Measure(int objects)
    {
        using var runtime = PlatformRuntime.Create(new SceneList().Add("Bench", _ => Array.Empty<SceneObject>()), new MemorySettingsStore(), 1);
        runtime.LoadFirstScene(0);
        for (var i = 0; i < objects; i++)
        {
            var o = new SceneObject("filler " + i);
            o.AddComponent<Filler>();
            if (i % (objects / 3) == objects / 3 - 1) o.AddComponent<Wanted>();
            runtime.Spawn(o);
        }
        runtime.RunFrame(1f / 60);
        return (Time(() => runtime.FindComponent<Wanted>()), Time(() => runtime.CountOf<Wanted>()));
    }

    static double Time(Func<object?> lookUp)
    {
        for (var i = 0; i < Repeats; i++) lookUp();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < Repeats; i++) lookUp();
        return clock.Elapsed.TotalMilliseconds * 1000 / Repeats;
    }
}
