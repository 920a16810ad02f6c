/*
 * Checks that a process killed at any moment never leaves a half-done purchase on disk. Each
 * parallel round starts PurchaseRunner on its own numbered folder, kills it after a delay, then
 * reopens the store here and compares coins with the prices of the owned ids. The catalogue is
 * built once and only read by the rounds. Results meet in a concurrent bag, so the summary can
 * show how many different stopping points were hit.
 */
using System.Collections.Concurrent;
using Vexo.Game.Data;
using Vexo.Platform.Store;
using Xunit.Abstractions;

namespace Vexo.App.Tests;

/// <summary>Purchases cut short by a kill at a random moment leave the profile either before or after each
/// purchase: the coins always equal the starting coins less the prices of what is owned.</summary>
public sealed class PurchaseKillTests(ITestOutputHelper output) : IDisposable
{
    const int Kills = 50;
    const int StartingCoins = 10_000_000;

    readonly string root = Directory.CreateTempSubdirectory("vexo-kill-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void Purchases_killed_at_random_moments_leave_coins_and_ownership_agreeing()
    {
        var catalogue = new GameData();
        catalogue.AddDefaultCars();
        catalogue.AddDefaultAvatars();
        var random = new Random(15);
        // Drawn before the parallel loop because Random is not thread-safe; the fixed seed gives
        // round i the same delay of 0 to 299 ms on each run.
        var delays = Enumerable.Range(0, Kills).Select(_ => random.Next(0, 300)).ToArray();
        var states = new ConcurrentBag<string>();
        Parallel.For(0, Kills, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 2) }, i =>
        {
            var folder = Path.Combine(root, i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            using (var child = GameProcess.StartProgram("PurchaseRunner", folder))
            {
                // The delay counts from this line, so slow process start-up doesn't use it up.
                child.WaitForLine("ready", TimeSpan.FromSeconds(60));
                Thread.Sleep(delays[i]);
                child.Kill(); // SIGKILL: wherever it is
            }
            using var store = new SqliteSettingsStore(folder);
            Assert.Null(store.MovedAsidePath);
            var cars = Owned(store.GetString(Keys.CarsOwned, ""));
            var avatars = Owned(store.GetString(Keys.AvatarsOwned, ""));
            var paid = cars.Sum(id => catalogue.GetCarById(id)!.carPrice) + avatars.Sum(id => catalogue.GetAvatarById(id)!.avatarPrice);
            // The -1 default makes a missing key fail the checks below, since it is neither the
            // expected balance nor an owned id.
            var coins = store.GetInt(Keys.Coins, -1);
            Assert.True(coins == StartingCoins - paid, $"kill {i} after {delays[i]} ms: {coins} coins with cars {string.Join(",", cars)} and avatars {string.Join(",", avatars)} owned, which cost {paid}");
            Assert.Contains(store.GetInt(Keys.Car, -1), cars);
            Assert.Contains(store.GetInt(Keys.Avatar, -1), avatars);
            states.Add($"{cars.Count} cars, {avatars.Count} avatars");
        });
        output.WriteLine($"{Kills} kills, {states.Distinct().Count()} different profiles: {string.Join("; ", states.Distinct().Order())}");
    }

    /// <summary>
    /// A list ends with a comma, so "0,4," gives 0 and 4 with the empty tail dropped; an empty
    /// string gives no ids.
    /// </summary>
    static List<int> Owned(string list) => list.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToList();
}
