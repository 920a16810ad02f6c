using Vexo.Platform.Input;

namespace Vexo.Game.Options;

/// <summary>The controls of one race action: up to <see cref="KeySlots"/> keys and one pad button.</summary>
public sealed record Binding(Key? Key1, Key? Key2, PadButton? Pad)
{
    public const int KeySlots = 2;

    /// <summary>Every control bound, keys first.</summary>
    public IEnumerable<Control> Controls
    {
        get
        {
            if (Key1 is { } a) yield return a;
            if (Key2 is { } b) yield return b;
            if (Pad is { } p) yield return p;
        }
    }

    /// <summary>The control in a slot: 0 and 1 the keys, 2 the pad button.</summary>
    public Control? At(int slot) => slot switch
    {
        0 => Key1 is { } a ? Control.Of(a) : null,
        1 => Key2 is { } b ? Control.Of(b) : null,
        _ => Pad is { } p ? Control.Of(p) : null,
    };

    /// <summary>This binding with <paramref name="control"/> in a slot; a key goes only in a key slot and a pad
    /// button only in the pad slot.</summary>
    public Binding With(int slot, Control control) => slot switch
    {
        0 => this with { Key1 = control.Key },
        1 => this with { Key2 = control.Key },
        _ => this with { Pad = control.PadButton },
    };

    /// <summary>Written as its controls joined by commas, for the settings store.</summary>
    public override string ToString() => string.Join(",", new[] { Slot(Key1), Slot(Key2), Pad is { } p ? Control.Of(p).ToString() : "" });

    /// <summary>Reads the stored form back; false for anything the game would not have written.</summary>
    public static bool TryParse(string text, out Binding binding)
    {
        binding = new Binding(null, null, null);
        var parts = text.Split(',');
        if (parts.Length != 3 || !TryKey(parts[0], out var key1) || !TryKey(parts[1], out var key2)) return false;
        PadButton? pad = null;
        if (parts[2].Length > 0)
        {
            if (!Control.TryParse(parts[2], out var p) || !p.IsPad) return false;
            pad = p.PadButton;
        }
        binding = new Binding(key1, key2, pad);
        return true;
    }

    static bool TryKey(string part, out Key? key)
    {
        key = null;
        if (part.Length == 0) return true;
        if (!Control.TryParse(part, out var c) || c.IsPad) return false;
        key = c.Key;
        return true;
    }

    static string Slot(Key? key) => key is { } k ? Control.Of(k).ToString() : "";
}
