using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Vexo.Game.Data;
using Vexo.Platform.Store;
using Xunit.Abstractions;

namespace Vexo.App.Tests;

/// <summary>Every level of the game raced headless by the autopilot, all at once, each to its result panel: a win
/// pays the level's reward and unlocks the next level in the store, a loss pays 50 and unlocks nothing. The player
/// drives the fastest car, as one who has bought it would, so the races can be won.</summary>
public sealed partial class LevelSoakTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>Twenty simulated minutes: the longest race of the game takes about seven.</summary>
    const string FrameBudget = "60000";
    const int StartingCoins = 2500, ConsolationCoins = 50, FastestCar = 9;

    readonly string root = Directory.CreateTempSubdirectory("vexo-soak-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void Every_level_races_to_its_result_panel_and_the_store_holds_its_payout_and_unlock()
    {
        var catalogue = new GameData();
        catalogue.AddDefaultLevels();
        var clock = Stopwatch.StartNew();
        var results = new ConcurrentDictionary<int, string>();
        var failures = new ConcurrentQueue<string>();
        Parallel.For(0, catalogue.levels.Count, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, level =>
        {
            try
            {
                results[level] = Race(level, catalogue.levels[level]);
            }
            catch (Exception e) when (e is Xunit.Sdk.XunitException or TimeoutException)
            {
                failures.Enqueue($"level {level}: {e.Message}");
                results[level] = "FAILED";
            }
        });
        var table = new[] { $"{catalogue.levels.Count} levels in {clock.Elapsed.TotalSeconds:F0} s on {Environment.ProcessorCount} cores" }
            .Concat(results.OrderBy(r => r.Key).Select(r => $"level {r.Key,2}: {r.Value}")).ToList();
        foreach (var line in table) output.WriteLine(line);
        // CI prints this table after the tests.
        File.WriteAllLines(Path.Combine(Path.GetTempPath(), "vexo-soak.txt"), table);
        Assert.Empty(failures);
    }

    /// <summary>Races one level in its own data folder and checks the store; gives a line for the table.</summary>
    string Race(int index, Level level)
    {
        var folder = Path.Combine(root, index.ToString(CultureInfo.InvariantCulture));
        var logPath = Path.Combine(folder, StartupGuard.LogFileName);
        using (var profile = new SqliteSettingsStore(folder))
            profile.Batch(() =>
            {
                profile.SetString(Keys.CarsOwned, $"0,{FastestCar},");
                profile.SetInt(Keys.Car, FastestCar);
            });
        var clock = Stopwatch.StartNew();
        using (var game = GameProcess.Start("--headless", "--level", index.ToString(CultureInfo.InvariantCulture), "--autopilot", "--seed", "42",
                   "--frames", FrameBudget, "--data-dir", folder))
        {
            // The log is written at the end of a frame, after that frame's payout has reached the store.
            while (!(File.Exists(logPath) && ResultLine().IsMatch(File.ReadAllText(logPath))))
            {
                if (game.HasExited) throw new Xunit.Sdk.XunitException("the race ended without a result panel");
                if (clock.Elapsed > TimeSpan.FromMinutes(4)) throw new TimeoutException("no result panel after four minutes");
                Thread.Sleep(100);
            }
            game.Terminate();
            var (exitCode, errors) = game.WaitForExit(TimeSpan.FromSeconds(30));
            Assert.True(exitCode == 0, $"exit {exitCode}: {errors}");
        }
        var log = File.ReadAllText(logPath);
        Assert.Contains("Vexo Racing stopping", log);
        var won = ResultLine().Match(log).Value == "ShowWOnAd";
        using var store = new SqliteSettingsStore(folder);
        var coins = store.GetInt(Keys.Coins, -1);
        var unlocked = store.GetInt(Keys.LevelUnlocked(index + 1), 0);
        Assert.True(coins == StartingCoins + (won ? level.reward : ConsolationCoins), $"{(won ? "won" : "lost")} with {coins} coins stored");
        Assert.True(unlocked == (won ? 1 : 0), $"{(won ? "won" : "lost")} with the next level's unlock at {unlocked}");
        // Only a win records a time for the level.
        var result = won ? $"won in {RaceTime().Match(log).Groups[1].Value}" : "lost";
        return $"{result}, {coins:N0} coins stored, level {index + 1} {(unlocked == 1 ? "unlocked" : "locked")} ({clock.Elapsed.TotalSeconds:F0} s)";
    }

    [GeneratedRegex("ShowWOnAd|ShowLostAd")]
    private static partial Regex ResultLine();

    [GeneratedRegex(@"New best time for level \d+: (\S+)")]
    private static partial Regex RaceTime();
}
