using Vexo.Content.Race;
using Vexo.Game.Data;
using Vexo.Game.Hud;
using Vexo.Game.Options;
using Vexo.Game.Race;
using Vexo.Game.Replays;
using Vexo.Platform.Core;
using Vexo.Platform.Hosting;
using Vexo.Platform.Physics;
using Vexo.Platform.Store;

namespace Vexo.Content.Tests.Race;

/// <summary>A race of the game's own content decided by the same fixed steps whatever the frame rate: the same seed
/// and the same controls raced at a window's frame times, hitches included, give the same field to the last bit, and a
/// race recorded at one frame time and raced again from its replay at another finishes to the same millisecond.</summary>
public sealed class FrameRateDeterminismTests : IDisposable
{
    /// <summary>Level 5: two opponents on track 4 over two laps, which they finish within this many steps.</summary>
    const int Level = 4, Steps = 9000;

    static readonly Func<int, float>[] WindowFrameTimes =
        [_ => 1f / 30f, _ => 1f / 60f, _ => 1f / 144f, f => f % 97 == 0 ? 0.1f : 1f / 75f];

    readonly string dataFolder = Directory.CreateTempSubdirectory("vexo-determinism-").FullName;

    public void Dispose()
    {
        RaceManager.autopilot = false;
        RaceManager.autopilotSkill = 1f;
        Directory.Delete(dataFolder, recursive: true);
    }

    [Fact]
    public void The_same_seed_raced_at_any_frame_rate_gives_the_same_field_to_the_bit()
    {
        var steady = Race(_ => GameTime.FixedDeltaTime).Field;
        Assert.Contains("ms", steady);
        foreach (var frameTime in WindowFrameTimes) Assert.Equal(steady, Race(frameTime).Field);
    }

    [Fact]
    public void A_race_recorded_at_one_frame_time_and_raced_again_at_another_finishes_alike_to_the_millisecond()
    {
        foreach (var frameTime in new[] { WindowFrameTimes[2], WindowFrameTimes[0] })
        {
            var (replay, finishers, _) = Race(frameTime, player: true);
            Assert.True(replay is { FinishMs: > 0 }, "the player never finished");
            var again = ReplayRace.Run(replay!);
            Assert.Equal(replay!.FinishMs, again.FinishMs);
            Assert.True(again.Matches);
            Assert.Equal(finishers, again.Finishers);
        }
    }

    [Fact]
    public void A_race_on_hard_driven_by_the_keys_with_the_assists_on_races_again_to_the_millisecond_on_a_new_profile()
    {
        // The replay races in a store of its own, on NORMAL: the race must take the option and the assists' help
        // from the recording.
        var (replay, finishers, _) = Race(_ => 1f / 60f, player: true, skill: 0f, options: store =>
        {
            store.SetInt(OptionList.Difficulty.Key, (int)Difficulty.Hard);
            foreach (var assist in new[] { OptionList.BrakingAssist, OptionList.SteeringAssist }) store.SetInt(assist.Key, 1);
        });
        Assert.True(replay is { FinishMs: > 0, DifficultyOption: Difficulty.Hard }, "the player never finished, or the replay lost the option");
        RaceManager.autopilot = false;
        var again = ReplayRace.Run(ReplayFile.Read(ReplayFile.Write(replay!)));
        Assert.True(again.Matches, $"finished at {again.FinishMs} ms, recorded {replay!.FinishMs} ms");
        Assert.Equal(finishers, again.Finishers);
    }

    /// <summary>Races with frames of the given times, the player's car driven by the autopilot or left on the grid,
    /// and reads the field at the end of fixed step <see cref="Steps"/>, or the recording once the player finishes.</summary>
    (Replay? Replay, IReadOnlyList<string> Finishers, string Field) Race(Func<int, float> frameTime, bool player = false, float skill = 1f,
        Action<MemorySettingsStore>? options = null)
    {
        var store = new MemorySettingsStore();
        options?.Invoke(store);
        using var runtime = GameRuntime.Create(store, dataFolder, seed: 8);
        RaceManager.autopilot = player;
        RaceManager.autopilotSkill = skill;
        GameRuntime.RaceLevel(runtime, store, Level);
        var reader = new SceneObject("FieldReader").AddComponent<FieldReader>();
        runtime.Spawn(reader.SceneObject);
        var manager = runtime.Find(RaceObjects.Manager)!.GetComponent<RaceManager>()!;
        var hud = runtime.Find(RaceObjects.Hud)!.GetComponent<RaceUI>()!;
        for (var frame = 0; reader.Read == null && !(player && hud.playerFinished); frame++) runtime.RunFrame(frameTime(frame));
        return (manager.recorder!.Replay, ReplayRace.Finishers(manager), reader.Read ?? "");
    }

    /// <summary>Reads the field inside the fixed step <see cref="Steps"/>, after its world step.</summary>
    sealed class FieldReader : Behaviour
    {
        public string? Read;

        protected override void Start() => StartTask("Read", ReadAtTheStep(), TaskClock.FixedStep);

        IEnumerator<Wait> ReadAtTheStep()
        {
            while (Time.FixedStepCount < Steps) yield return Wait.NextFrame;
            var manager = Runtime.Find(RaceObjects.Manager)!.GetComponent<RaceManager>()!;
            var poses = manager.raceCars.Select(c => c.thisCarObject!.GetComponent<RigidBody>()!)
                .Select(b => $"{b.Position.X:R} {b.Position.Y:R} {b.Position.Z:R}");
            Read = string.Join(", ", ReplayRace.Finishers(manager).Select(f => f + " ms")) + " | " + string.Join("; ", poses);
        }
    }
}
