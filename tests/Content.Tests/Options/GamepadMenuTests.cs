using Vexo.Game.Hud;
using Vexo.Game.Menu;
using Vexo.Game.Options;
using Vexo.Game.Race;
using Vexo.Platform.Core;
using Vexo.Platform.Input;
using Vexo.Platform.Store;
using static Vexo.Game.Menu.UIManager;

namespace Vexo.Content.Tests.Options;

/// <summary>The whole road with a gamepad's events only, as a pad in a player's hands would send them: d-pad and
/// A through the menus and the options, into a race, the pause panel with Start, and home again.</summary>
public sealed class GamepadMenuTests : IDisposable
{
    public GamepadMenuTests() => RaceManager.autopilot = false;

    [Fact]
    public void A_pad_alone_goes_from_launch_through_the_options_into_a_race_and_back()
    {
        var store = new MemorySettingsStore();
        using var game = new MenuDriver(store);
        game.Press(PadButton.DPadUp);
        game.Press(PadButton.DPadUp);
        Assert.Equal("Button_Quit", game.Focused);
        game.Press(PadButton.DPadUp);
        Assert.Equal("Button_Options", game.Focused);
        game.Press(PadButton.A);
        Assert.True(game.Active("PANEL_OPTIONS"));
        // A steps the focused option on (the volume is already at its top), the d-pad's sides step it either way.
        game.Press(PadButton.A);
        Assert.Equal(100, store.GetInt("Vexo_Opt_MasterVolume", 100));
        game.Press(PadButton.DPadLeft);
        Assert.Equal(90, store.GetInt("Vexo_Opt_MasterVolume", -1));
        for (var row = 0; row < 5; row++) game.Press(PadButton.DPadDown);
        game.Press(PadButton.DPadRight);
        game.Press(PadButton.A);
        Assert.Equal((int)TouchControlsMode.Never, store.GetInt("Vexo_Opt_TouchControls", -1));
        game.Press(PadButton.B);
        Assert.False(game.Active("PANEL_OPTIONS"));

        game.Press(PadButton.DPadDown);
        game.Press(PadButton.DPadDown);
        Assert.Equal("Button_Race", game.Focused);
        game.Press(PadButton.A);
        game.Seconds(0.5f);
        CloseAnAd(game);
        Assert.Equal(PANELNAME.PANEL_CARSELECTION, UIManager.instance!.GetCurrentPanel());
        game.Press(PadButton.A);
        Assert.Equal(PANELNAME.PANEL_LEVELSELECTION, UIManager.instance!.GetCurrentPanel());
        game.Press(PadButton.A);
        game.Seconds(1);
        Assert.Equal("Track0", game.Runtime.LoadedSceneName);

        // A new profile's first race waits behind the controls card; A on its button lets it start.
        Assert.True(game.Active("ControlsScreen"));
        Assert.Equal(0f, game.Runtime.Time.TimeScale);
        Assert.Equal(ControlsCard.CloseButton, game.Focused);
        game.Press(PadButton.A);
        Assert.False(game.Active("ControlsScreen"));
        Assert.Equal(1, store.GetInt(ControlsCard.ClosedKey, 0));
        game.Seconds(5);
        game.Press(PadButton.Start);
        Assert.True(game.Active("PausePanel"));
        Assert.Equal(0f, game.Runtime.Time.TimeScale);
        game.Press(PadButton.DPadDown);
        Assert.Equal("Pause_Resume", game.Focused);
        game.Press(PadButton.DPadDown);
        game.Press(PadButton.DPadDown);
        Assert.Equal("Pause_Home", game.Focused);
        game.Press(PadButton.A);
        game.Seconds(1);
        Assert.Equal(0, game.Runtime.LoadedSceneIndex);
        Assert.Equal(1f, game.Runtime.Time.TimeScale);
    }

    [Fact]
    public void B_leaves_the_pause_panel_and_the_options_opened_over_it_close_first()
    {
        using var game = new MenuDriver(new MemorySettingsStore());
        game.Runtime.LoadScene("Track0");
        game.Seconds(1);
        game.Press(PadButton.B);
        game.Seconds(5);
        game.Press(PadButton.Start);
        game.Press(PadButton.DPadUp);
        game.Press(PadButton.DPadRight);
        Assert.Equal("Pause_Options", game.Focused);
        game.Press(PadButton.A);
        Assert.True(game.Active("PANEL_OPTIONS"));
        game.Press(PadButton.B);
        Assert.False(game.Active("PANEL_OPTIONS"));
        Assert.True(game.Active("PausePanel"));
        Assert.Equal("Pause_Options", game.Focused);
        using var log = Log.Capture();
        game.Press(PadButton.B);
        Assert.False(game.Active("PausePanel"));
        Assert.Equal(1, log.Count("ShowpauseAd"));
    }

    public void Dispose() => RaceManager.autopilot = false;

    /// <summary>The showroom may open with an interstitial over it; a player closes it with B once it lets them.</summary>
    static void CloseAnAd(MenuDriver game)
    {
        if (!game.Active("AdCloseButton")) return;
        game.Seconds(6);
        game.Press(PadButton.B);
        game.Seconds(0.5f);
    }
}
