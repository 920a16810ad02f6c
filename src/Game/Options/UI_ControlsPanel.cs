using Vexo.Platform.Core;
using Vexo.Platform.Input;
using Vexo.Platform.Ui;

namespace Vexo.Game.Options;

/// <summary>The controls screen: two keys and a pad button for every race action. Pressing a slot waits for the
/// next key (or pad button, for the pad slot) and binds it; a control another action uses is refused with a
/// message, and pressing the slot's own control again keeps it. A press of the other device gives up waiting.</summary>
public class UI_ControlsPanel : OptionsScreen
{
    /// <summary>The caption of each slot's button, by action and slot (0 and 1 keys, 2 the pad button).</summary>
    public readonly Dictionary<(RaceAction Action, int Slot), TextLabel> slots = new();
    public TextLabel? textMessage;

    (RaceAction Action, int Slot)? waiting;
    ControlBindings? bindings;

    protected override void OnEnable()
    {
        bindings = Runtime.Get<GameOptions>().Controls;
        bindings.Changed += ShowAction;
        ShowAll();
        Say("Choose a slot, then press the key or pad button for it");
    }

    protected override void OnDisable()
    {
        if (bindings != null) bindings.Changed -= ShowAction;
        StopWaiting();
    }

    /// <summary>A slot's button: waits for the control to bind there.</summary>
    public void Listen(RaceAction action, int slot)
    {
        StopWaiting();
        waiting = (action, slot);
        slots[(action, slot)].Text = "...";
        var device = slot == Binding.KeySlots ? "pad button" : "key";
        Say($"Press a {device} for {ControlBindings.NameOf(action)}");
        Runtime.Get<UiSystem>().ListenForControl(Take);
    }

    public void ResetToDefaults()
    {
        StopWaiting();
        bindings!.ResetToDefaults();
        Say("Every control is back on its default");
    }

    bool Take(Control control)
    {
        if (waiting is not { } slotWaiting) return true;
        var (action, slot) = slotWaiting;
        waiting = null;
        var wantsPad = slot == Binding.KeySlots;
        if (control.IsPad != wantsPad)
        {
            Say($"{ControlBindings.NameOf(action)} keeps {ControlBindings.Describe(bindings![action].At(slot))}");
            ShowAction(action);
            return true;
        }
        var refusal = bindings!.Rebind(action, slot, control);
        ShowAction(action);
        Say(refusal ?? $"{ControlBindings.NameOf(action)}: {ControlBindings.Describe(control)}");
        if (refusal != null) Log.Info("A binding was refused: " + refusal);
        return true;
    }

    void StopWaiting()
    {
        if (waiting is not { } slotWaiting) return;
        waiting = null;
        Runtime.Get<UiSystem>().StopListening();
        ShowAction(slotWaiting.Action);
    }

    void ShowAll()
    {
        foreach (var action in Enum.GetValues<RaceAction>()) ShowAction(action);
    }

    void ShowAction(RaceAction action)
    {
        var binding = bindings![action];
        for (var slot = 0; slot <= Binding.KeySlots; slot++)
            if (slots.TryGetValue((action, slot), out var label)) label.Text = ControlBindings.Describe(binding.At(slot));
    }

    void Say(string message)
    {
        if (textMessage != null) textMessage.Text = message;
    }
}
