using Vexo.Platform.Core;

namespace Vexo.Platform.Physics;

/// <summary>The runtime's physics: the world of the running scene, stepped at each fixed step after the physics hooks.</summary>
public sealed class PhysicsWorlds : ISubsystem
{
    public FrameSlot Slots => FrameSlot.FixedStep;

    /// <summary>The world of the running scene, if it has one.</summary>
    public PhysicsWorld? Current { get; internal set; }

    void ISubsystem.RunSlot(FrameSlot slot) => Current?.Step(GameTime.FixedDeltaTime);
}
