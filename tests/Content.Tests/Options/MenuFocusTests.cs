/*
 * Works the real menu scene through simulated input and reads back the focused button, the open
 * panel and the values written to the store. Each test builds its own MenuDriver over an empty
 * MemorySettingsStore, so no saved option carries over from one test to the next. The presses in a
 * test form a chain: each starts from the focus the last one left, so adding or dropping one
 * shifts the expectations after it. UIManager.instance is static and is read only while the test's
 * own driver is alive.
 */
using Vexo.Game.Menu;
using Vexo.Game.Options;
using Vexo.Platform.Input;
using Vexo.Platform.Store;
using Vexo.Platform.Ui;
using static Vexo.Game.Menu.UIManager;

namespace Vexo.Content.Tests.Options;

/// <summary>The menus driven by the focus alone, headless: the arrows or the d-pad move it over what a tap could
/// reach, Enter or A presses it as a tap would, Esc or B goes back.</summary>
public sealed class MenuFocusTests
{
    [Fact]
    public void Keys_alone_reach_the_options_change_a_volume_and_the_touch_controls_and_go_on_to_the_showroom()
    {
        var store = new MemorySettingsStore();
        using var game = new MenuDriver(store);
        // The first arrow lands on the race button. The two Ups after it go by way of Quit to
        // Options, which is why two Downs lead back to the race button at the end.
        game.Press(Key.Down);
        Assert.Equal("Button_Race", game.Focused);
        Assert.True(game.Ui.FocusShown);
        game.Press(Key.Up);
        Assert.Equal("Button_Quit", game.Focused);
        game.Press(Key.Up);
        Assert.Equal("Button_Options", game.Focused);
        game.Press(Key.Enter);
        Assert.True(game.Active("PANEL_OPTIONS"));
        Assert.Equal("Option_MasterVolume_Value", game.Focused);

        // Left and Right step the focused option, Up and Down go from option to option.
        game.Press(Key.Left);
        game.Press(Key.Left);
        Assert.Equal("Option_MasterVolume_Value", game.Focused);
        // With an empty store the volume starts at 100, as the next test reads it, so 80 after two
        // presses means a step of 10 a press, though each press is held for three frames. The
        // fallback of -1 makes a key that was never written fail the test.
        Assert.Equal(80, store.GetInt("Vexo_Opt_MasterVolume", -1));
        // Five rows down from the master volume: effects, engine, UI and music volume, then the
        // touch controls.
        for (var row = 0; row < 5; row++) game.Press(Key.Down);
        Assert.Equal("Option_TouchControls_Value", game.Focused);
        game.Press(Key.Right);
        Assert.Equal((int)TouchControlsMode.Always, store.GetInt("Vexo_Opt_TouchControls", -1));
        Assert.Equal("ALWAYS", game.Runtime.Find("Option_TouchControls_Value")!.Find("Text")!.GetComponent<TextLabel>()!.Text);

        // Closing the panel has to give the focus back to the button that opened it, or the two
        // Downs below would start from somewhere else.
        game.Press(Key.Escape);
        Assert.False(game.Active("PANEL_OPTIONS"));
        Assert.Equal("Button_Options", game.Focused);
        game.Press(Key.Down);
        game.Press(Key.Down);
        Assert.Equal("Button_Race", game.Focused);
        game.Press(Key.Enter);
        Assert.Equal(PANELNAME.PANEL_CARSELECTION, UIManager.instance!.GetCurrentPanel());
    }

    [Fact]
    public void Up_and_down_run_through_the_options_as_one_list_across_both_columns()
    {
        using var game = new MenuDriver(new MemorySettingsStore());
        // Opened by a direct call, so the test doesn't depend on the way through the main menu.
        // The focus then starts on the master volume, which is why the first Down gives the
        // effects volume and the master volume is missing from the expected list.
        game.Runtime.Find("PANEL_OPTIONS")!.GetComponent<UI_OptionsPanel>()!.Open();
        game.Frames(2);
        var seen = new List<string>();
        // Sixteen presses: the fifteen options after the master volume, then the controls button
        // that ends the list.
        for (var step = 0; step < 16; step++)
        {
            game.Press(Key.Down);
            seen.Add(game.Focused!);
        }
        Assert.Equal(
        [
            "Option_EffectsVolume_Value", "Option_EngineVolume_Value", "Option_UiVolume_Value", "Option_MusicVolume_Value", "Option_TouchControls_Value",
            "Option_SteeringSensitivity_Value", "Option_Units_Value", "Option_WindowMode_Value", "Option_Resolution_Value",
            "Option_Quality_Value", "Option_AntiAliasing_Value", "Option_FrameRateCap_Value", "Option_Difficulty_Value",
            "Option_BrakingAssist_Value", "Option_SteeringAssist_Value", "Options_Controls",
        ], seen);
        // Off the list the arrows move as anywhere else: right from the controls button, along the bottom, is the
        // defaults button, and up from it the option above.
        game.Press(Key.Right);
        Assert.Equal("Options_Defaults", game.Focused);
        game.Press(Key.Left);
        game.Press(Key.Up);
        // List order would give Option_SteeringAssist_Value, the row before the controls button.
        // Getting the units row shows that Up from the button goes by the layout instead.
        Assert.Equal("Option_Units_Value", game.Focused);
        // After all that movement the volume is still at its default, so passing from row to row
        // must not step a value.
        Assert.Equal(100, game.Runtime.Get<GameOptions>().Number(OptionList.MasterVolume));
    }

    [Fact]
    public void A_focused_press_runs_the_buttons_handlers_once_as_a_tap_does()
    {
        using var game = new MenuDriver(new MemorySettingsStore());
        var gear = game.Runtime.Find("Button_Options")!.GetComponent<Button>()!;
        var (presses, releases, clicks) = (0, 0, 0);
        gear.OnPress.AddListener(() => presses++);
        gear.OnRelease.AddListener(() => releases++);
        gear.OnClick.AddListener(() => clicks++);
        // The focus is set directly, so only the press itself is under test. Enter stays down for
        // three frames, and each handler must still run once, not once a frame.
        game.Ui.Focus(gear);
        game.Press(Key.Enter);
        Assert.Equal((1, 1, 1), (presses, releases, clicks));
        Assert.True(game.Active("PANEL_OPTIONS"));
        // Enter went to the focus only: the race button it is also mapped to stayed where it was.
        Assert.Equal(PANELNAME.PANEL_MAIN, UIManager.instance!.GetCurrentPanel());
    }

    [Fact]
    public void The_paging_arrows_keep_their_keys_and_the_focus_skips_what_a_backdrop_covers()
    {
        using var game = new MenuDriver(new MemorySettingsStore());
        // Nothing has been focused yet, so Enter goes to the race button through its own key
        // mapping and leads on to the car selection.
        game.Press(Key.Enter);
        Assert.Equal(PANELNAME.PANEL_CARSELECTION, UIManager.instance!.GetCurrentPanel());
        game.Press(Key.Right);
        Assert.Equal(1, game.Runtime.FindComponent<UI_CarSelection>()!.currentCar);
        game.Press(Key.Up);
        Assert.NotNull(game.Focused);

        game.Runtime.Find("PANEL_OPTIONS")!.GetComponent<UI_OptionsPanel>()!.Open();
        game.Frames(2);
        var reachable = new HashSet<string>();
        for (var step = 0; step < 30; step++)
        {
            // Five Downs, then five Rights, three times over, so that the walk tries to leave the
            // panel both downwards and sideways.
            game.Press(step % 10 < 5 ? Key.Down : Key.Right);
            reachable.Add(game.Focused!);
        }
        // The prefix covers both the option rows (Option_) and the panel's own buttons (Options_).
        // A button of the car selection underneath would fail, and its name is passed as the
        // failure message.
        Assert.All(reachable, name => Assert.True(name.StartsWith("Option", StringComparison.Ordinal), name));
    }

    [Fact]
    public void A_touch_hides_the_focus_until_the_next_arrow()
    {
        using var game = new MenuDriver(new MemorySettingsStore());
        game.Press(Key.Down);
        Assert.NotNull(game.Ui.FocusRect);
        var sound = game.Ui.RectOf(game.Runtime.Find("Button_Sound")!).Center;
        // A real pointer press and release at the button's centre, with frames run in between so
        // that the UI sees both.
        game.Input.PointerDown(0, sound);
        game.Frames(2);
        game.Input.PointerUp(0, sound);
        game.Frames(2);
        Assert.Null(game.Focused);
        Assert.Null(game.Ui.FocusRect);
        game.Press(Key.Enter);
        Assert.Equal(PANELNAME.PANEL_CARSELECTION, UIManager.instance!.GetCurrentPanel());
    }
}
