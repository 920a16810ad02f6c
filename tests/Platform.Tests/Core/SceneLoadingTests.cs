/*
 * Tests scene changes: what survives a load, how bad scene requests are handled and in which order
 * a scene is torn down. Scenes are iterator methods that build their objects afresh on each load,
 * and Create loads the first one listed. LoadScene just records a request, so each test runs a
 * frame before looking at the result. Manager and Body keep static state that outlives a single
 * runtime.
 */
using Vexo.Platform.Core;

namespace Vexo.Platform.Tests.Core;

public class SceneLoadingTests
{
    /// <summary>The survive-and-deduplicate rule the game's persistent managers follow.</summary>
    sealed class Manager : Behaviour
    {
        public static Manager? instance;
        protected override void Awake()
        {
            Runtime.KeepAcrossScenes(SceneObject);
            // The count already includes this component, so 2 means an earlier Manager survived
            // and this one is the duplicate.
            if (Runtime.CountOf<Manager>() > 1)
            {
                Runtime.Destroy(SceneObject);
                return;
            }
            // The static field outlives the runtime, so it may hold a destroyed Manager from an
            // earlier test, which is replaced.
            if (instance == null || instance.IsDestroyed) instance = this;
        }
    }

    static IEnumerable<SceneObject> MenuScene(Runtime _)
    {
        yield return new SceneObject("Manager").AddComponent<Manager>().SceneObject;
        yield return new SceneObject("Canvas");
    }

    static IEnumerable<SceneObject> TrackScene(Runtime _)
    {
        yield return new SceneObject("RaceManager");
    }

    [Fact]
    public void A_load_keeps_survivors_replaces_the_rest_and_drops_duplicate_singletons()
    {
        using var runtime = TestRuntime.Create(("Menu", MenuScene), ("Track0", TrackScene));
        var first = Manager.instance;
        Assert.NotNull(first);
        var canvas = runtime.Find("Canvas")!;

        runtime.LoadScene("Track0");
        Assert.Equal(0, runtime.LoadedSceneIndex); // loads wait for the end of the frame
        runtime.Frames(1);
        Assert.Equal(1, runtime.LoadedSceneIndex);
        Assert.Equal("Track0", runtime.LoadedSceneName);
        Assert.True(canvas.IsDestroyed);
        Assert.NotNull(runtime.Find("RaceManager"));
        Assert.Same(first, Manager.instance);

        // Menu builds a second Manager, which finds the count at 2 and destroys itself, leaving
        // the first in place.
        runtime.LoadScene(0);
        runtime.Frames(2);
        Assert.Equal(1, runtime.CountOf<Manager>());
        Assert.Same(first, Manager.instance);
        Assert.False(first!.IsDestroyed);
    }

    [Fact]
    public void A_build_index_past_the_list_loads_the_menu_with_a_log_line()
    {
        using var log = Log.Capture();
        using var runtime = TestRuntime.Create(("Menu", MenuScene), ("Track0", TrackScene));
        // Moves to scene 1 first, so that the fall back to scene 0 shows as a change. With two
        // scenes, index 2 is the first one past the end.
        runtime.LoadScene(1);
        runtime.Frames(1);
        runtime.LoadScene(2);
        runtime.Frames(1);
        Assert.Equal(0, runtime.LoadedSceneIndex);
        Assert.Single(log.Errors, e => e.Contains("build index 2"));
    }

    [Fact]
    public void A_name_not_on_the_list_is_logged_and_ignored()
    {
        using var log = Log.Capture();
        using var runtime = TestRuntime.Create(("Menu", MenuScene));
        runtime.LoadScene("Track9");
        runtime.Frames(1);
        // Unlike an index past the end, an unknown name loads nothing: the current scene stays and
        // one error is logged.
        Assert.Equal(0, runtime.LoadedSceneIndex);
        Assert.Single(log.Errors, e => e.Contains("\"Track9\""));
    }

    sealed class World : Behaviour
    {
        public bool disposed;
        protected override void OnDestroy() => disposed = true;
    }

    sealed class Body : Behaviour
    {
        public World? world;
        public static int leftADisposedWorld;
        protected override void OnDisable()
        {
            // Counts bodies disabled after their world's OnDestroy. Oldest-first teardown would
            // raise it.
            if (world!.disposed) leftADisposedWorld++;
        }
    }

    [Fact]
    public void Scenes_are_torn_down_newest_first_so_late_objects_leave_early_ones_intact()
    {
        World? world = null;
        IEnumerable<SceneObject> Track(Runtime _)
        {
            // The world is yielded before the cars, which makes it the oldest object in the scene
            // and so the last to be torn down.
            world = new SceneObject("Physics").AddComponent<World>();
            yield return world.SceneObject;
            for (var i = 0; i < 3; i++)
            {
                var body = new SceneObject("car").AddComponent<Body>();
                body.world = world;
                yield return body.SceneObject;
            }
        }
        // Static, so it is reset before any body can add to it.
        Body.leftADisposedWorld = 0;
        var runtime = TestRuntime.Create(("Track0", Track), ("Menu", MenuScene));
        runtime.LoadScene("Menu");
        runtime.Frames(1);
        Assert.True(world!.disposed);
        runtime.LoadScene("Track0");
        runtime.Frames(1);
        // Dispose is called by hand because it is the second teardown path under test; the first
        // was the load of Menu.
        runtime.Dispose();
        Assert.Equal(0, Body.leftADisposedWorld);
    }
}
