using System.Diagnostics;
using Vexo.Platform.Store;

namespace Vexo.Bench;

/// <summary>What the settings store costs a frame: reads, unchanged writes, changed writes and a checkpoint.</summary>
static class StoreBench
{
    public static IEnumerable<BenchRow> Run()
    {
        var folder = Directory.CreateTempSubdirectory("vexo-bench-store-").FullName;
        try
        {
            using var store = new SqliteSettingsStore(folder);
            for (var i = 0; i < 100; i++) store.SetInt("isLevel" + i + "Unlocked", 1);

            var read = PerCall(100_000, i => store.GetInt("isLevel" + (i % 50) + "Unlocked", 0));
            var unchanged = PerCall(100_000, _ => store.SetInt("Vexo_Level", 3));
            var writes = new double[2_000];
            for (var i = 0; i < writes.Length; i++)
            {
                var start = Stopwatch.GetTimestamp();
                store.SetInt("Vexo_Coins", i);
                writes[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            Array.Sort(writes);
            var checkpointStart = Stopwatch.GetTimestamp();
            store.Checkpoint();
            var checkpoint = Stopwatch.GetElapsedTime(checkpointStart).TotalMilliseconds;

            yield return new BenchRow("store read (from memory)", $"{read * 1000:F2} µs", "", true);
            yield return new BenchRow("store write of an unchanged value", $"{unchanged * 1000:F2} µs", "", true);
            yield return new BenchRow("store write of a changed value, median", $"{writes[writes.Length / 2] * 1000:F1} µs", "", true);
            yield return new BenchRow("store write of a changed value, max", $"{writes[^1]:F3} ms", "< 1 ms", writes[^1] < 1);
            yield return new BenchRow($"store checkpoint after {writes.Length:N0} writes (scene load)", $"{checkpoint:F2} ms", "", true);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static double PerCall(int n, Action<int> call)
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < n; i++) call(i);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds / n;
    }
}
