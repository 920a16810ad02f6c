namespace Vexo.Platform.Core;

/// <summary>The kernel of the game: the live scene objects and their hooks, time, tasks and delayed calls, scenes,
/// resources, look-ups and the random source. Everything else is a subsystem added to it. A host drives it one
/// frame at a time.</summary>
public sealed partial class Runtime : IDisposable
{
    /// <summary>Physics steps one frame may run; past that the backlog is dropped.</summary>
    const int MaxStepsPerFrame = 5;

    float fixedBacklog;
    int stepsAhead;

    public Runtime(SceneList scenes, int seed)
    {
        Scenes = scenes;
        Random = new GameRandom(seed);
        Tasks = new TaskScheduler(Time, TaskClock.Frame);
        FixedTasks = new TaskScheduler(Time, TaskClock.FixedStep);
    }

    public GameTime Time { get; } = new();
    public GameRandom Random { get; }
    public SceneList Scenes { get; }
    public Resources Resources { get; } = new();

    /// <summary>The per-user data folder, where the store, the log and captures live.</summary>
    public string DataFolder { get; set; } = Path.Combine(Path.GetTempPath(), "VexoRacing");

    internal TaskScheduler Tasks { get; }

    internal TaskScheduler FixedTasks { get; }

    internal TaskScheduler TasksOn(TaskClock clock) => clock == TaskClock.FixedStep ? FixedTasks : Tasks;

    /// <summary>Runs one frame. The order of a frame, written down once:
    /// input (queued events applied); start hooks due; the fixed steps asked for ahead; each fixed step due (physics
    /// hooks, then the fixed-step subsystems: the world step with its trigger contacts, then the fixed-step tasks whose
    /// waits ran out); frame hooks; late frame hooks; tasks and delayed calls whose waits ran out; end-of-frame waits;
    /// layout; render; commit (deferred destroys, the commit subsystems, a pending scene load).</summary>
    public void RunFrame(float unscaledDeltaSeconds)
    {
        Time.BeginFrame(unscaledDeltaSeconds);
        RunSlot(FrameSlot.Input);
        FlushStarts();

        for (; stepsAhead > 0; stepsAhead--) RunFixedStep();
        fixedBacklog += Time.FrameDeltaTime;
        var steps = 0;
        while (fixedBacklog >= GameTime.FixedDeltaTime - 1e-6f && steps < MaxStepsPerFrame)
        {
            fixedBacklog -= GameTime.FixedDeltaTime;
            steps++;
            RunFixedStep();
        }
        if (steps == MaxStepsPerFrame) fixedBacklog = MathF.Min(fixedBacklog, GameTime.FixedDeltaTime);
        Time.FixedStepFraction = Math.Clamp(fixedBacklog / GameTime.FixedDeltaTime, 0f, 1f);

        CallEach(updaters, Hook.Update);
        CallEach(lateUpdaters, Hook.LateUpdate);

        Tasks.RunDue();
        Tasks.RunEndOfFrame();

        RunSlot(FrameSlot.Layout);
        RunSlot(FrameSlot.Render);

        ProcessDestroys();
        Tasks.Compact();
        FixedTasks.Compact();
        CompactHookLists();
        RunSlot(FrameSlot.Commit);
        if (pendingScene is int index)
        {
            pendingScene = null;
            LoadSceneNow(index);
        }
        Log.Flush();
    }

    /// <summary>Asks the next frame to run <paramref name="steps"/> fixed steps more than its time holds, at once,
    /// before its own: a replay seeks ahead so, unseen, exactly as it would have raced.</summary>
    public void StepAhead(int steps) => stepsAhead += Math.Max(0, steps);

    void RunFixedStep()
    {
        Time.BeginFixedStep();
        CallEach(fixedUpdaters, Hook.FixedUpdate);
        RunSlot(FrameSlot.FixedStep);
        FixedTasks.RunDue();
        Time.EndFixedStep();
        FlushStarts();
    }

    /// <summary>Delivers a trigger contact to every live component of <paramref name="target"/>.</summary>
    public void SendTriggerEnter(SceneObject target, SceneObject other)
    {
        if (target.IsDestroying) return;
        var components = target.components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled || !c.started) continue;
            try { c.RunTriggerEnter(other); }
            catch (Exception e) { ReportHookFailure(c, "OnTriggerEnter", e); }
        }
    }

    public void Dispose()
    {
        for (var i = objects.Count - 1; i >= 0; i--) DestroyNow(objects[i]);
        objects.Clear();
        foreach (var s in subsystemOrder) s.Detach();
        Log.Flush();
    }

    static void ReportHookFailure(Component c, string hook, Exception e) =>
        Log.Error($"{c.GetType().Name}.{hook} on '{c.SceneObject.Name}' failed: {e}");
}
