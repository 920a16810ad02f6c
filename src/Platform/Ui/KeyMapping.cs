using Vexo.Platform.Input;

namespace Vexo.Platform.Ui;

/// <summary>A key that presses and releases the active button of a name, as a finger on it would.</summary>
sealed class KeyMapping
{
    public KeyMapping(Key key, string buttonName)
    {
        Key = key;
        ButtonName = buttonName;
    }

    public Key Key { get; }
    public string ButtonName { get; }

    /// <summary>The button this key holds down now, so the release reaches the button that was pressed.</summary>
    public Button? Held { get; set; }

    /// <summary>The button this frame's press of the key reaches, chosen before any button of the frame acts.</summary>
    public Button? Pressing { get; set; }
}
