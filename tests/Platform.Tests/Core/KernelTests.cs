/*
 * Tests the runtime's frame loop, its input queue, its subsystem list and its look-up index. The
 * frame tests let slots, hooks, tasks and click handlers write to one shared journal, so their
 * relative order can be read from a single list. The index test follows three marked objects
 * through activation, destruction, renaming and a scene load, checking counts and names after each
 * change.
 */
using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Input;
using Vexo.Platform.Tests.Ui;
using Vexo.Platform.Ui;

namespace Vexo.Platform.Tests.Core;

public class KernelTests
{
    [Fact]
    public void A_frame_runs_its_slots_between_the_hooks_in_the_declared_order()
    {
        using var runtime = TestRuntime.Create();
        var journal = new List<string>();
        runtime.Add(new SlotRecorder(journal, FrameSlot.Input | FrameSlot.FixedStep | FrameSlot.Layout | FrameSlot.Render | FrameSlot.Commit));
        var o = new SceneObject("car");
        var r = o.AddComponent(new Recorder { journal = journal });
        runtime.Spawn(o);
        r.StartTask("Due", Due(journal));
        // Drops the Awake and OnEnable entries that Spawn wrote. Start has not run yet, so it
        // still shows up in the frame below.
        journal.Clear();

        runtime.RunFrame(GameTime.FixedDeltaTime);

        Assert.Equal(new[] { "Input", "R.Start", "R.FixedUpdate", "FixedStep", "R.Update", "R.LateUpdate", "task", "end of frame", "Layout", "Render", "Commit" }, journal);
    }

    static IEnumerator<Wait> Due(List<string> journal)
    {
        // The first wait carries the task into the tested frame, after LateUpdate; the second
        // resumes later in that same frame, before Layout.
        yield return Wait.NextFrame;
        journal.Add("task");
        yield return Wait.EndOfFrame;
        journal.Add("end of frame");
    }

    [Fact]
    public void A_click_and_a_key_press_of_one_frame_reach_their_handlers_in_the_input_slot_before_any_frame_hook()
    {
        var journal = new List<string>();
        using var runtime = TestRuntime.Create(("Ui", _ =>
        {
            var canvas = UiLayoutTests.Canvas();
            Button(canvas, "Play", Anchor.Center, journal);
            Button(canvas, "Pause", Anchor.TopLeft, journal);
            canvas.AddComponent(new Recorder { journal = journal, label = "hook" });
            return [canvas];
        }));
        var ui = runtime.Get<UiSystem>();
        ui.MapKey(Key.P, "Pause");
        // Uses up hook.Start and runs a Layout slot, which comes after Input within a frame,
        // before the clicks arrive.
        runtime.Frames(1);
        journal.Clear();

        var input = runtime.Get<InputSystem>();
        input.PointerDown(0, new Vector2(960, 540));
        input.PointerUp(0, new Vector2(960, 540));
        // P is mapped to the Pause button, so pressing it journals the same entry as a click.
        // Press and release both fall between two frames and must still count.
        input.SetKey(Key.P, true);
        input.SetKey(Key.P, false);
        Assert.Empty(journal); // queued, not yet applied
        runtime.RunFrame(GameTime.FixedDeltaTime);

        Assert.Equal(new[] { "click Play", "click Pause", "hook.FixedUpdate", "hook.Update", "hook.LateUpdate" }, journal);
    }

    static void Button(SceneObject canvas, string name, Anchor anchor, List<string> journal)
    {
        var o = new SceneObject(name, canvas);
        o.AddComponent<UiRect>().Place(anchor, Vector2.Zero, new Vector2(200, 100));
        o.AddComponent<Image>();
        o.AddComponent<Button>().OnClick.AddListener(() => journal.Add("click " + name));
    }

    [Fact]
    public void A_subsystem_added_twice_is_refused_with_a_message_naming_it()
    {
        using var runtime = TestRuntime.Create();
        // Create has already put a UiSystem in the runtime, so this one is the second.
        var e = Assert.Throws<InvalidOperationException>(() => runtime.Add(new UiSystem()));
        Assert.Contains("UiSystem", e.Message);
        Assert.Contains("already", e.Message);
    }

    [Fact]
    public void The_index_by_type_and_name_stays_right_across_enable_disable_destroy_and_scene_load()
    {
        // Just scene One is loaded at first, so the count of 3 below is first, kept and late.
        using var runtime = TestRuntime.Create(("One", _ => [Marked("first")]), ("Two", _ => [Marked("second")]));
        var kept = Marked("kept");
        runtime.Spawn(kept);
        runtime.KeepAcrossScenes(kept);
        var late = new SceneObject("late");
        runtime.Spawn(late);
        late.AddComponent<Marker>(); // added to a live object
        Assert.Equal(3, runtime.CountOf<Marker>());
        Assert.Equal(3, runtime.CountOf<IMarked>()); // by interface too

        // Deactivation must not take an object out of the index; destruction must, without waiting
        // for the frame to end.
        late.SetActive(false); // look-ups find inactive objects and their components
        Assert.Equal(3, runtime.CountOf<Marker>());
        Assert.Same(late, runtime.Find("late"));
        late.SetActive(true);

        runtime.Destroy(late);
        Assert.Equal(2, runtime.CountOf<Marker>()); // gone as soon as its destroy is asked for
        Assert.Null(runtime.Find("late"));
        runtime.Frames(1);

        // Renaming a live object moves its index entry: the old name stops matching at once.
        kept.Name = "renamed";
        Assert.Null(runtime.Find("kept"));
        Assert.Same(kept, runtime.Find("renamed"));

        runtime.LoadScene("Two");
        runtime.Frames(1);
        // The survivor comes before the newly loaded object, and FindComponent below returns that
        // first entry.
        Assert.Equal(new[] { "renamed", "second" }, Names(runtime));
        Assert.Null(runtime.Find("first"));
        Assert.NotNull(runtime.Find("second"));
        Assert.Same(runtime.Find("renamed")!.GetComponent<Marker>(), runtime.FindComponent<Marker>());
    }

    static string[] Names(Runtime runtime)
    {
        var names = new List<string>();
        foreach (var m in runtime.Components<Marker>()) names.Add(m.SceneObject.Name);
        return names.ToArray();
    }

    static SceneObject Marked(string name)
    {
        var o = new SceneObject(name);
        o.AddComponent<Marker>();
        return o;
    }

    /// <summary>
    /// Lets the test count the same components through an interface as well as through their class.
    /// </summary>
    interface IMarked;

    sealed class Marker : Component, IMarked;
}
