/*
 * Runs the game's registered content instead of the flat test track, to check that keyboard input
 * and the cars' nitro parts work with the real scenes. The constructor loads the menu scene and
 * then the first track, in that order, so the run-wide objects exist before the race is furnished.
 * Tests press keys through the input system and run frames for them to take effect, then read the
 * race UI and manager.
 */
using Vexo.Game.Data;
using Vexo.Game.Hud;
using Vexo.Game.Race;
using Vexo.Platform.Core;
using Vexo.Platform.Input;
using Vexo.Platform.Store;
using Vexo.Platform.Hosting;

namespace Vexo.Content.Tests.Race;

/// <summary>The game's own content: the menu scene's run-wide objects, then a real track with the race furnished.</summary>
public sealed class RealTrackTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each has its own runtime, and
    /// Dispose ends it.
    /// </summary>
    readonly Runtime runtime;

    public RealTrackTests()
    {
        var store = new MemorySettingsStore();
        store.SetInt(Keys.Level, 0);
        store.SetInt(ControlsCard.ClosedKey, 1);
        runtime = PlatformRuntime.Create(GameContent.BuildList(), store, seed: 4);
        GameContent.Register(runtime);
        runtime.LoadFirstScene(0);
        runtime.LoadScene("Track0");
        Frames(2);
    }

    public void Dispose() => runtime.Dispose();

    [Fact]
    public void Keys_pause_steer_and_fire_nitro_over_the_real_menu_objects()
    {
        var ui = runtime.Find("RaceUI")!.GetComponent<RaceUI>()!;
        var manager = runtime.Find("RaceManager")!.GetComponent<RaceManager>()!;
        Tap(Key.P);
        Assert.True(ui.pausePanel!.ActiveSelf);
        Tap(Key.Escape);
        Assert.False(ui.pausePanel.ActiveSelf);

        Hold(Key.A, true);
        // The ramp's time is divided into fixed steps and rounded up, with one frame to spare, so
        // the steering has reached its full -1 when it is read.
        Frames((int)MathF.Ceiling(Vexo.Platform.Vehicles.SteeringRamp.WindOnStill / GameTime.FixedDeltaTime) + 1);
        Assert.Equal(-1f, manager.myCarController!.Steering);
        Hold(Key.A, false);
        // The nitro is given charge by hand, as none is earned in so short a race.
        ui.nosValue = 0.5f;
        Tap(Key.E);
        Assert.True(ui.isNOSOn);
        Assert.True(manager.playerCarObject!.Find("NOS")!.ActiveSelf);
    }

    [Fact]
    public void Every_car_of_a_real_track_carries_the_key_n_nitro_with_its_flame()
    {
        var manager = runtime.Find("RaceManager")!.GetComponent<RaceManager>()!;
        Assert.All(manager.raceCars, c =>
        {
            var extras = c.thisCarObject!.GetComponent<CarExtras>();
            Assert.NotNull(extras);
            Assert.Same(c.thisCarObject.Find("NOS"), extras!.nos);
        });
    }

    void Tap(Key key)
    {
        // The press and the release each get a frame of their own, so the game sees the key down
        // before it comes up.
        Hold(key, true);
        Hold(key, false);
    }

    void Hold(Key key, bool down)
    {
        runtime.Get<InputSystem>().SetKey(key, down);
        Frames(1);
    }

    void Frames(int n)
    {
        // A frame here lasts one whole fixed step, so frame counts and step counts agree; the
        // fixture's frames are half as long.
        for (var i = 0; i < n; i++) runtime.RunFrame(GameTime.FixedDeltaTime);
    }
}
