using Vexo.Platform.Audio;
using Vexo.Platform.Graphics;
using Vexo.Platform.Input;
using Vexo.Platform.Store;
using Vexo.Platform.Ui;

namespace Vexo.Platform.Core;

/// <summary>The runtime of the game: the live scene objects, their hooks, time, tasks, scenes and services.
/// A host drives it one frame at a time.</summary>
public sealed partial class Runtime : IDisposable
{
    /// <summary>Physics steps one frame may run; past that the backlog is dropped.</summary>
    const int MaxStepsPerFrame = 5;

    float fixedBacklog;

    public Runtime(SceneList scenes, ISettingsStore store, int seed)
    {
        Scenes = scenes;
        Store = store;
        Random = new GameRandom(seed);
        Tasks = new TaskScheduler(Time);
        Ui = new UiSystem(this);
    }

    public GameTime Time { get; } = new();
    public ISettingsStore Store { get; }
    public GameRandom Random { get; }
    public SceneList Scenes { get; }
    public Resources Resources { get; } = new();
    public Keyboard Keyboard { get; } = new();
    public AudioSystem Audio { get; } = new();

    /// <summary>The widgets: canvases, the pointer and keys mapped to buttons.</summary>
    public UiSystem Ui { get; }

    /// <summary>Reads the rendered screen; set by a host that has one.</summary>
    public IScreenCapture? ScreenCapture { get; set; }

    /// <summary>The per-user data folder, where the store, the log and captures live.</summary>
    public string DataFolder { get; set; } = Path.Combine(Path.GetTempPath(), "VexoRacing");

    /// <summary>The screen in pixels, as the host reports it.</summary>
    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;

    /// <summary>The physics world, stepped at the fixed step after the physics hooks.</summary>
    public IFixedStepSimulation? Simulation { get; set; }

    internal TaskScheduler Tasks { get; }

    /// <summary>Runs one frame. The order of a frame, written down once:
    /// start hooks due; keys mapped to buttons; the physics steps due at the fixed step (physics hooks, the world step with its trigger
    /// contacts); frame hooks; late frame hooks; tasks and delayed calls whose waits ran out; the host's drawing;
    /// the audio's frame (listener, sources, backend); end-of-frame waits; deferred destroys; a pending scene load.</summary>
    public void RunFrame(float unscaledDeltaSeconds, Action? render = null)
    {
        Time.BeginFrame(unscaledDeltaSeconds);
        FlushStarts();
        Ui.ApplyKeys(Keyboard);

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
        render?.Invoke();
        Audio.Render(this, Time.UnscaledDeltaTime);
        Tasks.RunEndOfFrame();

        ProcessDestroys();
        Tasks.Compact();
        CompactHookLists();
        Keyboard.EndFrame();
        if (pendingScene is int index)
        {
            pendingScene = null;
            LoadSceneNow(index);
        }
        Log.Flush();
    }

    void RunFixedStep()
    {
        Time.InFixedStep = true;
        CallEach(fixedUpdaters, Hook.FixedUpdate);
        Simulation?.Step(GameTime.FixedDeltaTime);
        Time.InFixedStep = false;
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
        Store.Checkpoint();
        Log.Flush();
    }

    static void ReportHookFailure(Component c, string hook, Exception e) =>
        Log.Error($"{c.GetType().Name}.{hook} on '{c.SceneObject.Name}' failed: {e}");
}
