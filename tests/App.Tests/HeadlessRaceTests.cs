/*
 * Races the first level in child processes and compares outcomes taken from the log and the
 * settings store. Race gives each run a new data folder, requires exit code 0, then reads both.
 * The tests check the payout and run the same seed twice to see that the result repeats.
 */
using Vexo.Platform.Store;

namespace Vexo.App.Tests;

public sealed class HeadlessRaceTests : IDisposable
{
    /// <summary>Five simulated minutes: far more than two laps of level 1 take.</summary>
    const string Frames = "15000";

    readonly List<string> dataDirs = new();

    public void Dispose()
    {
        foreach (var dir in dataDirs) Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void An_autopilot_race_of_level_one_ends_on_a_result_panel_that_pays_and_a_second_run_ends_the_same()
    {
        var first = Race();
        Assert.True(first.Won || first.Lost, "the race never reached a result panel");
        // A win leaves 2500 + 500 = 3000 coins, a loss 2550.
        Assert.Equal(2500 + (first.Won ? 500 : 50), first.Coins);
        Assert.Equal(first.Won ? 1 : 0, first.Unlocked);
        // Only a win is a time for the leaderboard.
        Assert.Equal(first.Won, first.BestTimes != "");

        var second = Race();
        Assert.Equal(first, second);
    }

    [Fact]
    public void A_first_time_keyboard_player_wins_level_one_in_the_starting_car_and_the_seed_replays_it()
    {
        var first = Race("--autopilot-skill", "0");
        Assert.True(first.Won, "the stand-in for a first-time player lost level 1");
        Assert.Equal(2500 + 500, first.Coins);
        Assert.Equal(first, Race("--autopilot-skill", "0"));
    }

    (bool Won, bool Lost, int Coins, int Unlocked, string BestTimes) Race(params string[] more)
    {
        // A folder shared by two races would carry the first one's coins into the second, and the
        // results could not be equal.
        var dir = Directory.CreateTempSubdirectory("vexo-race-").FullName;
        dataDirs.Add(dir);
        // Levels count from 0 here, so 0 is level one and a win unlocks index 1.
        var run = GameProcess.Run(["--headless", "--level", "0", "--autopilot", "--seed", "42", "--frames", Frames, "--data-dir", dir, .. more]);
        Assert.Equal(0, run.ExitCode);
        var log = File.ReadAllText(Path.Combine(dir, "vexo.log"));
        using var store = new SqliteSettingsStore(dir);
        // A coin count of -1 means none was stored; a missing unlock reads as 0, locked.
        return (log.Contains("ShowWOnAd"), log.Contains("ShowLostAd"), store.GetInt("Vexo_Coins", -1), store.GetInt("isLevel1Unlocked", 0),
            store.GetString("Vexo_BestTimes", ""));
    }
}
