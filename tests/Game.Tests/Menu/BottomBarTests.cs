/*
 * Checks the bars that frame the menu panels: which buttons the bottom bar shows after a route
 * through the panels, where its race button leads, how its sound button acts, and what the price,
 * balance and avatar show. Take turns each letter of a route into a call on the bar or a panel and
 * then runs a frame, so the bar is read only after it has settled.
 */
using Vexo.Game.Menu;
using static Vexo.Game.Menu.UIManager;
using Vexo.Platform.Audio;

namespace Vexo.Game.Tests.Menu;

public class BottomBarTests
{
    /// <summary>Steps a player takes: R race, B back, N next car, L next level, A the avatar panel over the current one.</summary>
    [Theory]
    [InlineData("", "sound rate more board race")]
    [InlineData("R", "back race")]
    [InlineData("RN", "back buy race")]
    [InlineData("RNR", "back race")]
    [InlineData("RNRB", "back buy race")]
    [InlineData("RRL", "back")]
    [InlineData("RRLB", "back race")]
    [InlineData("RNB", "sound rate more board race")]
    [InlineData("RRLBB", "sound rate more board race")]
    [InlineData("A", "sound rate more board race")]
    public void The_bar_shows_the_buttons_of_the_panel_reached(string steps, string shown)
    {
        using var menu = new MenuFixture();
        // The profile is fresh, so the next car is not owned and the next level is locked. RN
        // therefore adds buy, and RRL takes race away. RNRB shows buy again because going back
        // returns to the car browsed to, not to the current one. An empty route checks the bar as
        // the menu opens.
        foreach (var step in steps) Take(menu, step);
        Assert.Equal(shown, menu.ShownButtons());
    }

    [Fact]
    public void The_race_button_on_the_avatar_panel_opens_the_showroom()
    {
        using var menu = new MenuFixture();
        Take(menu, 'A');
        // The same button leads on by panel: from here to the showroom, and from the level
        // selection into the race.
        menu.BottomBar.Button_Race_Clicked();
        Assert.Equal(PANELNAME.PANEL_CARSELECTION, menu.Ui.GetCurrentPanel());
    }

    [Fact]
    public void The_race_button_on_the_level_selection_loads_the_stored_track()
    {
        // Without this flag, moving to the next level would land on a locked one, where the bar
        // offers no race button.
        using var menu = new MenuFixture(s => s.SetInt("isLevel1Unlocked", 1));
        Take(menu, 'R');
        Take(menu, 'R');
        Take(menu, 'L');
        menu.BottomBar.Button_Race_Clicked();
        menu.Frames(1);
        Assert.Equal("Track1", menu.Runtime.LoadedSceneName);
    }

    [Fact]
    public void The_price_shows_grouped_in_thousands()
    {
        using var menu = new MenuFixture();
        menu.BottomBar.ShowBuyButton(1500000);
        Assert.Equal("1,500,000", menu.BottomBar.textCarPrice!.Text);
    }

    [Fact]
    public void Pressing_sound_twice_turns_the_setting_picture_and_audio_off_then_back_on()
    {
        using var menu = new MenuFixture();
        var bar = menu.BottomBar;
        var picture = bar.buttonSound!.SceneObject.GetComponent<Vexo.Platform.Ui.Image>()!;
        Assert.Same(bar.spriteSoundOn, picture.Sprite);
        bar.Button_Sound_Clicked();
        // The default of 9 can't pass for either setting, so both checks need the key to have been
        // stored.
        Assert.Equal((0, true), (menu.Store.GetInt("Vexo_SoundEnabled", 9), menu.Runtime.Get<AudioSystem>().Paused));
        Assert.Same(bar.spriteSoundOff, picture.Sprite);
        bar.Button_Sound_Clicked();
        Assert.Equal((1, false), (menu.Store.GetInt("Vexo_SoundEnabled", 9), menu.Runtime.Get<AudioSystem>().Paused));
        Assert.Same(bar.spriteSoundOn, picture.Sprite);
    }

    [Fact]
    public void The_top_bar_shows_the_balance_grouped_and_the_current_avatar()
    {
        // Avatar 4 has to be in the owned list as well, or loading would fall back to the first
        // owned one, 0.
        using var menu = new MenuFixture(s => { s.SetString("Vexo_AvatarsOwned", "0,4,"); s.SetInt("Vexo_Avatar", 4); });
        Assert.Equal("2,500", menu.TopBar.textCoins!.Text);
        Assert.Equal("Avatars/4", menu.TopBar.imageAvatar!.Sprite!.Name);
    }

    static void Take(MenuFixture menu, char step)
    {
        // A letter outside these five matches no case and only lets a frame pass, so a mistyped
        // route doesn't fail by itself.
        switch (step)
        {
            case 'R': menu.BottomBar.Button_Race_Clicked(); break;
            case 'B': menu.BottomBar.Button_Back_Clicked(); break;
            case 'N': menu.CarSelection.NextCar(); break;
            case 'L': menu.LevelSelection.NextLevel(); break;
            case 'A': menu.Ui.OpenPanel(menu.Panel(PANELNAME.PANEL_AVATARSELECTION)); break;
        }
        menu.Frames(1);
    }
}
