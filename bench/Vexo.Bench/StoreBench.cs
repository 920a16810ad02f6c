/*
 * Times the SQLite settings store in a temporary folder, one kind of operation after another:
 * reads, unchanged writes, changed writes, a checkpoint, progress commits and backups. The order
 * matters, because each phase works on what the earlier ones left in the store. All rows are
 * yielded after the last measurement, so printing can't disturb the timings. PerCall averages the
 * very short calls, while the slower ones are timed singly to give a median and a maximum.
 */
using System.Diagnostics;
using Vexo.Platform.Core;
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
            // Declared inside the try, so both stores are disposed before the finally block
            // deletes their folder.
            using var store = new SqliteSettingsStore(folder);
            for (var i = 0; i < 100; i++) store.SetInt("isLevel" + i + "Unlocked", 1);

            // The reads cycle through the first 50 of the 100 keys just written, so each one finds
            // a stored value. Building the key string is part of the figure.
            var read = PerCall(100_000, i => store.GetInt("isLevel" + (i % 50) + "Unlocked", 0));
            // Only the first call can change the value; the other 99,999 repeat it and dominate
            // the average.
            var unchanged = PerCall(100_000, _ => store.SetInt("Vexo_Level", 3));
            var writes = new double[2_000];
            for (var i = 0; i < writes.Length; i++)
            {
                var start = Stopwatch.GetTimestamp();
                // The loop index makes each value differ from the one before; a constant would
                // measure the unchanged write again.
                store.SetInt("Vexo_Coins", i);
                writes[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            Array.Sort(writes);
            var checkpointStart = Stopwatch.GetTimestamp();
            store.Checkpoint();
            var checkpoint = Stopwatch.GetElapsedTime(checkpointStart).TotalMilliseconds;
            // Progress waits for the disk itself; nothing starts its backup until the frame's end.
            var progress = new double[200];
            for (var i = 0; i < progress.Length; i++)
            {
                var start = Stopwatch.GetTimestamp();
                // Starts at 100,000, clear of the 0 to 1,999 written above, so each commit carries
                // a real change.
                store.SaveProgress(() => store.SetInt("Vexo_Coins", 100_000 + i));
                progress[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            Array.Sort(progress);
            // The progress commits above made this backup due. Only its start time is kept, as the
            // cold figure.
            var (coldStart, _) = BackUp(store);
            // A second store's first backup, as the game's is: the worker and the copy's code are warm by then.
            using var warm = new SqliteSettingsStore(Path.Combine(folder, "warm"));
            // A new store needs progress of its own, or the commit slot in BackUp would have no
            // backup to start.
            warm.SaveProgress(() => warm.SetInt("Vexo_Coins", 1));
            var (backupStart, backupAndCheckpoint) = BackUp(warm);

            yield return new BenchRow("store read (from memory)", $"{read * 1000:F2} µs", "", true);
            yield return new BenchRow("store write of an unchanged value", $"{unchanged * 1000:F2} µs", "", true);
            yield return new BenchRow("store write of a changed value, median", $"{writes[writes.Length / 2] * 1000:F1} µs", "", true);
            // The array is sorted, so its last entry is the slowest write; a single write of 1 ms
            // or more misses the goal.
            yield return new BenchRow("store write of a changed value, max", $"{writes[^1]:F3} ms", "< 1 ms", writes[^1] < 1);
            yield return new BenchRow($"store checkpoint after {writes.Length:N0} writes (scene load)", $"{checkpoint:F2} ms", "", true);
            yield return new BenchRow("store progress commit (synced to the disk), median", $"{progress[progress.Length / 2]:F2} ms", "", true);
            yield return new BenchRow("store progress commit (synced to the disk), max", $"{progress[^1]:F2} ms", "< 16.7 ms", progress[^1] < 16.7);
            yield return new BenchRow("store backup started at a frame's end, the first of the run (the frame's share)", $"{coldStart:F3} ms", "", true);
            yield return new BenchRow("store backup started at a frame's end (the frame's share)", $"{backupStart:F3} ms", "< 1 ms", backupStart < 1);
            yield return new BenchRow("store checkpoint waiting for a backup under way (scene load)", $"{backupAndCheckpoint:F2} ms", "", true);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Starts the backup that progress made due, as a frame's end does, then waits for it in a checkpoint,
    /// as a scene load does; the milliseconds of each.</summary>
    static (double Start, double Checkpoint) BackUp(SqliteSettingsStore store)
    {
        var frameEnd = Stopwatch.GetTimestamp();
        // Times only what the calling thread spends here; the wait for the backup falls into the
        // checkpoint timed next.
        store.RunSlot(FrameSlot.Commit);
        var start = Stopwatch.GetElapsedTime(frameEnd).TotalMilliseconds;
        var settle = Stopwatch.GetTimestamp();
        store.Checkpoint();
        return (start, Stopwatch.GetElapsedTime(settle).TotalMilliseconds);
    }

    /// <summary>
    /// Gives the mean in milliseconds, loop and delegate call included: 100,000 calls in 50 ms give
    /// 0.0005, shown as 0.50 µs once multiplied by 1,000.
    /// </summary>
    static double PerCall(int n, Action<int> call)
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < n; i++) call(i);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds / n;
    }
}
