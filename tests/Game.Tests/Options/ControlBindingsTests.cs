/*
 * Exercises ControlBindings over an in-memory settings store, and Binding's text form on its own.
 * Rebind returns null when it accepts a control and a message for the player when it refuses, so
 * the tests read success and failure from that one value. They also count Changed events and store
 * writes, because a refusal or a repeated choice must leave no trace in either. Slots 0 and 1 take
 * keys and slot 2 takes a pad button.
 */
using Vexo.Game.Options;
using Vexo.Platform.Input;
using Vexo.Platform.Store;

namespace Vexo.Game.Tests.Options;

/// <summary>Rebinding the race controls: a control drives one action only, a slot takes only its own kind of
/// control, and the defaults come back in one write.</summary>
public sealed class ControlBindingsTests
{
    readonly MemorySettingsStore store = new();

    /// <summary>
    /// The second case tries UP in THROTTLE's other key slot: a control already held by the same
    /// action is refused just like one held by another.
    /// </summary>
    [Theory]
    [InlineData(RaceAction.Throttle, 0, Key.C, "C is already bound to CAMERA")]
    [InlineData(RaceAction.Throttle, 1, Key.Up, "UP is already bound to THROTTLE")]
    [InlineData(RaceAction.Pause, 1, Key.Space, "SPACE is already bound to HAND BRAKE")]
    public void A_key_another_slot_uses_is_refused_and_changes_nothing(RaceAction action, int slot, Key key, string message)
    {
        var bindings = new ControlBindings(store);
        var changes = 0;
        bindings.Changed += _ => changes++;
        Assert.Equal(message, bindings.Rebind(action, slot, key));
        Assert.Equal(ControlBindings.Defaults[action], bindings[action]);
        Assert.Equal(0, changes);
        Assert.Empty(store.Writes);
    }

    [Fact]
    public void A_pad_button_in_use_a_control_of_the_wrong_kind_and_the_steering_stick_are_refused()
    {
        var bindings = new ControlBindings(store);
        Assert.Equal("PAD A is already bound to NITRO", bindings.Rebind(RaceAction.Camera, 2, PadButton.A));
        Assert.Equal("That slot takes a pad button, not a key", bindings.Rebind(RaceAction.Camera, 2, Key.Q));
        Assert.Equal("That slot takes a key, not a pad button", bindings.Rebind(RaceAction.Camera, 0, PadButton.Back));
        Assert.Equal("The left stick steers; choose a button", bindings.Rebind(RaceAction.Camera, 2, PadButton.LeftStickUp));
        Assert.Equal(ControlBindings.Defaults[RaceAction.Camera], bindings[RaceAction.Camera]);
    }

    [Fact]
    public void Pressing_the_slots_own_control_again_keeps_it_without_a_write()
    {
        var bindings = new ControlBindings(store);
        // R is already in this slot by default, so the check for a control in use must leave out
        // the slot being set, or this would be refused.
        Assert.Null(bindings.Rebind(RaceAction.Reset, 0, Key.R));
        Assert.Empty(store.Writes);
    }

    [Fact]
    public void A_freed_control_can_be_bound_elsewhere_and_the_defaults_come_back_in_one_write()
    {
        var bindings = new ControlBindings(store);
        Assert.Null(bindings.Rebind(RaceAction.Camera, 0, Key.V));
        // C is free only because CAMERA moved to V on the step before; in the other order this
        // call would be refused.
        Assert.Null(bindings.Rebind(RaceAction.Reset, 1, Key.C));
        Assert.Equal(new Binding(Key.R, Key.C, PadButton.LeftBumper), bindings[RaceAction.Reset]);
        Assert.Equal("R,C,PadLeftBumper", store.GetString(ControlBindings.KeyPrefix + "Reset", ""));

        var changed = new List<RaceAction>();
        bindings.Changed += changed.Add;
        // Counted after the two rebinds above, so the difference is what the reset alone commits.
        var commits = store.Commits.Count;
        bindings.ResetToDefaults();
        Assert.Equal(commits + 1, store.Commits.Count);
        // The event comes once for each action in enum order, including those that were at their
        // defaults already, though only CAMERA and RESET had been changed.
        Assert.Equal(Enum.GetValues<RaceAction>(), changed);
        foreach (var action in Enum.GetValues<RaceAction>()) Assert.Equal(ControlBindings.Defaults[action], bindings[action]);
        // The reset leaves the default stored as text under the key; the gap between the commas is
        // the empty second key slot.
        Assert.Equal("C,,PadRightBumper", store.GetString(ControlBindings.KeyPrefix + "Camera", ""));
    }

    [Theory]
    [InlineData("Left,A,PadDPadLeft", true)]
    [InlineData(",,", true)]
    [InlineData("Space,,", true)]
    [InlineData("PadA,,", false)]
    [InlineData("Left,A,Left", false)]
    [InlineData("Left,A", false)]
    [InlineData("Left,A,PadDPadLeft,", false)]
    [InlineData("left,,", false)]
    [InlineData("5,,", false)]
    [InlineData(",,Pad", false)]
    [InlineData(",,Pad5", false)]
    public void The_stored_form_reads_back_only_as_the_game_writes_it(string text, bool valid)
    {
        // Names must match in case, and numbers such as "5" are refused even though plain enum
        // parsing would accept them. Exactly three parts are needed, each of its slot's kind, but
        // any of them may be empty.
        Assert.Equal(valid, Binding.TryParse(text, out var binding));
        if (valid) Assert.Equal(text, binding.ToString());
    }
}
