using BenchmarkDotNet.Attributes;
using Vexo.Platform.Core;
using Vexo.Platform.Hosting;
using Vexo.Platform.Store;

namespace Vexo.Bench;

/// <summary>A look-up by type (the first component of a kind, and the count of a kind) with 200 and 2,000 objects in
/// the scene, the kind on three of them: the index makes it direct, so it must not grow with the object count.</summary>
public class LookupBenchmarks
{
    sealed class Filler : Component;

    sealed class Wanted : Component;

    Runtime runtime = null!;

    [Params(200, 2_000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        runtime = PlatformRuntime.Create(new SceneList().Add("Bench", _ => Array.Empty<SceneObject>()), new MemorySettingsStore(), 1);
        runtime.LoadFirstScene(0);
        for (var i = 0; i < Objects; i++)
        {
            var o = new SceneObject("filler " + i);
            o.AddComponent<Filler>();
            if (i % (Objects / 3) == Objects / 3 - 1) o.AddComponent<Wanted>();
            runtime.Spawn(o);
        }
        runtime.RunFrame(1f / 60);
    }

    [GlobalCleanup]
    public void CleanUp() => runtime.Dispose();

    [Benchmark]
    public Component? FindComponent() => runtime.FindComponent<Wanted>();

    [Benchmark]
    public int CountOf() => runtime.CountOf<Wanted>();
}
