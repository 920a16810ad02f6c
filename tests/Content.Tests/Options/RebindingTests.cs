/*
 * Checks that an action can be moved to another key or pad button and that the race then obeys the
 * new one. The first test works the controls screen through MenuDriver and reads the captions, the
 * message and the stored string. The other two call Rebind on the bindings of a running race,
 * where a null result stands for an accepted change, and watch the manager and the car. Buttons
 * are named by action and slot, counted from 0; the throttle's slot 2 takes the pad.
 */
using Vexo.Content.Race;
using Vexo.Content.Tests.Race;
using Vexo.Game.Options;
using Vexo.Platform.Input;
using Vexo.Platform.Store;
using Vexo.Platform.Ui;

namespace Vexo.Content.Tests.Options;

/// <summary>Rebinding: through the controls screen with the keys alone, and in a race, where a rebound control
/// drives the same action the old one did.</summary>
public sealed class RebindingTests
{
    [Fact]
    public void The_controls_screen_binds_the_next_key_refuses_one_in_use_and_restores_the_defaults()
    {
        var store = new MemorySettingsStore();
        using var game = new MenuDriver(store);
        game.Runtime.Find("PANEL_OPTIONS")!.GetComponent<UI_OptionsPanel>()!.Open();
        game.Frames(2);
        game.Ui.Focus(game.Runtime.Find("Options_Controls")!.GetComponent<Button>());
        game.Press(Key.Enter);
        Assert.True(game.Active("PANEL_CONTROLS"));
        Assert.Equal("Bind_SteerLeft_0", game.Focused);

        // Down to the throttle's first key, Enter, then the new key: nothing else sees the key while it waits.
        game.Press(Key.Down);
        game.Press(Key.Down);
        Assert.Equal("Bind_Throttle_0", game.Focused);
        game.Press(Key.Enter);
        Assert.Equal("...", Caption("Bind_Throttle_0"));
        // Down would normally move the focus, but while the slot waits it is taken as the new key.
        // It belongs to the brake, so it is refused, the waiting ends and the old caption returns.
        game.Press(Key.Down);
        Assert.Equal("Bind_Throttle_0", game.Focused);
        Assert.Equal("DOWN is already bound to BRAKE / REVERSE", Message());
        Assert.Equal("UP", Caption("Bind_Throttle_0"));

        game.Press(Key.Enter);
        game.Press(Key.T);
        Assert.Equal("T", Caption("Bind_Throttle_0"));
        Assert.Equal("THROTTLE: T", Message());
        // The action's slots are stored together as one string in slot order, so a change to slot
        // 0 writes W and the pad trigger again as well.
        Assert.Equal("T,W,PadRightTrigger", store.GetString("Vexo_Opt_Bind_Throttle", ""));

        // The pad slot takes the next pad button; a key there gives up waiting.
        game.Press(Key.Right);
        game.Press(Key.Right);
        Assert.Equal("Bind_Throttle_2", game.Focused);
        game.Press(Key.Enter);
        game.Press(PadButton.Y);
        Assert.Equal("PAD Y is already bound to CAR NITRO", Message());
        // The refusal ended the waiting, so each new attempt needs its own Enter.
        game.Press(Key.Enter);
        game.Press(Key.Q);
        Assert.Equal("THROTTLE keeps PAD RT", Message());
        game.Press(Key.Enter);
        game.Press(PadButton.RightStickPress);
        Assert.Equal("PAD R3", Caption("Bind_Throttle_2"));

        game.Ui.Click(game.Runtime.Find("Controls_Defaults")!);
        game.Frames(2);
        Assert.Equal("UP", Caption("Bind_Throttle_0"));
        Assert.Equal("PAD RT", Caption("Bind_Throttle_2"));
        game.Press(Key.Escape);
        Assert.False(game.Active("PANEL_CONTROLS"));
        Assert.True(game.Active("PANEL_OPTIONS"));
        Assert.Equal("Options_Controls", game.Focused);

        string Caption(string button) => game.Runtime.Find(button)!.Find("Text")!.GetComponent<TextLabel>()!.Text;
        string Message() => game.Runtime.Find("Text_Message")!.GetComponent<TextLabel>()!.Text;
    }

    [Fact]
    public void A_rebound_key_drives_the_same_action_and_the_old_key_no_longer_does()
    {
        using var race = new RaceFixture();
        var bindings = race.Runtime.Get<GameOptions>().Controls;
        // Only slot 0 is replaced, the one that holds Up by default.
        Assert.Null(bindings.Rebind(RaceAction.Throttle, 0, Key.T));
        Assert.Null(bindings.Rebind(RaceAction.HandBrake, 0, Key.B));

        race.Key(Key.Up, true);
        Assert.False(race.Manager.ileri);
        race.Key(Key.Up, false);
        race.Key(Key.T, true);
        Assert.True(race.Manager.ileri);
        Assert.Equal(1f, race.Manager.myCarController!.Throttle);
        race.Key(Key.T, false);
        Assert.False(race.Manager.ileri);

        var c = race.Manager.myCarController!;
        race.Key(Key.Space, true);
        Assert.Equal(0f, c.HandBrake);
        race.Key(Key.Space, false);
        race.Key(Key.B, true);
        Assert.Equal(1f, c.HandBrake);
        race.Key(Key.B, false);

        // The bindings change under the running race, with no scene reload: T goes dead and Up
        // works again at once.
        bindings.ResetToDefaults();
        race.Key(Key.T, true);
        Assert.False(race.Manager.ileri);
        race.Key(Key.T, false);
        race.Key(Key.Up, true);
        Assert.True(race.Manager.ileri);
    }

    [Fact]
    public void A_rebinding_made_while_the_key_is_held_lets_its_action_go()
    {
        using var race = new RaceFixture();
        race.Key(Key.Up, true);
        Assert.True(race.Manager.ileri);
        // Up is still down here. Once it is unbound, its release no longer reaches the throttle,
        // so the rebinding itself has to end the action or the car would drive on by itself.
        Assert.Null(race.Runtime.Get<GameOptions>().Controls.Rebind(RaceAction.Throttle, 0, Key.T));
        race.Frames(2);
        Assert.False(race.Manager.ileri);
        race.Key(Key.Up, false);
    }
}
