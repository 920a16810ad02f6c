using System.Numerics;

namespace Vexo.Platform.Ui;

/// <summary>The pointers (the mouse, fingers) on the widgets: a press takes the button under it, the lift releases
/// that button and clicks it when the pointer is still over it, and the mouse's moves give the hover look. Each
/// event is handled in the order it came, so a press and a lift inside one frame still click.</summary>
sealed class PointerRouter
{
    readonly UiLayout layout;
    readonly FocusNavigator focus;
    readonly Dictionary<int, Button> held = new();
    Button? hovered;

    public PointerRouter(UiLayout layout, FocusNavigator focus) => (this.layout, this.focus) = (layout, focus);

    public void Down(int pointer, Vector2 canvasPoint)
    {
        // The pointer takes over from the keys: the focus goes until an arrow shows it again.
        focus.Focused = null;
        Up(pointer, canvasPoint, click: false);
        var button = layout.ButtonAt(canvasPoint);
        if (button == null) return;
        held[pointer] = button;
        button.Press();
    }

    public void Up(int pointer, Vector2 canvasPoint, bool click = true)
    {
        if (!held.Remove(pointer, out var button)) return;
        button.LetGo(click && layout.ButtonAt(canvasPoint) == button);
    }

    public void Move(Vector2 canvasPoint)
    {
        var now = layout.ButtonAt(canvasPoint);
        if (now == hovered) return;
        if (hovered != null) hovered.IsHovered = false;
        hovered = now;
        if (now != null) now.IsHovered = true;
    }

    /// <summary>A button going away is no longer hovered.</summary>
    public void Forget(Button button)
    {
        if (hovered == button) hovered = null;
    }
}
