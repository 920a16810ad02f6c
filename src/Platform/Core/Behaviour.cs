using System.Reflection;

namespace Vexo.Platform.Core;

/// <summary>A component with the game-facing services: resumable tasks by name, delayed calls by method name,
/// time, the settings store and scene look-ups through <see cref="Component.Runtime"/>.</summary>
public abstract class Behaviour : Component
{
    protected GameTime Time => Runtime.Time;

    /// <summary>Starts a task under <paramref name="name"/>; it runs at once up to its first wait, and resumes on
    /// <paramref name="clock"/>: between frames, or inside the fixed steps for what decides a race.</summary>
    public RunningTask? StartTask(string name, IEnumerator<Wait> routine, TaskClock clock = TaskClock.Frame)
    {
        if (SceneObject.Runtime == null || !SceneObject.ActiveInHierarchy || SceneObject.IsDestroying)
        {
            Log.Warning($"Task \"{name}\" can't start: '{SceneObject.Name}' is inactive");
            return null;
        }
        return Runtime.TasksOn(clock).Start(this, name, routine, stopsOnDisable: true);
    }

    /// <summary>Stops every running task of this behaviour started under <paramref name="name"/>, on either clock.</summary>
    public void StopTasks(string name)
    {
        if (SceneObject.Runtime is not { } runtime) return;
        runtime.Tasks.Stop(this, name, onlyThoseStoppedByDisable: false);
        runtime.FixedTasks.Stop(this, name, onlyThoseStoppedByDisable: false);
    }

    public int CountRunningTasks(string name) =>
        SceneObject.Runtime is { } runtime ? runtime.Tasks.CountRunning(this, name) + runtime.FixedTasks.CountRunning(this, name) : 0;

    /// <summary>Calls the parameterless method <paramref name="methodName"/> of this behaviour after
    /// <paramref name="delay"/> seconds of scaled time.</summary>
    public void Invoke(string methodName, float delay)
    {
        var method = GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (method == null)
        {
            Log.Error($"{GetType().Name} has no method \"{methodName}\" to call");
            return;
        }
        Runtime.Tasks.Start(this, methodName, CallAfter(method, delay), stopsOnDisable: false);
    }

    IEnumerator<Wait> CallAfter(MethodInfo method, float delay)
    {
        yield return Wait.Seconds(delay);
        method.Invoke(this, null);
    }
}
