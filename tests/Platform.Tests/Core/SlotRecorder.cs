using Vexo.Platform.Core;

namespace Vexo.Platform.Tests.Core;

/// <summary>A subsystem that writes the name of each slot it runs in to a shared journal.</summary>
sealed class SlotRecorder(List<string> journal, FrameSlot slots) : ISubsystem
{
    public FrameSlot Slots => slots;

    public void RunSlot(FrameSlot slot) => journal.Add(slot.ToString());
}
