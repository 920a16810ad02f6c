namespace Vexo.Platform.Core;

/// <summary>The slots of a frame where subsystems run, in the order the runtime runs them; the kernel's own hooks,
/// tasks and destroys sit between them (see <see cref="Runtime.RunFrame"/>).</summary>
[Flags]
public enum FrameSlot
{
    None = 0,
    /// <summary>Queued pointer, key and pad events are applied; nothing else has run this frame.</summary>
    Input = 1,
    /// <summary>After the physics hooks of each fixed step: the world steps and reports trigger contacts.</summary>
    FixedStep = 2,
    /// <summary>After the frame's hooks and tasks: the UI is laid out once.</summary>
    Layout = 4,
    /// <summary>The frame's output: the window draws, the audio mixes.</summary>
    Render = 8,
    /// <summary>After the deferred destroys, before a pending scene load.</summary>
    Commit = 16,
}
