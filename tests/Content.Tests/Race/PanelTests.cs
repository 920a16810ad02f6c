/*
 * Plays short races on flat test tracks to their end and checks what the result panels do: the
 * labels they show, the coins and unlocks they store, and where their buttons lead. A helper
 * builds the race from a stored level, lap count and coin balance, and a test then sends cars
 * through waypoint 0 to finish them. Order matters, since the cars sent before the player decide
 * between a win and a loss. The outcome is read from the profile, the settings store and the
 * widgets.
 */
using Vexo.Game.Data;
using Vexo.Platform.Core;
using Vexo.Platform.GameService;
using Vexo.Platform.Ui;

namespace Vexo.Content.Tests.Race;

public sealed class PanelTests
{
    /// <summary>
    /// The values go into the store before the track loads, because the race reads its choice then.
    /// The fixture copies the stored laps onto the level, so with 0 laps a car's first contact with
    /// waypoint 0 finishes it and no test has to drive a full lap. The default of 1000 coins is the
    /// base of the sums checked below.
    /// </summary>
    static RaceFixture Level(int index, int laps = 0, int coins = 1000, int tracks = 1) => new(s =>
    {
        s.SetInt(Keys.Level, index);
        s.SetInt(Keys.TotalLaps, laps);
        s.SetInt(Keys.Coins, coins);
    }, tracks);

    [Fact]
    public void A_win_pays_the_reward_unlocks_the_next_level_and_shows_the_race()
    {
        using var race = Level(3);
        race.Seconds(2.5f);
        race.Pass(race.Player, 0);
        Assert.Equal(1000 + 2000, race.Profile.user.coins);
        Assert.Equal(3000, race.Store.GetInt(Keys.Coins, -1));
        // Levels count from 0 in the store and from 1 on screen: winning index 3 unlocks index 4,
        // while the panel's title reads LEVEL 4 for the level just raced.
        Assert.Equal(1, race.Store.GetInt(Keys.LevelUnlocked(4), 0));
        Assert.Equal("LEVEL 4", race.Label("WinPanel/Card/TextLevelTitle").Text);
        Assert.Equal("2000", race.Label("WinPanel/Card/TextReward").Text);
        Assert.Equal("1/5", race.Label("WinPanel/Card/TextPosition").Text);
        Assert.Equal(race.Ui.textTimer!.Text, race.Label("WinPanel/Card/TextTime").Text);
        // The time at the line is stored to the millisecond; the timer shows its whole seconds.
        Assert.Equal("00:02", race.Label("WinPanel/Card/TextTime").Text);
        Assert.True(race.Widget("Win_Next").ActiveSelf);
        Assert.False(race.Widget("Win_Leaderboard").ActiveSelf);
        Assert.Equal(2.5f, race.Runtime.Get<Leaderboard>().BestTime(3)!.Value, 3);
        // The unlock, the coins and the race time land as one write, the unlock first.
        var payout = race.Store.Commits.Single(c => c.Any(w => w.Key == Keys.Coins && (int)w.Value == 3000));
        // The comparison is by sequence, so a payout split over two commits, or one with its keys
        // in another order, fails.
        Assert.Equal(new[] { Keys.LevelUnlocked(4), Keys.Coins, "Vexo_BestTimes" }, payout.Select(w => w.Key));
    }

    [Fact]
    public void The_timer_stops_when_a_result_panel_opens()
    {
        using var race = Level(3);
        race.Pass(race.Player, 0);
        // Read after the finish, so three more seconds of frames must leave it exactly as it was.
        var timer = race.Ui.timer;
        race.Seconds(3f);
        Assert.Equal(timer, race.Ui.timer);
        // The flag is static and the fixture clears it before the race loads, so a true here was
        // set during this race.
        Assert.True(Vexo.Game.Services.AdManager.showInter);
    }

    [Fact]
    public void Winning_the_last_level_hides_next_but_still_pays_and_marks_the_unlock()
    {
        // Only 10 coins fit below the limit of an int, so a plain addition of the reward would
        // wrap to a negative balance. The sum must stop at int.MaxValue, both in the profile and
        // in the store.
        using var race = Level(49, coins: int.MaxValue - 10);
        race.Pass(race.Player, 0);
        Assert.False(race.Widget("Win_Next").ActiveSelf);
        Assert.Equal(1, race.Store.GetInt(Keys.LevelUnlocked(50), 0));
        Assert.Equal(int.MaxValue, race.Profile.user.coins);
        Assert.Equal(int.MaxValue, race.Store.GetInt(Keys.Coins, -1));
    }

    [Fact]
    public void A_loss_pays_fifty_whatever_the_place_and_unlocks_nothing()
    {
        using var race = Level(25);
        using var log = Log.Capture();
        // The search runs afresh on each turn and skips cars already among the winners, so three
        // different opponents finish even if the standings reorder the list. The player then comes
        // fourth of seven.
        for (var n = 1; n <= 3; n++) race.Pass(race.Manager.raceCars.First(c => c.carType == Car.UserType.AI && !race.Manager.raceWinners.Contains(c)), 0);
        race.Pass(race.Player, 0);
        Assert.Equal(1050, race.Profile.user.coins);
        Assert.Equal("50", race.Label("LosePanel/Card/TextReward").Text);
        Assert.Equal("4/7", race.Label("LosePanel/Card/TextPosition").Text);
        Assert.Equal("LEVEL 26", race.Label("LosePanel/Card/TextLevelTitle").Text);
        Assert.Equal(0, race.Store.GetInt(Keys.LevelUnlocked(26), 0));
        Assert.Equal(1, log.Count("ShowLostAd"));
    }

    [Fact]
    public void Next_level_stores_the_next_race_choice_and_loads_its_track()
    {
        using var race = Level(0, tracks: 2);
        race.Pass(race.Player, 0);
        race.Runtime.Get<UiSystem>().Click(race.Widget("Win_Next"));
        race.Frames(1);
        // The fallback of -1 is none of the expected values, so a key that was not written cannot
        // pass for a stored one.
        Assert.Equal((1, 1, 2, 2), (race.Store.GetInt(Keys.Level, -1), race.Store.GetInt(Keys.TrackNumber, -1), race.Store.GetInt(Keys.Difficulty, -1), race.Store.GetInt(Keys.TotalLaps, -1)));
        Assert.Single(race.Store.Commits, c => c.Select(w => w.Key).SequenceEqual(new[] { Keys.Level, Keys.TrackNumber, Keys.Difficulty, Keys.TotalLaps }));
        Assert.Equal("Track1", race.Runtime.LoadedSceneName);
        // The fixture looks the manager up on each access, so this reads the one in the newly
        // loaded track, whose list of winners starts empty.
        Assert.Equal(1, race.Manager.levelID);
        Assert.Empty(race.Manager.raceWinners);
    }

    [Fact]
    public void Retry_reloads_the_same_race()
    {
        using var race = Level(2);
        // An opponent over the line first makes the player's finish a loss, which is what brings
        // up the panel with the restart button.
        race.Pass(race.Opponent(0), 0);
        race.Pass(race.Player, 0);
        race.Runtime.Get<UiSystem>().Click(race.Widget("Lose_Restart"));
        race.Frames(1);
        Assert.Equal("Track0", race.Runtime.LoadedSceneName);
        Assert.False(race.Widget("LosePanel").ActiveSelf);
        Assert.Equal(1, race.Manager.currentPosition);
    }
}
