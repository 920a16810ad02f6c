/*
 * Changes the object tree from inside hooks and checks that the hooks still due are neither lost
 * nor given to destroyed objects. Small behaviours make the changes: Destroyer from Update,
 * SelfDestroyingOnAwake from Awake, and Switcher from its enable and disable hooks. Recorders
 * journal what the other objects receive. Destruction has two stages here: look-ups stop finding
 * the target at once, while the tests check IsDestroyed and OnDestroy after a further frame.
 */
using Vexo.Platform.Core;

namespace Vexo.Platform.Tests.Core;

public class MutationDuringHooksTests
{
    sealed class Destroyer : Behaviour
    {
        public SceneObject? victim;
        public int spawnEachFrame;
        protected override void Update()
        {
            // The field is not cleared afterwards, so a later frame can ask for the same object
            // again.
            if (victim != null) Runtime.Destroy(victim);
            for (var i = 0; i < spawnEachFrame; i++) Runtime.Spawn(new SceneObject("spawned").AddComponent<Recorder>().SceneObject);
        }
    }

    sealed class SelfDestroyingOnAwake : Behaviour
    {
        public bool enabledCalled;
        /// <summary>
        /// Asks for destruction between Awake and OnEnable, so OnEnable must be skipped and
        /// enabledCalled stays false.
        /// </summary>
        protected override void Awake() => Runtime.Destroy(SceneObject);
        protected override void OnEnable() => enabledCalled = true;
    }

    /// <summary>Switches another object on or off from its own enable and disable hooks.</summary>
    sealed class Switcher : Behaviour
    {
        public SceneObject? other;
        protected override void OnEnable() => other?.SetActive(true);
        protected override void OnDisable() => other?.SetActive(false);
    }

    [Fact]
    public void An_object_switched_from_an_activation_hook_gets_its_hooks_and_the_rest_of_the_tree_still_does()
    {
        using var runtime = TestRuntime.Create();
        var journal = new List<string>();
        var root = new SceneObject("root");
        var switcher = root.AddComponent<Switcher>();
        var firstChild = new SceneObject("first", root);
        firstChild.AddComponent(new Recorder { journal = journal, label = "first" });
        var secondChild = new SceneObject("second", root);
        secondChild.AddComponent(new Recorder { journal = journal, label = "second" });
        var other = new SceneObject("other");
        other.AddComponent(new Recorder { journal = journal, label = "other" });
        var otherChild = new SceneObject("otherChild", other);
        otherChild.AddComponent(new Recorder { journal = journal, label = "otherChild" });
        other.SetActive(false);
        root.SetActive(false);
        // Set after both trees are switched off and before they are spawned, so no hook has run
        // when root is activated.
        switcher.other = other;
        runtime.Spawn(root, other);

        // The switcher sits on root, so it is enabled before root's children. Its OnEnable
        // activates the whole other tree, nested inside root's own activation, and then first and
        // second must still get their hooks. Switching off follows the same path, which puts
        // other's OnDisable entries ahead of the children's.
        root.SetActive(true);
        root.SetActive(false);

        Assert.Equal(
            ["other.Awake", "other.OnEnable", "otherChild.Awake", "otherChild.OnEnable",
             "first.Awake", "first.OnEnable", "second.Awake", "second.OnEnable",
             "other.OnDisable", "otherChild.OnDisable", "first.OnDisable", "second.OnDisable"],
            journal);
        Assert.False(other.ActiveInHierarchy);
        Assert.False(secondChild.ActiveInHierarchy);
    }

    [Fact]
    public void Destroying_and_spawning_from_a_frame_hook_is_safe()
    {
        using var runtime = TestRuntime.Create();
        var victim = new SceneObject("victim");
        var victimRecorder = victim.AddComponent<Recorder>();
        var killer = new SceneObject("killer").AddComponent<Destroyer>();
        killer.spawnEachFrame = 3;
        // The killer is spawned ahead of the victim, so its Update comes first in the frame.
        runtime.Spawn(killer.SceneObject, victim);
        runtime.Frames(1);
        killer.victim = victim;
        victimRecorder.journal.Clear();
        runtime.Frames(3);

        Assert.True(victim.IsDestroyed);
        // The victim was asked to go before its own frame hook; it got none after that.
        Assert.DoesNotContain("R.Update", victimRecorder.journal);
        // Three spawns in each of four frames make 12. The victim's own Recorder is no longer
        // counted.
        Assert.Equal(12, runtime.CountOf<Recorder>());
        Assert.Null(runtime.Find("victim"));
    }

    [Fact]
    public void An_object_destroyed_in_awake_is_not_enabled_nor_counted()
    {
        using var runtime = TestRuntime.Create();
        var b = new SceneObject("copy").AddComponent<SelfDestroyingOnAwake>();
        runtime.Spawn(b.SceneObject);
        Assert.False(b.enabledCalled);
        // The count is already 0 before a frame runs; IsDestroyed is checked after one.
        Assert.Equal(0, runtime.CountOf<SelfDestroyingOnAwake>());
        runtime.Frames(1);
        Assert.True(b.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Components_added_and_removed_at_run_time_get_their_hooks()
    {
        using var runtime = TestRuntime.Create();
        var o = new SceneObject("car");
        runtime.Spawn(o);
        var r = o.AddComponent<Recorder>();
        Assert.Equal(new[] { "R.Awake", "R.OnEnable" }, r.journal);
        runtime.Frames(1);
        // Destroys the component alone. GetComponent stops returning it immediately, and OnDestroy
        // is in the journal after the next frame, while the object itself lives on.
        runtime.Destroy(r);
        Assert.Null(o.GetComponent<Recorder>());
        runtime.Frames(1);
        Assert.Equal("R.OnDestroy", r.journal[^1]);
        Assert.Empty(o.Components);
    }
}
