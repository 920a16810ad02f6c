using Vexo.Platform.Core;

namespace Vexo.Platform.Physics;

/// <summary>The runtime's physics: the world of the running scene, stepped at each fixed step after the physics hooks.
/// Once a frame is drawn its bodies go back to where the last step left them, so the fixed steps that follow (and
/// whatever they decide) see where the cars really are, not where the frame drew them.</summary>
public sealed class PhysicsWorlds : ISubsystem
{
    public FrameSlot Slots => FrameSlot.FixedStep | FrameSlot.Commit;

    /// <summary>The world of the running scene, if it has one.</summary>
    public PhysicsWorld? Current { get; internal set; }

    void ISubsystem.RunSlot(FrameSlot slot)
    {
        if (slot == FrameSlot.FixedStep) Current?.Step(GameTime.FixedDeltaTime);
        else Current?.RestorePoses();
    }
}
