using System.Numerics;

namespace Vexo.Platform.Core;

public sealed partial class Runtime
{
    readonly Dictionary<Type, ISubsystem> subsystems = new();
    readonly List<ISubsystem> subsystemOrder = new();

    /// <summary>The subsystems of each slot, by the slot's bit, found on the first frame after an add.</summary>
    readonly ISubsystem[]?[] slotRunners = new ISubsystem[BitOperations.Log2((uint)FrameSlot.Commit) + 1][];

    /// <summary>Adds a subsystem under the type <typeparamref name="T"/>; a second one of that type is refused.</summary>
    public T Add<T>(T subsystem) where T : class, ISubsystem
    {
        if (!subsystems.TryAdd(typeof(T), subsystem))
            throw new InvalidOperationException($"A {typeof(T).Name} subsystem is already added to this runtime; a runtime has one of each.");
        subsystemOrder.Add(subsystem);
        Array.Clear(slotRunners);
        subsystem.Attach(this);
        return subsystem;
    }

    /// <summary>The subsystem added under <typeparamref name="T"/>.</summary>
    public T Get<T>() where T : class, ISubsystem =>
        subsystems.TryGetValue(typeof(T), out var s) ? (T)s : throw new InvalidOperationException($"This runtime has no {typeof(T).Name} subsystem.");

    /// <summary>The subsystem added under <typeparamref name="T"/>, when there is one.</summary>
    public bool TryGet<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? subsystem) where T : class, ISubsystem
    {
        subsystem = subsystems.TryGetValue(typeof(T), out var s) ? (T)s : null;
        return subsystem != null;
    }

    void RunSlot(FrameSlot slot)
    {
        ref var runners = ref slotRunners[BitOperations.Log2((uint)slot)];
        runners ??= RunnersOf(slot);
        for (var i = 0; i < runners.Length; i++) runners[i].RunSlot(slot);
    }

    // Apart from RunSlot, so the lambda's capture of the slot is made only when the list is.
    ISubsystem[] RunnersOf(FrameSlot slot) => subsystemOrder.Where(s => (s.Slots & slot) != 0).ToArray();

    void NotifySceneLoading()
    {
        for (var i = 0; i < subsystemOrder.Count; i++) subsystemOrder[i].OnSceneLoading();
    }
}
