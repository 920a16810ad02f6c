using Vexo.Content.Race;
using Vexo.Content.Tests.Race;
using Vexo.Game.Data;
using Vexo.Game.Hud;
using Vexo.Game.Race;
using Vexo.Game.Replays;
using Vexo.Platform.Core;
using Vexo.Platform.GameService;
using Vexo.Platform.Hosting;
using Vexo.Platform.Store;

namespace Vexo.Content.Tests.Replays;

/// <summary>The leaderboard's best times, proven by their replays re-raced off the game thread: a win's replay that
/// finishes at the time is verified; a damaged one, one of another race, or a well-formed one whose controls were
/// changed is not.</summary>
public sealed class VerifiedTimesTests : IDisposable
{
    readonly string dataFolder = Directory.CreateTempSubdirectory("vexo-verified-").FullName;

    public void Dispose()
    {
        RaceManager.autopilot = false;
        Directory.Delete(dataFolder, recursive: true);
    }

    [Fact]
    public void A_best_time_whose_replay_races_to_it_is_verified_and_a_tampered_one_is_not()
    {
        var (ms, store) = WinLevelOne();
        var replays = new ReplayStore(dataFolder);
        Assert.Equal(TimeProof.Verified, Proof(replays, ms));

        // The file's bytes changed: it can't be read.
        var path = replays.PathOf(ReplayStore.BestOfLevel(0));
        var good = File.ReadAllBytes(path);
        var damaged = (byte[])good.Clone();
        damaged[damaged.Length / 2] ^= 0x10;
        File.WriteAllBytes(path, damaged);
        Assert.Equal(TimeProof.Unverified, Proof(replays, ms));

        // A well-formed file that claims the time, with the throttle lifted for a second: it finishes otherwise.
        var original = ReplayFile.Read(good);
        var tampered = new ControlTrack();
        for (var i = 0; i < original.Controls.Count; i++)
            tampered.Add(i is >= 400 and < 450 ? original.Controls[i] with { Throttle = 0 } : original.Controls[i]);
        File.WriteAllBytes(path, ReplayFile.Write(original with { Controls = tampered }));
        Assert.Equal(TimeProof.Unverified, Proof(replays, ms));

        // No replay at all for a time, as an old profile's times have.
        Assert.Equal(TimeProof.Unverified, Proof(replays, ms, level: 7));
    }

    /// <summary>A fresh verifier's answer, waited for: it checks on a worker and answers "checking" at first.</summary>
    static TimeProof Proof(ReplayStore replays, int ms, int level = 0)
    {
        var verifier = new ReplayVerifier(replays, ReplayRace.Problem, r => ReplayRace.Run(r).Matches);
        Assert.Equal(TimeProof.Checking, verifier.Of(level, ms));
        var deadline = DateTime.UtcNow.AddMinutes(2);
        while (verifier.Of(level, ms) == TimeProof.Checking && DateTime.UtcNow < deadline) Thread.Sleep(20);
        return verifier.Of(level, ms);
    }

    /// <summary>Level 1 raced and won by the autopilot through the game, which keeps the win's replay with its time.</summary>
    (int Ms, MemorySettingsStore Store) WinLevelOne()
    {
        var store = new MemorySettingsStore();
        using var runtime = GameRuntime.Create(store, dataFolder, seed: 42);
        RaceManager.autopilot = true;
        GameRuntime.RaceLevel(runtime, store, 0);
        new HeadlessHost(runtime).RunUntil(() => runtime.Find(RaceObjects.Hud)?.GetComponent<RaceUI>() is { playerFinished: true }, 30_000);
        runtime.Get<ReplayStore>().Flush();
        var best = runtime.Get<Leaderboard>().BestTime(0);
        Assert.True(best != null, "the autopilot did not win level 1");
        return (RaceTimes.Milliseconds(best!.Value), store);
    }
}
