using Vexo.Platform.Core;

namespace Vexo.Platform.Hosting;

/// <summary>The end of a run on the player's word. A host passes on the window's close button with
/// <see cref="AskToClose"/>; at the next input slot a listener of <see cref="CloseAsked"/> decides (a game asks the
/// player first), and without one the run ends at once. After <see cref="Quit"/> the host ends the run at the end of
/// the frame.</summary>
public sealed class QuitRequest : ISubsystem
{
    bool closeAsked;

    /// <summary>The player asked to close the window; the listener answers with <see cref="Quit"/>, or not.</summary>
    public event Action? CloseAsked;

    /// <summary>Set once the run is to end.</summary>
    public bool IsQuitting { get; private set; }

    public FrameSlot Slots => FrameSlot.Input;

    /// <summary>Passes on the window's close button, as an input of the next frame.</summary>
    public void AskToClose() => closeAsked = true;

    /// <summary>Ends the run after this frame.</summary>
    public void Quit()
    {
        if (IsQuitting) return;
        IsQuitting = true;
        Log.Info("Quitting");
    }

    void ISubsystem.RunSlot(FrameSlot slot)
    {
        if (!closeAsked) return;
        closeAsked = false;
        if (CloseAsked == null) Quit();
        else CloseAsked();
    }
}
