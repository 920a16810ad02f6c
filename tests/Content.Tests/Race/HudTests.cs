/*
 * Checks the race screen's rules over a whole race: countdown, texts, nitro, pausing and the ways
 * out. Each test builds a race and acts on it through the race UI's own methods, clicks or keys,
 * then lets frames or seconds pass before it reads the result. Pausing sets the time scale to 0,
 * which holds the countdown and the clock, so every way out of the pause has to set it back to 1.
 */
using Vexo.Content.Race;
using Vexo.Game.Data;
using Vexo.Game.Hud;
using Vexo.Game.Services;
using Vexo.Platform.Core;
using Vexo.Platform.Input;
using Vexo.Platform.Vehicles;
using Vexo.Platform.Ui;

namespace Vexo.Content.Tests.Race;

public sealed class HudTests
{
    [Fact]
    public void The_lamps_light_one_a_second_and_the_cars_go_at_four()
    {
        using var race = new RaceFixture();
        var lamps = race.Ui.lights;
        var changes = new List<double>();
        var lit = 0;
        var released = -1.0;
        // Runs half a second past the release, so a lamp changing at or after four seconds would
        // add a fourth entry and fail the comparison.
        while (race.RaceTime < 4.5)
        {
            race.Frames(1);
            var now = lamps.Count(l => l.ActiveSelf);
            // Notes the time of a change, not its size: two lamps lit in one frame would leave one
            // entry too few.
            if (now != lit) changes.Add(race.RaceTime);
            lit = now;
            if (released < 0 && race.Manager.myCarController!.IsControlEnabled) released = race.RaceTime;
        }
        Assert.Equal(new[] { 1.0, 2.0, 3.0 }, changes.Select(t => Math.Round(t, 1)));
        Assert.Equal(4.0, released, 0.02);
        Assert.False(race.Ui.startLights!.ActiveSelf);
        Assert.All(race.Manager.raceCars, c => Assert.True(c.thisCarObject!.GetComponent<VehicleController>()!.IsControlEnabled));
    }

    [Fact]
    public void A_pause_in_the_countdown_delays_the_release_by_its_length()
    {
        using var race = new RaceFixture();
        // Only unpaused time counts towards the release at 4 s: 2 + 1.9 = 3.9 s is too early and
        // 0.2 s more, 4.1 s, is enough. The 5 s of pause add nothing.
        race.Seconds(2f);
        race.Ui.ShowPausePanel();
        race.Seconds(5f);
        race.Ui.HidePausePanel();
        race.Seconds(1.9f);
        Assert.False(race.Manager.myCarController!.IsControlEnabled);
        race.Seconds(0.2f);
        Assert.True(race.Manager.myCarController!.IsControlEnabled);
    }

    [Fact]
    public void The_texts_show_place_over_cars_lap_over_laps_and_the_clock()
    {
        using var race = new RaceFixture(s => { s.SetInt(Keys.Level, 0); s.SetInt(Keys.TotalLaps, 3); });
        race.Seconds(0.25f);
        // The place at the start depends on where the cars stand, so only its range is checked;
        // the text must agree with whatever it is.
        Assert.InRange(race.Manager.currentPosition, 1, 3);
        Assert.Equal($"{race.Manager.currentPosition}/3", race.Label("IngamePanel/Position/Value").Text);
        Assert.Equal("1/3", race.Label("IngamePanel/Lap/Value").Text);
        // An hour and a minute. Just past it the text must read 01:01 and not 61:01.
        race.Ui.timer = 3660;
        race.Seconds(1.2f);
        Assert.Equal("01:01", race.Label("IngamePanel/Timer/Value").Text);

        race.Pass(race.Player, 0, 1, 2, 3, 0);
        race.Seconds(0.25f);
        Assert.Equal("2/3", race.Label("IngamePanel/Lap/Value").Text);
    }

    [Fact]
    public void After_a_one_lap_win_the_lap_text_holds_one_of_one()
    {
        // The text shows the completed laps plus one, so without a limit it would read 2/1 after
        // the finish.
        using var race = new RaceFixture(s => s.SetInt(Keys.TotalLaps, 1));
        race.Pass(race.Player, 0, 1, 2, 3, 0);
        race.Seconds(0.25f);
        Assert.Equal("1/1", race.Label("IngamePanel/Lap/Value").Text);
        Assert.True(race.Widget("WinPanel").ActiveSelf);
    }

    /// <summary>
    /// The limit itself is not enough: exactly 0.1 must leave the button up and the nitro off.
    /// </summary>
    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(0.101f, true)]
    public void The_hud_nitro_fires_only_above_a_tenth_of_a_charge(float charge, bool fires)
    {
        using var race = new RaceFixture();
        race.Ui.nosValue = charge;
        race.Runtime.Get<UiSystem>().Click(race.Widget("HUD_Nitro"));
        // The click takes effect in a fixed step, so one has to run before the flags are read.
        race.UntilStep();
        Assert.Equal(fires, race.Ui.isNOSOn);
        Assert.Equal(!fires, race.Widget("HUD_Nitro").ActiveSelf);
        Assert.Equal(fires, race.PlayerObject.Find("NOS")!.ActiveSelf);
    }

    [Fact]
    public void The_charge_grows_in_the_countdown_and_a_double_charge_burns_twice_as_long()
    {
        using var race = new RaceFixture();
        race.Release();
        // The countdown alone builds up about 0.08 of a charge, still below what the nitro needs
        // to fire.
        Assert.InRange(race.Ui.nosValue, 0.075f, 0.085f);

        // As a charge grows past 1 the gauge last shows full.
        race.Ui.nosValue = 2f;
        race.Ui.imageNOS!.FillAmount = 1f;
        race.Ui.NOSOn();
        // Two charges last about 10 s, or 0.2 a second: after 5 s one is left and the gauge is
        // still full, after 9.9 s about 0.02 is left, and after 10.2 s the burn is over.
        race.Seconds(5f);
        Assert.True(race.Ui.isNOSOn);
        Assert.Equal(1f, race.Ui.imageNOS!.FillAmount);
        race.Seconds(4.9f);
        Assert.True(race.Ui.isNOSOn);
        Assert.InRange(race.Ui.imageNOS.FillAmount, 0f, 0.05f);
        race.Seconds(0.3f);
        Assert.False(race.Ui.isNOSOn);
        Assert.True(race.Widget("HUD_Nitro").ActiveSelf);
        Assert.False(race.PlayerObject.Find("NOS")!.ActiveSelf);
    }

    [Fact]
    public void Pausing_stops_the_race_and_both_ways_of_resuming_start_it_and_ask_for_an_ad()
    {
        using var race = new RaceFixture();
        using var log = Log.Capture();
        race.Key(Key.Escape, true);
        race.Key(Key.Escape, false);
        Assert.True(race.Widget("PausePanel").ActiveSelf);
        Assert.Equal(0f, race.Runtime.Time.TimeScale);
        // The clock has to stand still for three seconds of frames, which shows that the race runs
        // on scaled time.
        var timer = race.Ui.timer;
        race.Seconds(3f);
        Assert.Equal(timer, race.Ui.timer);

        race.Key(Key.P, true);
        race.Key(Key.P, false);
        Assert.False(race.Widget("PausePanel").ActiveSelf);
        Assert.Equal(1f, race.Runtime.Time.TimeScale);
        Assert.Equal(1, log.Count("ShowpauseAd"));
        Assert.True(AdManager.showInter);

        // The flag is static and still set from the first resume, so it is cleared to show that
        // the second one sets it too.
        AdManager.showInter = false;
        race.Ui.ShowPausePanel();
        race.Ui.HidePausePanel();
        // Pausing and resuming by key logged one line in all; the two direct calls add two more,
        // making three.
        Assert.Equal(3, log.Count("ShowpauseAd"));
        Assert.True(AdManager.showInter);
        Assert.Equal(1f, race.Runtime.Time.TimeScale);
    }

    [Theory]
    [InlineData("Pause_Restart", "Track0")]
    [InlineData("Pause_Home", "Menu")]
    public void Leaving_from_the_pause_panel_unfreezes_and_clears_the_players_record(string button, string scene)
    {
        using var race = new RaceFixture();
        race.Pass(race.Player, 0, 1);
        // Held before the click, so that the check below reads the record of the race being left
        // and not that of a newly loaded one.
        var player = race.Player;
        race.Ui.ShowPausePanel();
        race.Runtime.Get<UiSystem>().Click(race.Widget(button));
        Assert.Equal(1f, race.Runtime.Time.TimeScale);
        Assert.Equal((0, 0), (player.currentWaypoint, player.waypointsInCurrentLap.Count));
        race.Frames(1);
        Assert.Equal(scene, race.Runtime.LoadedSceneName);
    }

    [Fact]
    public void The_next_level_button_of_the_last_track_scene_loads_the_menu_with_a_log_line()
    {
        using var race = new RaceFixture();
        using var log = Log.Capture();
        // With no scene after this one to load, the button falls back to the menu and reports the
        // missing index once as an error.
        race.Ui.ButtonNextLevel();
        race.Frames(1);
        Assert.Equal("Menu", race.Runtime.LoadedSceneName);
        Assert.Single(log.Errors, e => e.Contains("No scene at build index 2"));
    }
}
