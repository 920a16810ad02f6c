namespace Vexo.Platform.Core;

public sealed partial class Runtime
{
    readonly Dictionary<Type, ISubsystem> subsystems = new();
    readonly List<ISubsystem> subsystemOrder = new();
    readonly Dictionary<FrameSlot, ISubsystem[]> slotRunners = new();

    /// <summary>Adds a subsystem under the type <typeparamref name="T"/>; a second one of that type is refused.</summary>
    public T Add<T>(T subsystem) where T : class, ISubsystem
    {
        if (!subsystems.TryAdd(typeof(T), subsystem))
            throw new InvalidOperationException($"A {typeof(T).Name} subsystem is already added to this runtime; a runtime has one of each.");
        subsystemOrder.Add(subsystem);
        slotRunners.Clear();
        subsystem.Attach(this);
        return subsystem;
    }

    /// <summary>The subsystem added under <typeparamref name="T"/>.</summary>
    public T Get<T>() where T : class, ISubsystem =>
        subsystems.TryGetValue(typeof(T), out var s) ? (T)s : throw new InvalidOperationException($"This runtime has no {typeof(T).Name} subsystem.");

    void RunSlot(FrameSlot slot)
    {
        if (!slotRunners.TryGetValue(slot, out var runners))
            slotRunners[slot] = runners = subsystemOrder.Where(s => (s.Slots & slot) != 0).ToArray();
        for (var i = 0; i < runners.Length; i++) runners[i].RunSlot(slot);
    }

    void NotifySceneLoading()
    {
        for (var i = 0; i < subsystemOrder.Count; i++) subsystemOrder[i].OnSceneLoading();
    }
}
