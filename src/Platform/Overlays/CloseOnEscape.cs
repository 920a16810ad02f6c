using Vexo.Platform.Core;
using Vexo.Platform.Input;

namespace Vexo.Platform.Overlays;

/// <summary>Lets Escape (or a pad's B) close the overlay it sits on, as a desktop player expects. The overlay's modal canvas has
/// already kept that key press from the game's own Escape buttons.</summary>
sealed class CloseOnEscape : Behaviour
{
    readonly Action close;

    public CloseOnEscape(Action close) => this.close = close;

    protected override void Update()
    {
        var input = Runtime.Get<InputSystem>();
        if (input.Keyboard.WasPressed(Key.Escape) || input.Gamepad.WasPressed(PadButton.B)) close();
    }
}
