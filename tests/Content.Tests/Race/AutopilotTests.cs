using System.Numerics;
using Vexo.Game.Data;
using Vexo.Game.Hud;
using Vexo.Game.Options;
using Vexo.Game.Race;
using Vexo.Platform.Core;
using Vexo.Platform.Hosting;
using Vexo.Platform.Input;
using Vexo.Platform.Store;
using Vexo.Platform.Vehicles;

namespace Vexo.Content.Tests.Race;

/// <summary>The autopilot on the player's car in level 1 of the real game: at skill 0 it drives through the keys alone,
/// as a first-time keyboard player would, and a race replays exactly from its seed.</summary>
public sealed class AutopilotTests : IDisposable
{
    static readonly Key[] DrivingKeys = { Key.Left, Key.Right, Key.Up, Key.Down };

    public void Dispose()
    {
        RaceManager.autopilot = false;
        RaceManager.autopilotSkill = 1f;
    }

    [Fact]
    public void At_skill_zero_the_autopilot_drives_with_key_taps_only_through_the_ramp_and_fires_no_nitro()
    {
        // The steering assist would steer the car off a wall past the keys: it is off here, to see the keys alone.
        using var runtime = LevelOne(skill: 0f, seed: 3, assists: false);
        var manager = runtime.Find("RaceManager")!.GetComponent<RaceManager>()!;
        var hud = runtime.Find("RaceUI")!.GetComponent<RaceUI>()!;
        var car = manager.myCarController!;
        var extras = manager.playerCarObject!.GetComponent<CarExtras>()!;
        var input = runtime.Get<InputSystem>();
        var pressed = new HashSet<Key>();
        var steeringSeen = new HashSet<float>();
        var biggestStep = 0f;
        var last = car.Steering;
        for (var frame = 0; frame < 40 * 50; frame++)
        {
            runtime.RunFrame(GameTime.FixedDeltaTime);
            foreach (var e in input.FrameEvents)
                if (e.Kind == InputEventKind.KeyDown) pressed.Add(e.Key);
            biggestStep = MathF.Max(biggestStep, MathF.Abs(car.Steering - last));
            last = car.Steering;
            steeringSeen.Add(car.Steering);
            Assert.False(hud.isNOSOn, "the HUD nitro fired");
            Assert.False(extras.isNosStarted, "the car's own nitro fired");
        }

        Assert.Subset(DrivingKeys.ToHashSet(), pressed);
        Assert.Contains(Key.Up, pressed);
        Assert.True(pressed.Contains(Key.Left) && pressed.Contains(Key.Right), "it steered both ways with the keys");
        // The steering only ever winds on and off at the ramp's rates (a change of side unwinds and winds on in one
        // step): nothing set it straight to a value.
        Assert.InRange(biggestStep, 0.01f, GameTime.FixedDeltaTime / SteeringRamp.WindOnStill + GameTime.FixedDeltaTime / SteeringRamp.WindOff + 1e-4f);
        Assert.True(steeringSeen.Count > 20, "the steering moved through the ramp's values");
        Assert.True(manager.myCar!.waypointsInCurrentLap.Count >= 10, "the car made its way round the track");
    }

    [Fact]
    public void The_same_seed_gives_the_same_race()
    {
        (Vector3 Player, int Place, double Time) Race()
        {
            // One game at a time: the catalogue and the profile are the run's singletons.
            using var runtime = LevelOne(skill: 1f, seed: 8);
            var manager = runtime.Find("RaceManager")!.GetComponent<RaceManager>()!;
            for (var frame = 0; frame < 45 * 50; frame++) runtime.RunFrame(GameTime.FixedDeltaTime);
            return (manager.playerCarObject!.Transform.Position, manager.currentPosition, runtime.Time.Time);
        }

        Assert.Equal(Race(), Race());
    }

    Runtime LevelOne(float skill, int seed, bool assists = true)
    {
        RaceManager.autopilot = true;
        RaceManager.autopilotSkill = skill;
        var store = new MemorySettingsStore();
        if (!assists)
            foreach (var option in new[] { OptionList.BrakingAssist, OptionList.SteeringAssist }) store.SetInt(option.Key, 0);
        var runtime = PlatformRuntime.Create(GameContent.BuildList(), store, seed);
        GameContent.Register(runtime);
        runtime.LoadFirstScene(0);
        var catalogue = GameData.instance!;
        RaceChoice.Store(store, 0, catalogue.levels[0]);
        runtime.LoadScene(RaceChoice.SceneName(catalogue.levels[0].trackNumber));
        runtime.RunFrame(GameTime.FixedDeltaTime);
        return runtime;
    }
}
