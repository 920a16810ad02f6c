using Vexo.Platform.Input;

namespace Vexo.Platform.Ui;

/// <summary>A key or pad button that presses and releases the active button of a name, as a finger on it would.</summary>
sealed class KeyMapping
{
    public KeyMapping(Control control, string buttonName)
    {
        Control = control;
        ButtonName = buttonName;
    }

    public Control Control { get; }
    public string ButtonName { get; }

    /// <summary>The button this key holds down now, so the release reaches the button that was pressed.</summary>
    public Button? Held { get; set; }

    /// <summary>The button this frame's press of the key reaches, chosen before any button of the frame acts.</summary>
    public Button? Pressing { get; set; }
}
