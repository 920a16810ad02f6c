using System.Collections.Concurrent;
using Vexo.Platform.Core;
using Vexo.Platform.GameService;

namespace Vexo.Game.Replays;

/// <summary>Proves the leaderboard's times by their replays: the best win of each level, kept in the replays folder,
/// raced again on a worker thread of its own, one at a time, below the game's priority. A time with no replay, with a
/// replay of another time, or with one that finishes otherwise is unverified. An answer holds for the run.</summary>
public sealed class ReplayVerifier : ITimeProofs
{
    readonly ReplayStore store;
    readonly Func<Replay, string?> problem;
    readonly Func<Replay, bool> finishesAtItsTime;
    readonly ConcurrentDictionary<(int Level, int Milliseconds), TimeProof> known = new();
    readonly BlockingCollection<(int Level, int Milliseconds)> asked = new();
    readonly Lazy<Thread> worker;
    int version;

    /// <param name="problem">Why the game can't race a replay at all, or none.</param>
    /// <param name="finishesAtItsTime">Races a replay again and says whether it finishes at its recorded time.</param>
    public ReplayVerifier(ReplayStore store, Func<Replay, string?> problem, Func<Replay, bool> finishesAtItsTime)
    {
        this.store = store;
        this.problem = problem;
        this.finishesAtItsTime = finishesAtItsTime;
        worker = new Lazy<Thread>(() =>
        {
            var thread = new Thread(Work) { IsBackground = true, Name = "Replay checks", Priority = ThreadPriority.BelowNormal };
            thread.Start();
            return thread;
        });
    }

    public int Version => Volatile.Read(ref version);

    public TimeProof Of(int level, int milliseconds)
    {
        var key = (level, milliseconds);
        if (known.TryGetValue(key, out var proof)) return proof;
        if (!known.TryAdd(key, TimeProof.Checking)) return known[key];
        _ = worker.Value;
        asked.Add(key);
        return TimeProof.Checking;
    }

    void Work()
    {
        foreach (var (level, ms) in asked.GetConsumingEnumerable())
        {
            var (proof, why) = Check(level, ms);
            known[(level, ms)] = proof;
            Interlocked.Increment(ref version);
            Log.Info($"The best time of level {level + 1} is {(proof == TimeProof.Verified ? "verified by its replay" : "unverified: " + why)}");
        }
    }

    (TimeProof Proof, string Why) Check(int level, int ms)
    {
        var replay = store.Load(ReplayStore.BestOfLevel(level));
        if (replay == null) return (TimeProof.Unverified, "it has no replay");
        if (replay.Kind != RaceKind.Race || replay.Level != level || replay.FinishMs != ms) return (TimeProof.Unverified, "its replay is of another race");
        if (problem(replay) is { } cant) return (TimeProof.Unverified, "its replay can't be raced: " + cant);
        try
        {
            // The race's own lines would bury the game's.
            using (Log.Quiet())
                return finishesAtItsTime(replay) ? (TimeProof.Verified, "") : (TimeProof.Unverified, "its replay finishes at another time");
        }
        catch (Exception e)
        {
            return (TimeProof.Unverified, $"its replay stopped the race on an error ({e.GetType().Name}: {e.Message})");
        }
    }
}
