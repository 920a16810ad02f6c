using Vexo.Game.Hud;
using Vexo.Game.Options;
using Vexo.Platform.Ads;
using Vexo.Platform.Input;
using Vexo.Platform.Ui;

namespace Vexo.Content.Tests.Race;

/// <summary>The controls card: before a new profile's first race, which waits for it, on the pause panel until it
/// has been closed once, and on the pause panel's button any time, always with the controls as bound now.</summary>
public sealed class ControlsCardTests
{
    static RaceFixture NewProfile(int racesPlayed = 0) => new(s =>
    {
        s.SetInt(ControlsCard.ClosedKey, 0);
        s.SetInt(AdSettings.RacesPlayedKey, racesPlayed);
    });

    [Fact]
    public void A_new_profiles_first_race_waits_behind_the_card_and_starts_once_it_is_closed()
    {
        using var race = NewProfile();
        race.Seconds(6);
        Assert.True(race.Widget("ControlsScreen").ActiveSelf);
        Assert.False(race.Manager.myCarController!.IsControlEnabled);
        Assert.Equal("LEFT SHIFT or E", Cell(race, "NITRO", "Keys"));
        Assert.Equal("N", Cell(race, "CAR NITRO", "Keys"));
        Assert.Equal("PAD Y", Cell(race, "CAR NITRO", "Pad"));

        // The focus starts on its button.
        race.Key(Key.Enter, true);
        race.Key(Key.Enter, false);
        Assert.False(race.Widget("ControlsScreen").ActiveSelf);
        Assert.Equal(1, race.Store.GetInt(ControlsCard.ClosedKey, 0));
        race.Release();
        Assert.True(race.Manager.myCarController!.IsControlEnabled);

        // Closed once, it stays away from the pause panel; its button still brings it, with the controls as bound.
        race.Ui.ShowPausePanel();
        race.Frames(2);
        Assert.False(race.Widget("ControlsScreen").ActiveSelf);
        race.Runtime.Get<GameOptions>().Controls.Rebind(RaceAction.CarNitro, 0, Key.M);
        Assert.True(race.Runtime.Get<UiSystem>().Click(race.Widget("Pause_Controls")));
        Assert.Equal("M", Cell(race, "CAR NITRO", "Keys"));
        Assert.True(race.Runtime.Get<UiSystem>().Click(race.Widget(ControlsCard.CloseButton)));
        Assert.True(race.Widget("PausePanel").ActiveSelf);
        Assert.Equal(0f, race.Runtime.Time.TimeScale);
    }

    [Fact]
    public void A_profile_that_has_raced_meets_the_card_on_the_pause_panel_until_it_closes_it()
    {
        using var race = NewProfile(racesPlayed: 3);
        race.Release();
        Assert.False(race.Widget("ControlsScreen").ActiveSelf);
        Assert.True(race.Manager.myCarController!.IsControlEnabled);
        for (var pause = 0; pause < 2; pause++)
        {
            race.Ui.ShowPausePanel();
            race.Frames(2);
            Assert.True(race.Widget("ControlsScreen").ActiveSelf);
            // The card keeps the pause panel's buttons out of reach of a tap.
            var ui = race.Runtime.Get<UiSystem>();
            Assert.NotEqual(race.Widget("Pause_Resume").GetComponent<Button>(), ui.ButtonAt(ui.RectOf(race.Widget("Pause_Resume")).Center));
            race.Pad(PadButton.A, true);
            race.Pad(PadButton.A, false);
            Assert.False(race.Widget("ControlsScreen").ActiveSelf);
            race.Runtime.Get<UiSystem>().Click(race.Widget("Pause_Resume"));
            race.Frames(2);
            Assert.Equal(1f, race.Runtime.Time.TimeScale);
            if (pause == 0) race.Store.SetInt(ControlsCard.ClosedKey, 0);
        }
    }

    [Fact]
    public void A_card_switched_off_with_the_race_lets_the_time_run_again()
    {
        using var race = NewProfile();
        race.Frames(2);
        Assert.Equal(0f, race.Runtime.Time.TimeScale);
        race.Widget("RaceUI").SetActive(false);
        Assert.Equal(1f, race.Runtime.Time.TimeScale);
    }

    static string Cell(RaceFixture race, string row, string column) =>
        race.Widget("ControlsScreen").Find($"Card/Row {row}/{column}")!.GetComponent<TextLabel>()!.Text;
}
