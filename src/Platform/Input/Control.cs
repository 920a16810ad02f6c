namespace Vexo.Platform.Input;

/// <summary>One key of the keyboard or one button of the gamepad: what a player binds to an action. Written as the
/// key's name ("Left", "A") or "Pad" and the button's name ("PadA", "PadDPadLeft").</summary>
public readonly record struct Control
{
    const string PadPrefix = "Pad";

    Control(bool isPad, int code)
    {
        IsPad = isPad;
        Code = code;
    }

    public bool IsPad { get; }
    int Code { get; }

    public Key Key => IsPad ? throw new InvalidOperationException($"{this} is a gamepad button, not a key") : (Key)Code;
    public PadButton PadButton => IsPad ? (PadButton)Code : throw new InvalidOperationException($"{this} is a key, not a gamepad button");

    public static Control Of(Key key) => new(false, (int)key);
    public static Control Of(PadButton button) => new(true, (int)button);

    public static implicit operator Control(Key key) => Of(key);
    public static implicit operator Control(PadButton button) => Of(button);

    /// <summary>Reads a control back from its written form; false for anything else.</summary>
    public static bool TryParse(string text, out Control control)
    {
        control = default;
        // Enum parsing also takes numbers, spaces and commas, which the game never writes.
        if (text.Length == 0 || char.IsAsciiDigit(text[0]) || !text.All(char.IsAsciiLetterOrDigit)) return false;
        var name = text.StartsWith(PadPrefix, StringComparison.Ordinal) ? text[PadPrefix.Length..] : null;
        if (name != null)
        {
            if (name.Length == 0 || char.IsAsciiDigit(name[0]) || !Enum.TryParse<PadButton>(name, out var button)) return false;
            control = Of(button);
            return true;
        }
        if (!Enum.TryParse<Key>(text, out var key)) return false;
        control = Of(key);
        return true;
    }

    public override string ToString() => IsPad ? PadPrefix + (PadButton)Code : ((Key)Code).ToString();
}
