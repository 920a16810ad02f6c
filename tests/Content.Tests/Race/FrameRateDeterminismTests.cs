using Vexo.Game.Data;
using Vexo.Game.Race;
using Vexo.Platform.Core;
using Vexo.Platform.Hosting;
using Vexo.Platform.Physics;
using Vexo.Platform.Store;

namespace Vexo.Content.Tests.Race;

/// <summary>A race of the game's own content decided by the same fixed steps whatever the frame rate: the same seed
/// raced headless at a window's frame times, hitches included, gives the same field to the last bit.</summary>
public sealed class FrameRateDeterminismTests
{
    /// <summary>Level 5: two opponents on track 4, here over one lap, which they finish within this many steps.</summary>
    const int Level = 4, Steps = 6000;

    [Fact]
    public void The_same_seed_raced_at_any_frame_rate_finishes_alike_to_the_millisecond()
    {
        var steady = Race(_ => GameTime.FixedDeltaTime);
        Assert.Contains("ms", steady);
        foreach (var frameTime in new Func<int, float>[] { _ => 1f / 30f, _ => 1f / 60f, _ => 1f / 144f, f => f % 97 == 0 ? 0.1f : 1f / 75f })
            Assert.Equal(steady, Race(frameTime));
    }

    /// <summary>Races with frames of the given times and reads the field at the end of fixed step <see cref="Steps"/>:
    /// who finished, when, and where every car stands.</summary>
    static string Race(Func<int, float> frameTime)
    {
        var store = new MemorySettingsStore();
        store.SetInt(Keys.Level, Level);
        store.SetInt(Keys.TotalLaps, 1);
        using var runtime = PlatformRuntime.Create(GameContent.BuildList(), store, seed: 8);
        GameContent.Register(runtime);
        runtime.LoadFirstScene(0);
        var catalogue = new GameData();
        catalogue.AddDefaultLevels();
        runtime.LoadScene(RaceChoice.SceneName(catalogue.levels[Level].trackNumber));
        runtime.RunFrame(GameTime.FixedDeltaTime);
        var reader = new SceneObject("FieldReader").AddComponent<FieldReader>();
        runtime.Spawn(reader.SceneObject);
        for (var frame = 0; reader.Read == null; frame++) runtime.RunFrame(frameTime(frame));
        return reader.Read;
    }

    /// <summary>Reads the field inside the fixed step <see cref="Steps"/>, after its world step.</summary>
    sealed class FieldReader : Behaviour
    {
        public string? Read;

        protected override void Start() => StartTask("Read", ReadAtTheStep(), TaskClock.FixedStep);

        IEnumerator<Wait> ReadAtTheStep()
        {
            while (Time.FixedStepCount < Steps) yield return Wait.NextFrame;
            var manager = Runtime.Find("RaceManager")!.GetComponent<RaceManager>()!;
            var finishers = manager.raceWinners.Zip(manager.raceWinnerTimes, (car, ms) => $"{car.carName} {ms} ms");
            var poses = manager.raceCars.Select(c => c.thisCarObject!.GetComponent<RigidBody>()!)
                .Select(b => $"{b.Position.X:R} {b.Position.Y:R} {b.Position.Z:R}");
            Read = string.Join(", ", finishers) + " | " + string.Join("; ", poses);
        }
    }
}
