/*
 * Checks what the race screen tells the driver: start signal, wrong-way warning, final-lap banner,
 * lap times, gap, result, touch buttons, speed and map dots. Each test builds its own race,
 * through Laps when lap count or level matters, then moves it on by simulated time, waypoint
 * contacts or forced driving, and reads the widgets' text and visibility. The order of those calls
 * is part of each check, since the expected times are measured between contacts and a widget
 * catches up only as the race runs. Waits stop just before or just after a limit to pin it down.
 */
using System.Numerics;
using Vexo.Game.Data;
using Vexo.Game.Hud;
using Vexo.Game.Options;
using Vexo.Platform.GameService;
using Vexo.Platform.Input;
using Vexo.Platform.Ui;

namespace Vexo.Content.Tests.Race;

public sealed class HudFeedbackTests
{
    /// <summary>
    /// Both values go into the settings before the race is built from them. Level 2 gives a field
    /// of four cars, which the tests that need rivals rely on.
    /// </summary>
    static RaceFixture Laps(int laps, int level = 0) => new(s =>
    {
        s.SetInt(Keys.Level, level);
        s.SetInt(Keys.TotalLaps, laps);
    });

    /// <summary>
    /// These components sit on the RaceUI object itself, not on the widgets they show and hide.
    /// </summary>
    static T Hud<T>(RaceFixture race) where T : class => race.Widget("RaceUI").GetComponent<T>()!;

    /// <summary>The middle of the chain's piece from waypoint 0 to waypoint 1, and the way along it.</summary>
    static (Vector3 At, Vector3 Along) FirstPiece()
    {
        var (a, b) = (RaceFixture.WaypointPosition(0), RaceFixture.WaypointPosition(1));
        // Height is dropped before normalizing, so the direction is level and of length 1;
        // multiplied by a speed it gives a velocity of just that speed.
        var along = Vector3.Normalize(new Vector3(b.X - a.X, 0, b.Z - a.Z));
        return (((a + b) / 2) with { Y = 0.6f }, along);
    }

    [Fact]
    public void The_go_signal_shows_for_a_second_as_the_cars_are_released()
    {
        // The release comes at 4 s and the signal lasts 1 s, so the samples fall at 3.95, 4.05,
        // 4.95 and 5.05 s, one on either side of both limits.
        using var race = new RaceFixture();
        var go = race.Widget("GoSignal");
        race.Seconds(3.95f);
        Assert.False(go.ActiveSelf);
        race.Seconds(0.1f);
        Assert.True(go.ActiveSelf);
        Assert.True(race.Manager.myCarController!.IsControlEnabled);
        Assert.False(race.Ui.startLights!.ActiveSelf);
        Assert.Equal("GO!", race.Label("IngamePanel/GoSignal/Go").Text);
        race.Seconds(0.9f);
        Assert.True(go.ActiveSelf);
        race.Seconds(0.1f);
        Assert.False(go.ActiveSelf);
    }

    /// <summary>
    /// A negative speed drives back towards waypoint 0. A standing car, speed 0, must not be warned
    /// although it makes no way along the chain.
    /// </summary>
    [Theory]
    [InlineData(-12f, true)]
    [InlineData(12f, false)]
    [InlineData(0f, false)]
    public void Wrong_way_shows_after_its_delay_only_against_the_chain(float speed, bool warned)
    {
        using var race = new RaceFixture();
        race.Release();
        var (at, along) = FirstPiece();
        var wrongWay = Hud<WrongWay>(race);
        // Stops 0.15 s short of the delay, where even the car going the wrong way must see nothing
        // yet.
        race.Drive(at, along * speed, WrongWay.Delay - 0.15f);
        Assert.False(wrongWay.IsShowing);
        // Goes on from where the car now is, since starting again at the first point would make it
        // jump. The total is now 1.35 s past the delay.
        race.Drive(race.PlayerObject.Transform.Position, along * speed, 1.5f);
        Assert.Equal(warned, wrongWay.IsShowing);
        Assert.Equal(warned, race.Widget("WrongWay").ActiveSelf);
    }

    [Fact]
    public void Wrong_way_goes_as_soon_as_the_car_turns_round()
    {
        using var race = new RaceFixture();
        race.Release();
        var (at, along) = FirstPiece();
        // At 12 m/s for 2 s the car covers 24 m backwards, so it starts 15 m past the middle and
        // ends about 9 m before it, staying around the first piece.
        race.Drive(at + along * 15, -along * 12, 2f);
        Assert.True(Hud<WrongWay>(race).IsShowing);
        // Only a quarter of a second is allowed here: the delay applies to showing the warning,
        // not to taking it away.
        race.Drive(race.PlayerObject.Transform.Position, along * 12, 0.25f);
        Assert.False(Hud<WrongWay>(race).IsShowing);
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    public void The_final_lap_banner_shows_once_as_the_last_lap_starts(int laps, int lapsBefore)
    {
        using var race = Laps(laps);
        var banner = race.Widget("FinalLapBanner");
        // The first pass over the line only opens lap 1 and counts none.
        race.Pass(race.Player, 0);
        // With two laps this loop does not run; with three it drives lap 1, so that in both cases
        // the round below is the one that leads into the last lap.
        for (var lap = 1; lap < lapsBefore; lap++) race.Pass(race.Player, 1, 2, 3, 0);
        race.Seconds(0.5f);
        Assert.False(banner.ActiveSelf);

        race.Pass(race.Player, 1, 2, 3, 0);
        race.Seconds(0.15f);
        Assert.True(banner.ActiveSelf);
        Assert.Equal("FINAL LAP", race.Label("IngamePanel/FinalLapBanner/Text").Text);
        // Counted from the sample 0.15 s after the pass, so the banner has had its full time and
        // about a quarter of a second more.
        race.Seconds(FinalLapBanner.ShownSeconds + 0.1f);
        Assert.False(banner.ActiveSelf);

        // Round the last lap again without finishing (the line passed early): still once.
        race.Pass(race.Player, 0, 1, 2);
        race.Seconds(1f);
        Assert.False(banner.ActiveSelf);
    }

    [Fact]
    public void A_one_lap_race_has_no_final_lap_banner()
    {
        using var race = Laps(1);
        // Gathers every sample, so a banner that came up after one waypoint and was gone by the
        // next half-second reading still fails the test.
        var shown = false;
        race.Pass(race.Player, 0);
        for (var k = 1; k <= 3; k++)
        {
            race.Pass(race.Player, k);
            race.Seconds(0.5f);
            shown |= race.Widget("FinalLapBanner").ActiveSelf;
        }
        // Completes the only lap and with it the race; the finish must not bring the banner up
        // either.
        race.Pass(race.Player, 0);
        race.Seconds(0.5f);
        Assert.False(shown || race.Widget("FinalLapBanner").ActiveSelf);
    }

    [Fact]
    public void Lap_times_run_on_the_race_clock_and_keep_the_last_and_the_best()
    {
        // Four laps, so that the three timed ones do not end the race and a fourth is still
        // running at the end.
        using var race = Laps(4);
        var timing = race.Ui.timing!;
        race.Seconds(1f);
        // Nobody has crossed the line yet, so there is no lap to time and the text holds dashes.
        Assert.Equal("-:--.--", race.Label("IngamePanel/LapTimes/Current").Text);

        var starts = new List<double>();
        // The contact with the line at the top of one turn closes the lap of the turn before. The
        // shortest lap stands in the middle, so the best and the last differ.
        foreach (var lapSeconds in new[] { 7.0f, 5.5f, 6.25f })
        {
            race.Pass(race.Player, 0);
            race.Step();
            starts.Add(race.RaceTime);
            // A hundredth short, because the step taken after the next contact with the line also
            // adds to the time between two readings of the clock.
            race.Seconds(lapSeconds - 0.01f);
            race.Pass(race.Player, 1, 2, 3);
        }
        race.Pass(race.Player, 0);
        race.Step();
        starts.Add(race.RaceTime);

        // Pairs each start with the next one: four starts give three lap lengths. The array counts
        // from 0 and the laps from 1, hence lap - 1 below.
        var laps = starts.Zip(starts.Skip(1), (a, b) => b - a).ToArray();
        Assert.Equal(3, timing.LapsTimed(race.Player));
        for (var lap = 1; lap <= 3; lap++) Assert.Equal(laps[lap - 1], timing.LapTime(race.Player, lap)!.Value, 3);
        // Whole steps on: the race clock, which moves at the steps, and the frames' time agree there.
        race.Seconds(0.24f);
        Assert.Equal(RaceTimes.Format(laps[2]), race.Label("IngamePanel/LapTimes/Last").Text);
        Assert.Equal(RaceTimes.Format(laps[1]), race.Label("IngamePanel/LapTimes/Best").Text);
        Assert.Equal("0:05.50", race.Label("IngamePanel/LapTimes/Best").Text);
        // The older whole-second record: 5.5 s is held as 5, not rounded up to 6.
        Assert.Equal(5, race.Ui.bestLap);
        Assert.Equal(race.RaceTime - starts[^1], timing.CurrentLapTime(race.Player)!.Value, 3);
    }

    [Fact]
    public void The_gap_reads_the_car_ahead_and_while_leading_the_car_behind()
    {
        using var race = Laps(2, level: 2);
        var rival = race.Manager.raceCars.First(c => c.carType == Car.UserType.AI);
        // On the same waypoint the standings go by the distance past the one before: the rival stands further on.
        rival.thisCarObject!.Transform.Position = RaceFixture.WaypointPosition(1);
        race.PlayerObject.Transform.Position = RaceFixture.WaypointPosition(0);
        // The gap is the time between two cars' contacts with the same waypoint: the rival touches
        // 1 now and the player 2 s later, which must read as 2.0 s.
        race.Pass(rival, 0, 1);
        race.Seconds(2f);
        race.Pass(race.Player, 0, 1);
        // Both past waypoint 1, the rival further on.
        race.PlayerObject.Transform.Position = RaceFixture.WaypointPosition(1);
        rival.thisCarObject!.Transform.Position = RaceFixture.WaypointPosition(1) + new System.Numerics.Vector3(10, 0, 0);
        race.Seconds(0.6f);
        Assert.Equal(GapAhead.AheadCaption, race.Label("IngamePanel/GapAhead/Caption").Text);
        Assert.Equal("2.0 s", race.Label("IngamePanel/GapAhead/Value").Text);

        // Overtaking: the player is first on to waypoint 2, and the rival follows 1.5 s later, as the player
        // reaches waypoint 3.
        race.Pass(race.Player, 2);
        race.Seconds(1.5f);
        race.Pass(rival, 2);
        // With both cars on waypoint 2 the order would go by distance, where the rival was placed
        // further on; a waypoint more puts the player ahead for certain.
        race.Pass(race.Player, 3);
        race.Seconds(0.6f);
        Assert.Equal(GapAhead.BehindCaption, race.Label("IngamePanel/GapAhead/Caption").Text);
        Assert.Equal("1.5 s", race.Label("IngamePanel/GapAhead/Value").Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_the_finish_the_hud_holds_the_place_the_laps_and_the_time_of_the_result(bool lose)
    {
        using var race = Laps(2, level: 2);
        var rival = race.Manager.raceCars.First(c => c.carType == Car.UserType.AI);
        race.Seconds(1.3f);
        // Nine contacts make two laps: the first 0 opens the record and each later 0 completes a
        // lap. Sending the rival round first makes the player second of four.
        if (lose) race.Pass(rival, 0, 1, 2, 3, 0, 1, 2, 3, 0);
        race.Pass(race.Player, 0, 1, 2, 3, 0, 1, 2, 3, 0);
        var place = lose ? "2/4" : "1/4";
        // Read straight after the finish, to be compared two seconds later; a clock still running
        // would show another time by then.
        var time = race.Label("IngamePanel/Timer/Value").Text;
        Assert.Equal(place, race.Label((lose ? "LosePanel" : "WinPanel") + "/Card/TextPosition").Text);
        race.Seconds(2f);
        Assert.Equal(place, race.Label("IngamePanel/Position/Value").Text);
        Assert.Equal("2/2", race.Label("IngamePanel/Lap/Value").Text);
        Assert.Equal(time, race.Label("IngamePanel/Timer/Value").Text);
        Assert.False(race.Widget("FinalLapBanner").ActiveSelf);
    }

    [Fact]
    public void The_touch_buttons_show_after_a_pointer_press_fade_after_a_key_and_the_keys_still_drive()
    {
        using var race = new RaceFixture();
        var touch = race.Widget("TouchControls").GetComponent<TouchControls>()!;
        var gas = race.Widget("HUD_Forward");
        var face = gas.GetComponent<Image>()!;
        // Before any input the view is clear.
        Assert.Equal((0f, 0), (touch.Visibility, (int)face.Color.A));

        Tap(race);
        race.Seconds(TouchControls.FadeSeconds + 0.05f);
        Assert.Equal(1f, touch.Visibility);
        // Kept as the buttons' full strength, so the last check can ask for the same value without
        // this test knowing the number.
        var alpha = face.Color.A;
        Assert.True(alpha > 0);

        race.Key(Key.Up, true);
        race.Seconds(TouchControls.FadeSeconds / 2);
        // Halfway through the fade the visibility should be near 0.5; the range leaves room for
        // the length of a frame.
        Assert.InRange(touch.Visibility, 0.3f, 0.7f);
        race.Seconds(TouchControls.FadeSeconds / 2 + 0.05f);
        Assert.Equal((0f, 0), (touch.Visibility, (int)face.Color.A));
        // Faded buttons stay active and are only transparent. The key must still set the manager's
        // drive flag while they cannot be seen.
        Assert.True(gas.ActiveSelf);
        Assert.True(race.Manager.ileri);
        race.Key(Key.Up, false);
        Assert.False(race.Manager.ileri);

        Tap(race);
        race.Seconds(TouchControls.FadeSeconds + 0.05f);
        Assert.Equal((1f, alpha), (touch.Visibility, face.Color.A));
    }

    [Theory]
    [InlineData(TouchControlsMode.Always, true)]
    [InlineData(TouchControlsMode.Never, false)]
    public void The_touch_controls_option_can_keep_the_buttons_shown_or_hidden_whatever_the_input(TouchControlsMode mode, bool shown)
    {
        using var race = new RaceFixture();
        race.Runtime.Get<GameOptions>().Set(OptionList.TouchControls, (int)mode);
        // The tap asks for the buttons and the key, which is held and comes last, asks for them to
        // go. Always must keep them at 1 against the key.
        Tap(race);
        race.Key(Key.Up, true);
        race.Seconds(TouchControls.FadeSeconds + 0.05f);
        Assert.Equal(shown ? 1f : 0f, race.Widget("TouchControls").GetComponent<TouchControls>()!.Visibility);
    }

    /// <summary>
    /// The mph row tells cutting from rounding, as 44.96 would round to 45.
    /// </summary>
    [Theory]
    [InlineData(SpeedUnit.Kmh, "72", "KM/H")]
    [InlineData(SpeedUnit.Mph, "44", "MPH")]
    public void The_speed_reads_in_the_chosen_units(SpeedUnit unit, string speed, string caption)
    {
        using var race = new RaceFixture();
        race.Runtime.Get<GameOptions>().Set(OptionList.Units, (int)unit);
        race.Release();
        // 20.1 m/s straight ahead: 72.4 km/h or 44.96 mph, each cut down.
        var ahead = race.PlayerObject.Transform.Forward;
        race.Drive(race.PlayerObject.Transform.Position, ahead * 20.1f, 0.5f);
        Assert.Equal((speed, caption), (race.Label("IngamePanel/Speedometer/Value").Text, race.Label("IngamePanel/Speedometer/Unit").Text));
    }

    /// <summary>A tap in the middle of the screen, where no button lies.</summary>
    static void Tap(RaceFixture race)
    {
        // Press and release come with no frame between them, so the input system has to notice a
        // pointer that is already up again.
        race.Runtime.Get<InputSystem>().PointerDown(0, new Vector2(960, 700));
        race.Runtime.Get<InputSystem>().PointerUp(0, new Vector2(960, 700));
    }

    [Fact]
    public void Every_car_has_a_dot_on_the_map_that_follows_it()
    {
        using var race = Laps(2, level: 2);
        race.Frames(2);
        var map = race.Widget("Minimap");
        // Everything active on the map except the track drawing is taken for a dot, so another
        // child added to the map would upset this count.
        var dots = map.Transform.Children.Select(c => c.SceneObject).Where(o => o.Name != "Track" && o.ActiveSelf).ToList();
        Assert.Equal(race.Manager.raceCars.Count, dots.Count);
        var player = map.Find("Player")!.GetComponent<UiRect>()!;
        var before = player.Offset;
        // The countdown is still on, so the car does not drive off by itself and the dot's
        // movement comes from this shift. Ten metres along X must become 10 times the map's scale
        // to the right, with next to nothing up or down.
        race.PlayerObject.Transform.Position += new Vector3(10, 0, 0);
        race.Frames(1);
        var moved = player.Offset - before;
        Assert.True(moved.X > 0 && MathF.Abs(moved.Y) < 0.5f);
        Assert.Equal(10 * Hud<Minimap>(race).scale, moved.X, 0.5f);
    }
}
