/*
 * Tests tasks, which are iterators that yield a Wait and are resumed by the runtime, and delayed
 * calls made by method name. Ticker supplies the iterators and logs a time, frame number or step
 * number at each resume, so a test can check exactly when it was woken. Runtimes are stepped at
 * 0.02 s unless a test passes its own frame time, so 50 frames make one second. Tasks run on the
 * frame clock by default or on the fixed-step clock when asked.
 */
using Vexo.Platform.Core;

namespace Vexo.Platform.Tests.Core;

public class TaskTests
{
    sealed class Ticker : Behaviour
    {
        public readonly List<double> ticks = new();
        public int calls;

        public IEnumerator<Wait> Tick(float period)
        {
            yield return Wait.Seconds(period);
            ticks.Add(Time.Time);
            // Starts a successor under the same name and then ends, so one "Tick" task leads to
            // the next instead of looping.
            StartTask("Tick", Tick(period)); // a new copy of itself, by name
        }

        public IEnumerator<Wait> Forever(Wait wait)
        {
            while (true)
            {
                yield return wait;
                ticks.Add(Time.FrameCount);
            }
        }

        public IEnumerator<Wait> EveryFixed(float period)
        {
            while (true)
            {
                yield return Wait.Seconds(period);
                // Logs the step number rather than the time, so results can be compared across
                // frame rates.
                ticks.Add(Time.FixedStepCount);
            }
        }

        public void Called() => calls++;
    }

    static Ticker Spawn(Runtime runtime)
    {
        var t = new SceneObject("ticker").AddComponent<Ticker>();
        runtime.Spawn(t.SceneObject);
        return t;
    }

    [Fact]
    public void Waits_count_scaled_time_and_stand_still_at_time_scale_zero()
    {
        using var runtime = TestRuntime.Create();
        var t = Spawn(runtime);
        t.StartTask("Tick", t.Tick(1f));
        // 50 frames of 0.02 s reach 1 s, which gives the first tick. The 500 frames at scale zero
        // add nothing, and 100 more add the ticks at 2 s and 3 s.
        runtime.Frames(50);
        Assert.Single(t.ticks);
        runtime.Time.TimeScale = 0;
        runtime.Frames(500);
        Assert.Single(t.ticks);
        runtime.Time.TimeScale = 1;
        runtime.Frames(100);
        Assert.Equal(3, t.ticks.Count);
        // Rounded because summed frame times need not land exactly on whole seconds.
        Assert.Equal(new[] { 1.0, 2.0, 3.0 }, t.ticks.Select(x => Math.Round(x, 3)));
    }

    [Fact]
    public void A_zero_wait_resumes_on_the_next_frame_and_next_frame_waits_resume_each_frame()
    {
        using var runtime = TestRuntime.Create();
        var t = Spawn(runtime);
        t.StartTask("Zero", t.Forever(Wait.Seconds(0)));
        var next = Spawn(runtime);
        next.StartTask("Next", next.Forever(Wait.NextFrame));
        runtime.Frames(3);
        // A zero wait still gives up the frame: one resume per frame, starting with frame 1, just
        // like NextFrame.
        Assert.Equal(new double[] { 1, 2, 3 }, t.ticks);
        Assert.Equal(new double[] { 1, 2, 3 }, next.ticks);
    }

    [Fact]
    public void End_of_frame_waits_resume_in_the_same_frame_before_it_is_drawn()
    {
        using var runtime = TestRuntime.Create();
        var order = new List<string>();
        // Records the Render slot in the same list as the task, so drawing and resuming can be
        // ordered.
        runtime.Add(new SlotRecorder(order, FrameSlot.Render));
        var t = Spawn(runtime);
        IEnumerator<Wait> Capture()
        {
            order.Add("asked");
            yield return Wait.EndOfFrame;
            order.Add("end of frame");
        }
        t.StartTask("Capture", Capture());
        runtime.RunFrame(0.02f);
        Assert.Equal(new[] { "asked", "end of frame", "Render" }, order);
    }

    [Fact]
    public void Stopping_by_name_stops_only_that_name_and_tasks_die_with_their_object()
    {
        using var runtime = TestRuntime.Create();
        var t = Spawn(runtime);
        t.StartTask("A", t.Forever(Wait.NextFrame));
        // A name may be shared: the second start does not replace the first, and StopTasks ends
        // both.
        t.StartTask("A", t.Forever(Wait.NextFrame));
        t.StartTask("B", t.Forever(Wait.NextFrame));
        Assert.Equal(2, t.CountRunningTasks("A"));
        t.StopTasks("A");
        runtime.Frames(2);
        Assert.Equal(0, t.CountRunningTasks("A"));
        // Both ticks come from B over two frames; the stopped A tasks add none.
        Assert.Equal(2, t.ticks.Count);

        runtime.Destroy(t.SceneObject);
        runtime.Frames(2);
        Assert.Equal(0, t.CountRunningTasks("B"));
        Assert.Equal(2, t.ticks.Count);
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    [InlineData(0.02f)]
    [InlineData(0.1f)]
    public void A_fixed_step_task_resumes_at_the_same_steps_at_any_frame_rate_and_keeps_its_period(float frameTime)
    {
        using var runtime = TestRuntime.Create();
        var t = Spawn(runtime);
        // The loop counts steps, not frames, since one frame of 0.1 s covers five steps while one
        // of 1/144 s often covers none.
        t.StartTask("Period", t.EveryFixed(0.05f), TaskClock.FixedStep);
        while (runtime.Time.FixedStepCount < 100) runtime.RunFrame(frameTime);

        // 0.05 s on a 0.02 s step: due at 0.05, 0.10, 0.15, ... and taken up at the first step reaching each.
        Assert.Equal(new double[] { 3, 5, 8, 10, 13, 15, 18, 20 }, t.ticks.Take(8));
        // 100 steps last 2 s, and 2 / 0.05 is 40. Ticks past step 100 are filtered out, as a long
        // frame may overshoot it.
        Assert.Equal(40, t.ticks.Count(step => step <= 100));
    }

    [Fact]
    public void Fixed_step_tasks_stand_still_at_time_scale_zero_and_stop_by_name_like_frame_tasks()
    {
        using var runtime = TestRuntime.Create();
        var t = Spawn(runtime);
        t.StartTask("Tick", t.EveryFixed(0f), TaskClock.FixedStep);
        t.StartTask("Tick", t.Forever(Wait.NextFrame));
        runtime.Frames(3);
        Assert.Equal(2, t.CountRunningTasks("Tick"));
        runtime.Time.TimeScale = 0;
        runtime.Frames(3);
        // Three normal frames give 3 step ticks and 3 frame ticks. At scale zero the NextFrame
        // task still runs, adding 3, while the fixed-step task adds none: 9 in all.
        Assert.Equal(9, t.ticks.Count);

        t.StopTasks("Tick");
        runtime.Time.TimeScale = 1;
        runtime.Frames(3);
        Assert.Equal(0, t.CountRunningTasks("Tick"));
        Assert.Equal(9, t.ticks.Count);
    }

    [Fact]
    public void A_delayed_call_runs_the_named_method_once_after_its_delay()
    {
        using var runtime = TestRuntime.Create();
        var t = Spawn(runtime);
        t.Invoke(nameof(Ticker.Called), 1f);
        // 49 frames reach 0.98 s, just short of the delay; the 50th reaches 1 s and triggers the
        // call.
        runtime.Frames(49);
        Assert.Equal(0, t.calls);
        runtime.Frames(1);
        Assert.Equal(1, t.calls);
        runtime.Frames(100);
        Assert.Equal(1, t.calls);
    }

    [Fact]
    public void Deactivating_an_object_stops_its_tasks_but_not_its_delayed_calls()
    {
        using var runtime = TestRuntime.Create();
        var t = Spawn(runtime);
        t.StartTask("Loop", t.Forever(Wait.NextFrame));
        t.Invoke(nameof(Ticker.Called), 0.1f);
        t.SceneObject.SetActive(false);
        // Ten frames last 0.2 s, well past the 0.1 s delay, so the call has come due while the
        // object is inactive.
        runtime.Frames(10);
        Assert.Empty(t.ticks);
        Assert.Equal(1, t.calls);
    }
}
