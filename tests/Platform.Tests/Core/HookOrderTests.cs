/*
 * Pins down when a component's hooks run: on spawn, during a frame, on deactivation and on
 * destruction. Each test attaches a Recorder, drives a runtime by hand and compares the journal
 * with the expected order. Awake and OnEnable come from activation itself, while Start waits for a
 * frame or for the first scene load. The journal is cleared between phases so that each assertion
 * sees just the hooks of its own phase.
 */
using Vexo.Platform.Core;

namespace Vexo.Platform.Tests.Core;

public class HookOrderTests
{
    [Fact]
    public void Hooks_run_in_lifecycle_order()
    {
        using var runtime = TestRuntime.Create();
        var o = new SceneObject("car");
        var r = o.AddComponent<Recorder>();
        Assert.Empty(r.journal); // detached objects run no hooks
        runtime.Spawn(o);
        Assert.Equal(new[] { "R.Awake", "R.OnEnable" }, r.journal);

        // A frame of exactly one fixed step gives a single FixedUpdate, so the list can be
        // compared whole.
        runtime.RunFrame(GameTime.FixedDeltaTime);
        Assert.Equal(new[] { "R.Awake", "R.OnEnable", "R.Start", "R.FixedUpdate", "R.Update", "R.LateUpdate" }, r.journal);

        r.journal.Clear();
        runtime.SendTriggerEnter(o, new SceneObject("gate") { Tag = "waypoint" });
        o.SetActive(false);
        runtime.RunFrame(GameTime.FixedDeltaTime);
        // The object is already inactive, so OnDisable is not repeated; the frame that follows
        // brings OnDestroy.
        runtime.Destroy(o);
        runtime.RunFrame(GameTime.FixedDeltaTime);
        Assert.Equal(new[] { "R.OnTriggerEnter waypoint", "R.OnDisable", "R.OnDestroy" }, r.journal);
        Assert.True(o.IsDestroyed);
    }

    [Fact]
    public void Scene_objects_wake_in_order_and_start_before_the_first_frame()
    {
        var journal = new List<string>();
        SceneObject Make(string label)
        {
            var o = new SceneObject(label);
            var r = o.AddComponent<Recorder>();
            r.journal = journal;
            r.label = label;
            return o;
        }
        // Create loads the first scene, so both Start entries are there although the test runs no
        // frame.
        using var runtime = TestRuntime.Create(("Menu", _ => new[] { Make("A"), Make("B") }));
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "B.Awake", "B.OnEnable", "A.Start", "B.Start" }, journal);
    }

    [Fact]
    public void An_inactive_object_wakes_when_first_activated()
    {
        using var runtime = TestRuntime.Create();
        var parent = new SceneObject("panel");
        parent.SetActive(false);
        var child = new SceneObject("label", parent);
        var r = child.AddComponent<Recorder>();
        // Spawning under an inactive parent runs no hooks, not even Awake; activating the parent
        // later wakes the child at once.
        runtime.Spawn(parent);
        runtime.Frames(2);
        Assert.Empty(r.journal);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        Assert.Equal(new[] { "R.Awake", "R.OnEnable" }, r.journal);
        runtime.Frames(1);
        Assert.Contains("R.Start", r.journal);
    }

    [Fact]
    public void Time_scale_zero_stops_physics_steps_but_not_frames()
    {
        using var runtime = TestRuntime.Create();
        var o = new SceneObject("car");
        var r = o.AddComponent<Recorder>();
        runtime.Spawn(o);
        runtime.Frames(1);
        r.journal.Clear();
        runtime.Time.TimeScale = 0;
        runtime.Frames(10);
        Assert.DoesNotContain("R.FixedUpdate", r.journal);
        Assert.Equal(10, r.journal.Count(h => h == "R.Update"));
        Assert.Equal(0f, runtime.Time.DeltaTime);
    }

    /// <summary>
    /// Each row adds up to one second, and 1 / 0.02 gives 50 steps. Float rounding may leave the
    /// last step just short of due, so 49 passes too.
    /// </summary>
    [Theory]
    [InlineData(1f / 60, 60, 50)]
    [InlineData(1f / 30, 30, 50)]
    [InlineData(0.02f, 50, 50)]
    public void Physics_steps_at_a_fixed_rate_whatever_the_frame_time(float frameTime, int frames, int expectedSteps)
    {
        using var runtime = TestRuntime.Create();
        var r = new SceneObject("car").AddComponent<Recorder>();
        runtime.Spawn(r.SceneObject);
        runtime.Frames(frames, frameTime);
        Assert.InRange(r.journal.Count(h => h == "R.FixedUpdate"), expectedSteps - 1, expectedSteps);
    }
}
