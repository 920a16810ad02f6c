namespace Vexo.Platform.Core;

/// <summary>Runs the resumable tasks of one runtime: each resumes when its wait has run out, in the order they were started.</summary>
sealed class TaskScheduler
{
    // Scaled-time sums of float frame times drift by a few ulps; a wait this close to its end counts as run out.
    const double Tolerance = 1e-5;

    readonly List<RunningTask> tasks = new();
    readonly GameTime time;
    bool inEndOfFrame;
    bool anyDone;

    public TaskScheduler(GameTime time) => this.time = time;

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
        var frame = time.FrameCount;
        var now = time.Time + Tolerance;
        var count = tasks.Count;
        for (var i = 0; i < count; i++)
        {
            var task = tasks[i];
            if (task.IsDone || task.waitKind == Wait.Kind.EndOfFrame || frame < task.resumeFrame) continue;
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
        task.waitKind = wait.WaitKind;
        var frame = time.FrameCount;
        switch (wait.WaitKind)
        {
            case Wait.Kind.Seconds:
                task.resumeAt = time.Time + Math.Max(0f, wait.Duration);
                task.resumeFrame = frame + 1;
                break;
            case Wait.Kind.NextFrame:
                task.resumeFrame = frame + 1;
                break;
            case Wait.Kind.EndOfFrame:
                task.resumeFrame = inEndOfFrame ? frame + 1 : frame;
                break;
        }
    }
}
