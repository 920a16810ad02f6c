using Vexo.Game.Data;
using Vexo.Game.Hud;
using Vexo.Platform.GameService;
using Vexo.Platform.Ui;

namespace Vexo.Content.Tests.Race;

public sealed class FinishingOrderTests
{
    /// <summary>Level 3 races three opponents, here over one lap.</summary>
    static RaceFixture ThreeOpponents() => new(s =>
    {
        s.SetInt(Keys.Level, 2);
        s.SetInt(Keys.TotalLaps, 1);
    });

    static string[] Row(RaceFixture race, string panel, int n) =>
        new[] { "Place", "Driver", "Model", "Time" }.Select(c => race.Label($"{panel}/Card/FinishingOrder/Row {n}/{c}").Text).ToArray();

    [Fact]
    public void The_win_panel_lists_every_car_with_the_gap_of_those_still_running()
    {
        using var race = ThreeOpponents();
        var opponents = race.Manager.raceCars.Where(c => c.carType == Car.UserType.AI).ToList();
        var (second, third, last) = (opponents[0], opponents[1], opponents[2]);
        race.Seconds(4.2f);
        // Each pass is timed at the fixed step that follows it.
        race.Pass(race.Player, 0, 1);
        race.Step();
        race.Seconds(1f);
        race.Pass(second, 0, 1);
        race.Step();
        race.Seconds(1f);
        race.Pass(third, 0);
        race.Step();
        race.Pass(race.Player, 2, 3, 0);

        Assert.True(race.Widget("WinPanel").ActiveSelf);
        Assert.Equal(new[] { "1", "YOU", race.Player.carName.ToUpperInvariant(), race.Label("WinPanel/Card/TextTime").Text }, Row(race, "WinPanel", 0));
        // The second car passed waypoint 1 a second after the player; the third passed the line 2 s after the
        // player, who left the next waypoint behind as long ago.
        Assert.Equal(new[] { "2", second.driverName!, second.carName.ToUpperInvariant(), "+1.0 s" }, Row(race, "WinPanel", 1));
        Assert.Equal(new[] { "3", third.driverName!, third.carName.ToUpperInvariant(), "+2.0 s" }, Row(race, "WinPanel", 2));
        Assert.Equal(new[] { "4", last.driverName!, last.carName.ToUpperInvariant(), "-" }, Row(race, "WinPanel", 3));
        Assert.Equal(3, opponents.Select(c => c.driverName).Distinct().Count());
        // Only the player's row carries a picture: the player's avatar.
        var avatars = Enumerable.Range(0, 4).Select(n => race.Widget("WinPanel").Find($"Card/FinishingOrder/Row {n}/Avatar")!).ToList();
        Assert.Equal("Avatars/0", avatars[0].GetComponent<Image>()!.Sprite?.Name);
        Assert.Equal(new[] { true, false, false, false }, avatars.Select(a => a.ActiveSelf));
        Assert.False(race.Widget("WinPanel").Find("Card/FinishingOrder/Row 4")!.ActiveSelf);
    }

    [Fact]
    public void The_loss_panel_gives_the_cars_that_finished_their_race_times_in_finishing_order()
    {
        using var race = ThreeOpponents();
        var opponents = race.Manager.raceCars.Where(c => c.carType == Car.UserType.AI).ToList();
        race.Pass(opponents[1], 0);
        race.Seconds(3f);
        race.Pass(opponents[1], 1, 2, 3, 0);
        // Its time at the line, 3 s after it set off, in whole seconds as the timer shows them.
        var firstTime = "00:03";
        race.Pass(race.Player, 0);
        race.Seconds(2f);
        race.Pass(race.Player, 1, 2, 3, 0);

        Assert.Equal(new[] { "1", opponents[1].driverName!, opponents[1].carName.ToUpperInvariant(), firstTime }, Row(race, "LosePanel", 0));
        Assert.Equal(new[] { "2", "YOU", race.Player.carName.ToUpperInvariant(), race.Label("LosePanel/Card/TextTime").Text }, Row(race, "LosePanel", 1));
        Assert.Equal(race.Manager.finishingOrder.Count, race.Manager.raceCars.Count);
    }

    [Fact]
    public void The_time_a_panel_shows_is_the_time_stored_even_when_the_timer_has_just_ticked()
    {
        using var race = ThreeOpponents();
        race.Pass(race.Player, 0, 1, 2, 3);
        race.Seconds(7.05f);
        // Finish on the step the timer ticks: the timer then holds the whole seconds of the time at the line.
        var tick = race.Ui.timer;
        while (race.Ui.timer == tick) race.Frames(1);
        race.Pass(race.Player, 0);

        var shown = race.Label("WinPanel/Card/TextTime").Text;
        var stored = race.Runtime.Get<Leaderboard>().BestTime(2)!.Value;
        Assert.Equal(RaceClock.TimerText(race.Ui.timer), shown);
        Assert.Equal(race.Ui.timing!.PlayerFinish!.Value, stored, 3);
        Assert.Equal(race.Ui.timer, RaceTimes.Milliseconds(stored) / 1000);
        Assert.Equal(shown, RaceClock.TimerText(RaceTimes.Milliseconds(stored) / 1000));
        Assert.StartsWith(RaceClock.MinutesAndSeconds(race.Ui.timer), RaceTimes.Format(stored));
        Assert.Equal(shown, race.Label("IngamePanel/Timer/Value").Text);
    }

    [Fact]
    public void Retry_on_the_win_panel_races_the_same_race_again()
    {
        using var race = ThreeOpponents();
        race.Pass(race.Player, 0, 1, 2, 3, 0);
        Assert.True(race.Runtime.Get<UiSystem>().Click(race.Widget("Win_Restart")));
        race.Frames(1);
        Assert.Equal("Track0", race.Runtime.LoadedSceneName);
        Assert.False(race.Widget("WinPanel").ActiveSelf);
        Assert.Empty(race.Manager.raceWinners);
    }
}
