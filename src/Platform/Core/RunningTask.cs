namespace Vexo.Platform.Core;

/// <summary>A resumable task: an iterator that yields <see cref="Wait"/>s, owned by a behaviour and known by a name.</summary>
public sealed class RunningTask
{
    internal readonly IEnumerator<Wait> routine;
    internal Wait.Kind waitKind;
    internal double resumeAt;
    internal long resumeFrame;

    internal RunningTask(Behaviour owner, string name, IEnumerator<Wait> routine, bool stopsOnDisable)
    {
        Owner = owner;
        Name = name;
        this.routine = routine;
        StopsOnDisable = stopsOnDisable;
    }

    public Behaviour Owner { get; }
    public string Name { get; }
    public bool IsDone { get; internal set; }

    /// <summary>Tasks stop when their object is deactivated; delayed calls only die with the object.</summary>
    internal bool StopsOnDisable { get; }
}
