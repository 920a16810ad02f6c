using Vexo.Platform.Input;

namespace Vexo.Platform.Ui;

/// <summary>The keys and pad buttons on the widgets: a listener waiting for the next press takes it first, else the
/// focus moves or presses with the arrows and Enter, and what is left presses the buttons the controls are mapped
/// to, by name. A press one of them took reaches nothing after it.</summary>
sealed class KeyRouter
{
    readonly UiLayout layout;
    readonly FocusNavigator focus;
    readonly IReadOnlyList<Button> buttons;
    readonly List<KeyMapping> mappings = new();
    readonly List<Control> used = new();
    Func<Control, bool>? listener;

    public KeyRouter(UiLayout layout, FocusNavigator focus, IReadOnlyList<Button> buttons) =>
        (this.layout, this.focus, this.buttons) = (layout, focus, buttons);

    public void Map(Control control, string buttonName) => mappings.Add(new KeyMapping(control, buttonName));

    public void Remap(string buttonName, IEnumerable<Control> controls)
    {
        var at = mappings.FindIndex(m => m.ButtonName == buttonName);
        foreach (var mapping in mappings)
            if (mapping.ButtonName == buttonName && mapping.Held is { } held) held.LetGo(click: false);
        mappings.RemoveAll(m => m.ButtonName == buttonName);
        mappings.InsertRange(at < 0 ? mappings.Count : at, controls.Select(c => new KeyMapping(c, buttonName)));
    }

    public IEnumerable<Control> MappedControls(string buttonName) =>
        mappings.Where(m => m.ButtonName == buttonName).Select(m => m.Control);

    public Button? MappedButton(Control control)
    {
        foreach (var mapping in mappings)
            if (mapping.Control == control && FindActiveButton(mapping.ButtonName) is { } button) return button;
        return null;
    }

    public bool Took(Control control) => used.Contains(control);

    public void Listen(Func<Control, bool> take) => listener = take;

    public void StopListening() => listener = null;

    /// <summary>Hands this frame's presses on: to the listener, or the focus; then to the mappings.</summary>
    public void Apply(InputSystem input)
    {
        used.Clear();
        if (listener != null) HandToListener(input);
        else focus.Apply(input, used);
        ApplyMappings(input);
    }

    /// <summary>Turns this frame's key and pad changes into presses and releases of the mapped buttons. A tap that
    /// went down and up between two frames still clicks. Every button a press reaches is chosen before any button
    /// acts, so a click that opens a panel can't hand the same press on to a button of that panel.</summary>
    void ApplyMappings(InputSystem input)
    {
        // Index loops: a click may map more keys.
        for (var i = 0; i < mappings.Count; i++)
        {
            var mapping = mappings[i];
            mapping.Pressing = input.WasPressed(mapping.Control) && mapping.Held == null && !used.Contains(mapping.Control)
                ? FindActiveButton(mapping.ButtonName) : null;
        }
        for (var i = 0; i < mappings.Count; i++)
        {
            var mapping = mappings[i];
            if (mapping.Held is not { } held || !input.WasReleased(mapping.Control)) continue;
            mapping.Held = null;
            held.LetGo(click: true);
        }
        for (var i = 0; i < mappings.Count; i++)
        {
            var mapping = mappings[i];
            if (mapping.Pressing is not { } button) continue;
            mapping.Pressing = null;
            button.Press();
            if (input.IsDown(mapping.Control)) mapping.Held = button;
            else button.LetGo(click: true);
        }
    }

    /// <summary>Gives the frame's key and pad presses to the listener, in order, until it takes one; every press of
    /// the frame is kept from the focus and the mappings either way.</summary>
    void HandToListener(InputSystem input)
    {
        var events = input.FrameEvents;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            Control control;
            if (e.Kind == InputEventKind.KeyDown) control = e.Key;
            else if (e.Kind == InputEventKind.PadDown) control = e.PadButton;
            else continue;
            Offer(control);
        }
        // A stick or trigger pushed past half way presses its button without a button event.
        foreach (var button in Enum.GetValues<PadButton>())
            if (input.Gamepad.WasPressed(button) && !used.Contains(button)) Offer(button);
    }

    void Offer(Control control)
    {
        used.Add(control);
        if (listener != null && listener(control)) listener = null;
    }

    /// <summary>The first enabled button of the name a key may reach now, in the order they were enabled.</summary>
    Button? FindActiveButton(string name)
    {
        for (var i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            var o = button.SceneObject;
            if (o.Name != name || o.IsDestroying) continue;
            if (button.Interactable && layout.AboveModalFloor(o)) return button;
        }
        return null;
    }
}
