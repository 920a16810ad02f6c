namespace Vexo.Platform.Core;

/// <summary>Runs the resumable tasks of one clock of a runtime: each resumes when its wait has run out, in the order
/// they were started.</summary>
/// <remarks>On the fixed-step clock a tick is a fixed step, and a task resumes only at whole steps: each of its waits
/// counts from when the last one was due rather than from the step that noticed it, so a 0.05 s period comes round
/// twenty times a second there too. End-of-frame and next-frame waits there mean the next step.</remarks>
sealed class TaskScheduler
{
    // Scaled-time sums of float frame times drift by a few ulps; a wait this close to its end counts as run out.
    const double Tolerance = 1e-5;

    readonly List<RunningTask> tasks = new();
    readonly GameTime time;
    readonly TaskClock clock;
    bool inEndOfFrame;
    bool anyDone;

    public TaskScheduler(GameTime time, TaskClock clock)
    {
        this.time = time;
        this.clock = clock;
    }

    long Tick => clock == TaskClock.FixedStep ? time.FixedStepCount : time.FrameCount;

    double Now => clock == TaskClock.FixedStep ? time.FixedTime : time.Time;

    public int Count => tasks.Count;

    public RunningTask Start(Behaviour owner, string name, IEnumerator<Wait> routine, bool stopsOnDisable)
    {
        var task = new RunningTask(owner, name, routine, stopsOnDisable);
        tasks.Add(task);
        Advance(task);
        return task;
    }

    public void Stop(Behaviour owner, string? name, bool onlyThoseStoppedByDisable)
    {
        foreach (var task in tasks)
        {
            if (task.IsDone || task.Owner != owner) continue;
            if (name != null && task.Name != name) continue;
            if (onlyThoseStoppedByDisable && !task.StopsOnDisable) continue;
            task.IsDone = true;
            anyDone = true;
        }
    }

    public int CountRunning(Behaviour owner, string name)
    {
        var n = 0;
        foreach (var task in tasks)
            if (!task.IsDone && task.Owner == owner && task.Name == name) n++;
        return n;
    }

    /// <summary>Resumes every task whose seconds or next-frame wait has run out.</summary>
    public void RunDue()
    {
        var frame = Tick;
        var now = Now + Tolerance;
        var count = tasks.Count;
        for (var i = 0; i < count; i++)
        {
            var task = tasks[i];
            if (task.IsDone || (task.waitKind == Wait.Kind.EndOfFrame && clock == TaskClock.Frame) || frame < task.resumeFrame) continue;
            if (task.waitKind == Wait.Kind.Seconds && now < task.resumeAt) continue;
            Advance(task);
        }
    }

    /// <summary>Resumes the tasks waiting for the end of this frame.</summary>
    public void RunEndOfFrame()
    {
        inEndOfFrame = true;
        var frame = time.FrameCount;
        var count = tasks.Count;
        for (var i = 0; i < count; i++)
        {
            var task = tasks[i];
            if (!task.IsDone && task.waitKind == Wait.Kind.EndOfFrame && task.resumeFrame <= frame) Advance(task);
        }
        inEndOfFrame = false;
    }

    /// <summary>Drops finished tasks, keeping the order of the rest.</summary>
    public void Compact()
    {
        if (!anyDone) return;
        tasks.RemoveAll(static t => t.IsDone);
        anyDone = false;
    }

    void Advance(RunningTask task)
    {
        bool more;
        try
        {
            more = !task.Owner.IsDestroyed && !task.Owner.SceneObject.IsDestroying && task.routine.MoveNext();
        }
        catch (Exception e)
        {
            Log.Error($"Task \"{task.Name}\" of {task.Owner.GetType().Name} on '{task.Owner.SceneObject.Name}' failed: {e}");
            more = false;
        }
        if (!more || task.IsDone)
        {
            task.IsDone = true;
            anyDone = true;
            return;
        }
        var wait = task.routine.Current;
        var wasSeconds = task.waitKind == Wait.Kind.Seconds && task.resumeFrame > 0;
        task.waitKind = wait.WaitKind;
        var frame = Tick;
        switch (wait.WaitKind)
        {
            case Wait.Kind.Seconds:
                var seconds = Math.Max(0f, wait.Duration);
                task.resumeAt = clock == TaskClock.FixedStep && wasSeconds ? Math.Max(task.resumeAt + seconds, Now) : Now + seconds;
                task.resumeFrame = frame + 1;
                break;
            case Wait.Kind.NextFrame:
                task.resumeFrame = frame + 1;
                break;
            case Wait.Kind.EndOfFrame:
                task.resumeFrame = inEndOfFrame || clock == TaskClock.FixedStep ? frame + 1 : frame;
                break;
        }
    }
}
