using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Input;

namespace Vexo.Platform.Ui;

/// <summary>The widgets of a runtime: canvas layout and scaling, the draw list, the pointer (mouse or finger), the
/// keyboard and gamepad focus, and keys and pad buttons mapped to buttons. At the input slot it hands the frame's
/// pointer events, then the focus moves, then the mapped controls, to the buttons, hit-testing against the last
/// layout; at the layout slot it lays the canvases out once.</summary>
/// <remarks>The canvas is the reference 1920x1080 area scaled uniformly to fit the screen and then widened (or
/// heightened) to fill it, so one side always measures the reference and anchored widgets follow the screen's
/// edges at any aspect ratio.</remarks>
public sealed class UiSystem : ISubsystem
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    /// <summary>How far a held button shrinks, for a pressed look.</summary>
    const float PressedScale = 0.95f;

    readonly List<Canvas> canvases = new();
    readonly List<Button> buttons = new();
    readonly List<UiDrawItem> items = new();
    readonly Dictionary<int, Button> pointerHeld = new();
    readonly List<KeyMapping> keyMappings = new();
    readonly List<Control> usedControls = new();
    readonly FocusNavigator focus;
    Func<Control, bool>? listener;
    Screen screen = new();
    InputSystem input = new();
    bool canvasOrderDirty;
    Button? hovered;

    public UiSystem() => focus = new FocusNavigator(this);

    public FrameSlot Slots => FrameSlot.Input | FrameSlot.Layout;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float Scale => MathF.Min(screen.Width / ReferenceWidth, screen.Height / ReferenceHeight);

    /// <summary>The whole screen in canvas units.</summary>
    public Rect CanvasRect => new(0, 0, screen.Width / Scale, screen.Height / Scale);

    /// <summary>The widgets to draw, back to front, as of the last layout.</summary>
    public IReadOnlyList<UiDrawItem> Items => items;

    /// <summary>The button the keyboard and gamepad focus is on, or none.</summary>
    public Button? Focused => focus.Focused;

    /// <summary>Whether the focus should be drawn: the player is using keys or a pad, not the pointer.</summary>
    public bool FocusShown => focus.Focused != null && input.LastDevice is InputDevice.Keyboard or InputDevice.Gamepad;

    /// <summary>Where the focused button is drawn, as of the last layout, when the focus is shown.</summary>
    public Rect? FocusRect { get; private set; }

    void ISubsystem.Attach(Runtime runtime)
    {
        screen = runtime.Get<Screen>();
        input = runtime.Get<InputSystem>();
    }

    void ISubsystem.RunSlot(FrameSlot slot)
    {
        if (slot == FrameSlot.Layout)
        {
            Refresh();
            focus.Forget();
            FocusRect = FocusShown ? DrawnRectOf(focus.Focused!) : null;
            return;
        }
        var events = input.FrameEvents;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Kind)
            {
                case InputEventKind.PointerDown: PointerDown(e.Pointer, e.Position); break;
                case InputEventKind.PointerUp: PointerUp(e.Pointer, e.Position, click: true); break;
                case InputEventKind.PointerMove: PointerMove(e.Position); break;
            }
        }
        usedControls.Clear();
        if (listener != null) HandToListener(events);
        else focus.Apply(input, usedControls);
        ApplyKeys();
    }

    public Vector2 ScreenToCanvas(Vector2 screen) => screen / Scale;

    public Rect CanvasToScreen(Rect r)
    {
        var s = Scale;
        return new Rect(r.X * s, r.Y * s, r.Width * s, r.Height * s);
    }

    /// <summary>Lays out every active canvas into <see cref="Items"/>.</summary>
    void Refresh()
    {
        if (canvasOrderDirty)
        {
            canvasOrderDirty = false;
            // Insertion sort keeps canvases of equal order in the order they were enabled.
            for (var i = 1; i < canvases.Count; i++)
                for (var j = i; j > 0 && canvases[j - 1].SortOrder > canvases[j].SortOrder; j--)
                    (canvases[j - 1], canvases[j]) = (canvases[j], canvases[j - 1]);
        }
        items.Clear();
        var whole = CanvasRect;
        for (var i = 0; i < canvases.Count; i++)
        {
            var root = canvases[i].SceneObject;
            if (root.ActiveInHierarchy && !root.IsDestroying) Collect(root, whole, Vector2.Zero, 1f);
        }
    }

    /// <summary>The rectangle of a widget's object in canvas units, laid out from its canvas.</summary>
    public Rect RectOf(SceneObject o)
    {
        if (o.GetComponent<Canvas>() != null || o.Parent == null) return CanvasRect;
        return Resolve(o, RectOf(o.Parent));
    }

    /// <summary>The button that a touch at <paramref name="canvasPoint"/> lands on in the last layout: the topmost
    /// widget that catches the pointer decides, through the nearest button at or above it. None when that button
    /// can't be used.</summary>
    public Button? ButtonAt(Vector2 canvasPoint)
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (!CatchesPointer(item.Widget) || !item.LayoutRect.Contains(canvasPoint)) continue;
            for (var o = item.Widget.SceneObject; o != null; o = o.Parent)
            {
                var button = o.GetComponent<Button>();
                if (button != null) return button.Interactable && button.IsActiveAndEnabled ? button : null;
            }
            return null;
        }
        return null;
    }

    void PointerDown(int pointer, Vector2 canvasPoint)
    {
        // The pointer takes over from the keys: the focus goes until an arrow shows it again.
        focus.Focused = null;
        PointerUp(pointer, canvasPoint, click: false);
        var button = ButtonAt(canvasPoint);
        if (button == null) return;
        pointerHeld[pointer] = button;
        button.Press();
    }

    /// <summary>The mouse moved: the button under it shows its hover look.</summary>
    void PointerMove(Vector2 canvasPoint)
    {
        var now = ButtonAt(canvasPoint);
        if (now == hovered) return;
        if (hovered != null) hovered.IsHovered = false;
        hovered = now;
        if (now != null) now.IsHovered = true;
    }

    /// <summary>Taps the button on <paramref name="o"/>: press, release and click, as a finger would. False when the
    /// object has no button that can be used now (inactive or not interactable).</summary>
    public bool Click(SceneObject o)
    {
        var button = o.GetComponent<Button>();
        if (button == null || !button.IsActiveAndEnabled || !button.Interactable) return false;
        button.Press();
        button.Release();
        button.Click();
        return true;
    }

    /// <summary>Lets <paramref name="control"/> (a key or a pad button) press and release the active button named
    /// <paramref name="buttonName"/>.</summary>
    public void MapKey(Control control, string buttonName) => keyMappings.Add(new KeyMapping(control, buttonName));

    /// <summary>Replaces the controls mapped to the button named <paramref name="buttonName"/>, keeping the place of
    /// its first mapping among the others (mappings of one press act in the order they were made).</summary>
    public void Remap(string buttonName, IEnumerable<Control> controls)
    {
        var at = keyMappings.FindIndex(m => m.ButtonName == buttonName);
        foreach (var mapping in keyMappings)
            if (mapping.ButtonName == buttonName && mapping.Held is { } held) ReleaseAndMaybeClick(held, click: false);
        keyMappings.RemoveAll(m => m.ButtonName == buttonName);
        keyMappings.InsertRange(at < 0 ? keyMappings.Count : at, controls.Select(c => new KeyMapping(c, buttonName)));
    }

    /// <summary>The controls mapped to the button named <paramref name="buttonName"/>, in order.</summary>
    public IEnumerable<Control> MappedControls(string buttonName) =>
        keyMappings.Where(m => m.ButtonName == buttonName).Select(m => m.Control);

    /// <summary>Puts the focus on a button (none hides it).</summary>
    public void Focus(Button? button) => focus.Focused = button;

    /// <summary>Hands every key and pad button pressed from the next frame on to <paramref name="take"/> instead of
    /// the focus and the mappings, until it answers true: a rebinding screen waiting for the new control.</summary>
    public void ListenForControl(Func<Control, bool> take) => listener = take;

    /// <summary>Stops handing presses to a listener.</summary>
    public void StopListening() => listener = null;

    /// <summary>Whether the focus or a listener took this frame's press of <paramref name="control"/>, so nothing
    /// else should act on it.</summary>
    public bool Took(Control control) => usedControls.Contains(control);

    /// <summary>The button a press of <paramref name="control"/> would reach now through its mappings, or none.</summary>
    internal Button? MappedButton(Control control)
    {
        foreach (var mapping in keyMappings)
            if (mapping.Control == control && FindActiveButton(mapping.ButtonName) is { } button) return button;
        return null;
    }

    internal IReadOnlyList<Button> EnabledButtons => buttons;

    internal void Register(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        canvases.Add(canvas);
        canvasOrderDirty = true;
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    internal void Register(Button button) => buttons.Add(button);

    internal void Unregister(Button button)
    {
        buttons.Remove(button);
        if (hovered == button) hovered = null;
    }

    /// <summary>Turns this frame's key and pad changes into presses and releases of the mapped buttons. A tap that
    /// went down and up between two frames still clicks. Every button a press reaches is chosen before any button
    /// acts, so a click that opens a panel can't hand the same press on to a button of that panel. A press the
    /// focus or a listener took reaches no mapping.</summary>
    void ApplyKeys()
    {
        // Index loops: a click may map more keys.
        for (var i = 0; i < keyMappings.Count; i++)
        {
            var mapping = keyMappings[i];
            mapping.Pressing = input.WasPressed(mapping.Control) && mapping.Held == null && !usedControls.Contains(mapping.Control)
                ? FindActiveButton(mapping.ButtonName) : null;
        }
        for (var i = 0; i < keyMappings.Count; i++)
        {
            var mapping = keyMappings[i];
            if (mapping.Held is not { } held || !input.WasReleased(mapping.Control)) continue;
            mapping.Held = null;
            ReleaseAndMaybeClick(held, click: true);
        }
        for (var i = 0; i < keyMappings.Count; i++)
        {
            var mapping = keyMappings[i];
            if (mapping.Pressing is not { } button) continue;
            mapping.Pressing = null;
            button.Press();
            if (input.IsDown(mapping.Control)) mapping.Held = button;
            else ReleaseAndMaybeClick(button, click: true);
        }
    }

    /// <summary>Gives the frame's key and pad presses to the listener, in order, until it takes one; every press of
    /// the frame is kept from the focus and the mappings either way.</summary>
    void HandToListener(IReadOnlyList<InputEvent> events)
    {
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            Control control;
            if (e.Kind == InputEventKind.KeyDown) control = e.Key;
            else if (e.Kind == InputEventKind.PadDown) control = e.PadButton;
            else continue;
            usedControls.Add(control);
            if (listener == null || !listener(control)) continue;
            listener = null;
        }
        // A stick or trigger pushed past half way presses its button without a button event.
        foreach (var button in Enum.GetValues<PadButton>())
            if (input.Gamepad.WasPressed(button) && !usedControls.Contains(button))
            {
                usedControls.Add(button);
                if (listener != null && listener(button)) listener = null;
            }
    }

    /// <summary>Where a button is drawn in the last layout: its face image's rectangle, or its own.</summary>
    Rect DrawnRectOf(Button button)
    {
        var target = button.ResolvedTarget;
        for (var i = 0; i < items.Count; i++)
            if (items[i].Widget == target) return items[i].Rect;
        return RectOf(button.SceneObject);
    }

    /// <summary>The finger lifts; the button it held is released, and clicked when the finger is still over it.</summary>
    void PointerUp(int pointer, Vector2 canvasPoint, bool click)
    {
        if (!pointerHeld.Remove(pointer, out var button)) return;
        ReleaseAndMaybeClick(button, click && ButtonAt(canvasPoint) == button);
    }

    /// <summary>A holder lets go; the tap completes as a click when it was the last holder (and, for a finger,
    /// when it lifted over the button).</summary>
    static void ReleaseAndMaybeClick(Button button, bool click)
    {
        if (!button.IsPressed) return;
        button.Release();
        if (click && !button.IsPressed) button.Click();
    }

    Button? FindActiveButton(string name)
    {
        var floor = ModalFloor();
        // The enabled buttons, in the order they were enabled: a key reaches the first one of its name.
        for (var i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            var o = button.SceneObject;
            if (o.Name != name || o.IsDestroying) continue;
            if (button.Interactable && (floor == null || CanvasOrder(o) >= floor)) return button;
        }
        return null;
    }

    /// <summary>The sort order of the topmost active modal canvas, or none.</summary>
    int? ModalFloor()
    {
        int? floor = null;
        foreach (var canvas in canvases)
            if (canvas.Modal && canvas.SceneObject.ActiveInHierarchy && !canvas.SceneObject.IsDestroying)
                floor = Math.Max(floor ?? int.MinValue, canvas.SortOrder);
        return floor;
    }

    static int CanvasOrder(SceneObject o)
    {
        for (var at = o; at != null; at = at.Parent)
            if (at.GetComponent<Canvas>() is { } canvas) return canvas.SortOrder;
        return int.MinValue;
    }

    void Collect(SceneObject o, Rect parentLayout, Vector2 pressCenter, float pressScale)
    {
        var layout = o.GetComponent<Canvas>() != null ? parentLayout : Resolve(o, parentLayout);
        var button = o.GetComponent<Button>();
        if (button != null && button.IsPressed && button.Interactable)
        {
            // Children of a held button shrink with it, about the button's centre.
            pressCenter = pressScale == 1f ? layout.Center : pressCenter;
            pressScale *= PressedScale;
        }
        var drawn = pressScale == 1f ? layout : layout.ScaledAbout(pressCenter, pressScale);
        var target = button?.ResolvedTarget;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not (Image or TextLabel)) continue;
            var tint = c == target ? button!.CurrentTint : Color.White;
            items.Add(new UiDrawItem(c, drawn, layout, tint, pressScale));
        }
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (child.ActiveInHierarchy && !child.IsDestroying) Collect(child, layout, pressCenter, pressScale);
        }
    }

    static Rect Resolve(SceneObject o, Rect parent)
    {
        var rect = o.GetComponent<UiRect>();
        if (rect != null) return rect.Resolve(parent);
        var p = o.Transform.LocalPosition;
        return parent with { X = parent.X + p.X, Y = parent.Y + p.Y };
    }

    static bool CatchesPointer(Component widget) => widget switch
    {
        Image image => image.RaycastTarget,
        TextLabel label => label.RaycastTarget,
        _ => false,
    };
}
