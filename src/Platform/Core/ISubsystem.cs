namespace Vexo.Platform.Core;

/// <summary>A part of the runtime outside the kernel (UI, audio, input, physics, the store, services), added once
/// with <see cref="Runtime.Add{T}"/> and reached with <see cref="Runtime.Get{T}"/>.</summary>
public interface ISubsystem
{
    /// <summary>The frame slots this subsystem runs in.</summary>
    FrameSlot Slots => FrameSlot.None;

    /// <summary>Called once, when the subsystem is added to a runtime.</summary>
    void Attach(Runtime runtime) { }

    /// <summary>Runs the subsystem's work for one of its slots; subsystems of a slot run in the order they were added.</summary>
    void RunSlot(FrameSlot slot) { }

    /// <summary>Called before a scene's objects are destroyed and the next scene is built.</summary>
    void OnSceneLoading() { }

    /// <summary>Called when the runtime is disposed.</summary>
    void Detach() { }
}
