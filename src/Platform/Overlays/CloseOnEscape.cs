using Vexo.Platform.Core;
using Vexo.Platform.Input;

namespace Vexo.Platform.Overlays;

/// <summary>Lets Escape close the overlay it sits on, as a desktop player expects. The overlay's modal canvas has
/// already kept that key press from the game's own Escape buttons.</summary>
sealed class CloseOnEscape : Behaviour
{
    readonly Action close;

    public CloseOnEscape(Action close) => this.close = close;

    protected override void Update()
    {
        if (Runtime.Get<InputSystem>().Keyboard.WasPressed(Key.Escape)) close();
    }
}
