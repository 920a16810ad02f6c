using Vexo.Game.Race;
using Vexo.Platform.Core;
using Vexo.Platform.Input;
using Vexo.Platform.Store;

namespace Vexo.Game.Options;

/// <summary>The keys and pad buttons of every race action, kept in the settings store under "Vexo_Opt_Bind_" and the
/// action's name. One control drives one action only: a rebinding that would share a control is refused with a
/// message. Stored bindings that can't be read, or that share a control, are logged once and the defaults used.</summary>
public sealed class ControlBindings
{
    public const string KeyPrefix = OptionList.KeyPrefix + "Bind_";

    static readonly RaceAction[] Actions = Enum.GetValues<RaceAction>();

    /// <summary>The controls every action starts with, from the race actions' table.</summary>
    public static readonly IReadOnlyDictionary<RaceAction, Binding> Defaults = RaceActions.All.ToDictionary(e => e.Action, e => e.Defaults);

    readonly Dictionary<RaceAction, Binding> bindings = new(Defaults);
    readonly ISettingsStore store;

    public ControlBindings(ISettingsStore store)
    {
        this.store = store;
        Load();
    }

    /// <summary>Fires after a binding changed, with the action whose controls did (every action after a reset).</summary>
    public event Action<RaceAction>? Changed;

    public Binding this[RaceAction action] => bindings[action];

    /// <summary>The player names of the actions, as the controls screen shows them.</summary>
    public static string NameOf(RaceAction action) => RaceActions.Of(action).Name;

    /// <summary>Binds <paramref name="control"/> in a slot of the action (0 and 1 keys, 2 the pad button) and stores
    /// it. Null when done; otherwise why it was refused: a control of the wrong kind for the slot, or one another
    /// action (or the action's other key) already uses.</summary>
    public string? Rebind(RaceAction action, int slot, Control control)
    {
        if (control.IsPad != (slot == Binding.KeySlots))
            return control.IsPad ? "That slot takes a key, not a pad button" : "That slot takes a pad button, not a key";
        if (control.IsPad && control.PadButton is PadButton.LeftStickLeft or PadButton.LeftStickRight or PadButton.LeftStickUp or PadButton.LeftStickDown)
            return "The left stick steers; choose a button";
        if (bindings[action].At(slot) == control) return null;
        foreach (var other in Actions)
            for (var s = 0; s <= Binding.KeySlots; s++)
                if (bindings[other].At(s) == control)
                    return other == action
                        ? $"{Describe(control)} is already bound to {NameOf(action)}"
                        : $"{Describe(control)} is already bound to {NameOf(other)}";
        bindings[action] = bindings[action].With(slot, control);
        store.SetString(KeyPrefix + action, bindings[action].ToString());
        Changed?.Invoke(action);
        return null;
    }

    /// <summary>Puts every action back on its default controls, in one write.</summary>
    public void ResetToDefaults()
    {
        store.Batch(() =>
        {
            foreach (var action in Actions)
            {
                bindings[action] = Defaults[action];
                store.SetString(KeyPrefix + action, Defaults[action].ToString());
            }
        });
        foreach (var action in Actions) Changed?.Invoke(action);
    }

    /// <summary>A control as the controls screen names it: the key, or "PAD" and the button.</summary>
    public static string Describe(Control? control) => control switch
    {
        null => "-",
        { IsPad: true } c => "PAD " + PadName(c.PadButton),
        { } c => KeyName(c.Key),
    };

    void Load()
    {
        foreach (var action in Actions)
        {
            var key = KeyPrefix + action;
            if (!store.HasKey(key)) continue;
            var text = store.GetString(key, "");
            if (Binding.TryParse(text, out var binding)) bindings[action] = binding;
            else Log.Warning($"Option \"{key}\" holds {store.Describe(key)}, which is no binding of keys and pad buttons; the default controls of {NameOf(action)} are used instead");
        }
        if (SharedControl() is not { } shared) return;
        Log.Warning($"The stored controls bind {Describe(shared)} to more than one action; every action uses its default controls instead");
        foreach (var action in Actions) bindings[action] = Defaults[action];
    }

    Control? SharedControl()
    {
        var seen = new HashSet<Control>();
        foreach (var action in Actions)
            foreach (var control in bindings[action].Controls)
                if (!seen.Add(control)) return control;
        return null;
    }

    static string KeyName(Key key) => key switch
    {
        Key.LeftShift => "LEFT SHIFT",
        Key.RightShift => "RIGHT SHIFT",
        Key.LeftControl => "LEFT CTRL",
        Key.Escape => "ESC",
        _ => key.ToString().ToUpperInvariant(),
    };

    static string PadName(PadButton button) => button switch
    {
        PadButton.LeftBumper => "LB",
        PadButton.RightBumper => "RB",
        PadButton.LeftTrigger => "LT",
        PadButton.RightTrigger => "RT",
        PadButton.DPadUp => "UP",
        PadButton.DPadDown => "DOWN",
        PadButton.DPadLeft => "LEFT",
        PadButton.DPadRight => "RIGHT",
        PadButton.LeftStickPress => "L3",
        PadButton.RightStickPress => "R3",
        _ => button.ToString().ToUpperInvariant(),
    };
}
