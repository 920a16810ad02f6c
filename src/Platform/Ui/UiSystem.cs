using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Input;

namespace Vexo.Platform.Ui;

/// <summary>The widgets of a runtime. At the input slot it hands the frame's pointer events, in order, to the
/// buttons (<see cref="PointerRouter"/>), then the keys and pad buttons to a listener, the focus and the mapped
/// buttons (<see cref="KeyRouter"/>), hit-testing against the last layout; at the layout slot it lays the canvases
/// out once into the draw list (<see cref="UiLayout"/>).</summary>
public sealed class UiSystem : ISubsystem
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    readonly List<Button> buttons = new();
    readonly UiLayout layout = new();
    readonly FocusNavigator focus;
    readonly PointerRouter pointers;
    readonly KeyRouter keys;
    InputSystem input = new();

    public UiSystem()
    {
        focus = new FocusNavigator(this);
        pointers = new PointerRouter(layout, focus);
        keys = new KeyRouter(layout, focus, buttons);
    }

    public FrameSlot Slots => FrameSlot.Input | FrameSlot.Layout;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float Scale => layout.Scale;

    /// <summary>The whole screen in canvas units.</summary>
    public Rect CanvasRect => layout.CanvasRect;

    /// <summary>The widgets to draw, back to front, as of the last layout.</summary>
    public IReadOnlyList<UiDrawItem> Items => layout.Items;

    /// <summary>The button the keyboard and gamepad focus is on, or none.</summary>
    public Button? Focused => focus.Focused;

    /// <summary>Whether the focus should be drawn: the player is using keys or a pad, not the pointer.</summary>
    public bool FocusShown => focus.Focused != null && input.LastDevice is InputDevice.Keyboard or InputDevice.Gamepad;

    /// <summary>Where the focused button is drawn, as of the last layout, when the focus is shown.</summary>
    public Rect? FocusRect { get; private set; }

    void ISubsystem.Attach(Runtime runtime)
    {
        layout.Screen = runtime.Get<Screen>();
        input = runtime.Get<InputSystem>();
    }

    void ISubsystem.RunSlot(FrameSlot slot)
    {
        if (slot == FrameSlot.Layout)
        {
            layout.Refresh();
            focus.Forget();
            FocusRect = FocusShown ? layout.DrawnRectOf(focus.Focused!) : null;
            return;
        }
        var events = input.FrameEvents;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Kind)
            {
                case InputEventKind.PointerDown: pointers.Down(e.Pointer, e.Position); break;
                case InputEventKind.PointerUp: pointers.Up(e.Pointer, e.Position); break;
                case InputEventKind.PointerMove: pointers.Move(e.Position); break;
            }
        }
        keys.Apply(input);
    }

    public Vector2 ScreenToCanvas(Vector2 screen) => screen / Scale;

    public Rect CanvasToScreen(Rect r)
    {
        var s = Scale;
        return new Rect(r.X * s, r.Y * s, r.Width * s, r.Height * s);
    }

    /// <summary>The rectangle of a widget's object in canvas units, laid out from its canvas.</summary>
    public Rect RectOf(SceneObject o) => layout.RectOf(o);

    /// <summary>The button that a touch at <paramref name="canvasPoint"/> lands on in the last layout: the topmost
    /// widget that catches the pointer decides, through the nearest button at or above it. None when that button
    /// can't be used.</summary>
    public Button? ButtonAt(Vector2 canvasPoint) => layout.ButtonAt(canvasPoint);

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
    public void MapKey(Control control, string buttonName) => keys.Map(control, buttonName);

    /// <summary>Replaces the controls mapped to the button named <paramref name="buttonName"/>, keeping the place of
    /// its first mapping among the others (mappings of one press act in the order they were made).</summary>
    public void Remap(string buttonName, IEnumerable<Control> controls) => keys.Remap(buttonName, controls);

    /// <summary>The controls mapped to the button named <paramref name="buttonName"/>, in order.</summary>
    public IEnumerable<Control> MappedControls(string buttonName) => keys.MappedControls(buttonName);

    /// <summary>Puts the focus on a button (none hides it).</summary>
    public void Focus(Button? button) => focus.Focused = button;

    /// <summary>Hands every key and pad button pressed from the next frame on to <paramref name="take"/> instead of
    /// the focus and the mappings, until it answers true: a rebinding screen waiting for the new control.</summary>
    public void ListenForControl(Func<Control, bool> take) => keys.Listen(take);

    /// <summary>Stops handing presses to a listener.</summary>
    public void StopListening() => keys.StopListening();

    /// <summary>Whether the focus or a listener took this frame's press of <paramref name="control"/>, so nothing
    /// else should act on it.</summary>
    public bool Took(Control control) => keys.Took(control);

    /// <summary>The button a press of <paramref name="control"/> would reach now through its mappings, or none.</summary>
    internal Button? MappedButton(Control control) => keys.MappedButton(control);

    internal IReadOnlyList<Button> EnabledButtons => buttons;

    internal void Register(Canvas canvas) => layout.Register(canvas);

    internal void Unregister(Canvas canvas) => layout.Unregister(canvas);

    internal void Register(Button button) => buttons.Add(button);

    internal void Unregister(Button button)
    {
        buttons.Remove(button);
        pointers.Forget(button);
    }
}
