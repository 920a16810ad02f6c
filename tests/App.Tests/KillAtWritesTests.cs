using System.Collections.Concurrent;
using Vexo.Game.Data;
using Vexo.Platform.Store;
using Vexo.Tests.Support;
using Xunit.Abstractions;

namespace Vexo.App.Tests;

/// <summary>A payout and a purchase, each killed at every write it makes to the store, its journal and its backups:
/// the profile is always whole, from before or after, never half of it, and the newest sound backup is too.</summary>
public sealed class KillAtWritesTests(ITestOutputHelper output) : IDisposable
{
    const int Coins = 10_000;
    const int Onyx = 1;

    readonly string root = Directory.CreateTempSubdirectory("vexo-writes-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [WriteKillFact]
    public void A_payout_killed_at_each_of_its_writes_leaves_the_profile_and_its_backup_from_before_or_after_it()
    {
        // Level 1 is won in the starting car: 500 coins and level 2's unlock, in one commit.
        KillAtEveryWrite("payout",
            folder => ["dotnet", GameProcess.GameDll, "--headless", "--level", "0", "--autopilot", "--seed", "42", "--frames", "15000", "--data-dir", folder],
            [(Coins, "0,", 0), (Coins + 500, "0,", 1)]);
    }

    [WriteKillFact]
    public void A_purchase_killed_at_each_of_its_writes_leaves_the_profile_and_its_backup_from_before_or_after_it()
    {
        KillAtEveryWrite("purchase",
            folder => ["dotnet", Path.Combine(AppContext.BaseDirectory, "PurchaseRunner.dll"), folder, "once"],
            [(Coins, "0,", 0), (Coins - 5000, "0,1,", 0)]);
    }

    /// <summary>Counts the writes of a run of <paramref name="command"/> on a saved, backed-up profile, then runs it
    /// once for each write, killed just before it, and checks the store and its newest sound backup each time.</summary>
    void KillAtEveryWrite(string what, Func<string, string[]> command, (int Coins, string Cars, int Unlocked)[] whole)
    {
        var profile = SavedProfile();
        var counted = CopyOf(profile, "counted");
        var positions = new WriteKiller(counted).Count(command(counted));
        Assert.Equal(whole[1], Read(counted)); // the run does what it should when it is not killed
        // Durable: the commit's journal is on the disk before the call returns, and only then can its backup start.
        var committed = positions.TakeWhile(p => p.Family == "store").Last();
        Assert.True(committed.Syscall is "fsync" or "fdatasync" && committed.Line.Contains("settings.db-wal>"), committed.Line);
        Assert.Contains(positions, p => p.Family == "backups");

        var failures = new ConcurrentQueue<string>();
        var killed = 0;
        Parallel.For(0, positions.Count, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 2) }, i =>
        {
            var folder = CopyOf(profile, i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            var at = positions[i];
            if (new WriteKiller(folder).KillAt(at, command(folder))) Interlocked.Increment(ref killed);
            else failures.Enqueue($"never reached write {i}: {at.Line}");
            var backup = NewestSoundBackup(folder);
            using (var store = new SqliteSettingsStore(folder))
                if (store.MovedAsidePath != null) failures.Enqueue($"killed before write {i} ({at.Line}): the store was damaged");
            var state = Read(folder);
            if (!whole.Contains(state)) failures.Enqueue($"killed before write {i} ({at.Line}): the profile holds {state}");
            if (backup == null || !whole.Contains(backup.Value)) failures.Enqueue($"killed before write {i} ({at.Line}): the newest sound backup holds {backup}");
        });
        output.WriteLine($"{what}: {positions.Count} writes ({positions.Count(p => p.Family == "store")} to the store and its journal, " +
            $"{positions.Count(p => p.Family == "backups")} to the backups); killed at {killed}, the profile and its newest sound backup whole after {positions.Count - failures.Count(f => !f.StartsWith("never"))}");
        Assert.Empty(failures);
    }

    /// <summary>A profile as the game saves one, its race choice level 1's, saved as progress and backed up at exit.</summary>
    string SavedProfile()
    {
        var folder = Path.Combine(root, "profile");
        using var store = new SqliteSettingsStore(folder);
        store.SaveProgress(() =>
        {
            store.SetInt(Keys.Level, 0);
            store.SetInt(Keys.TrackNumber, 0);
            store.SetInt(Keys.Difficulty, 1);
            store.SetInt(Keys.TotalLaps, 2);
            store.SetString(Keys.CarsOwned, "0,");
            store.SetInt(Keys.Car, 0);
            store.SetString(Keys.AvatarsOwned, "0,");
            store.SetInt(Keys.Avatar, 0);
            store.SetInt(Keys.LevelUnlocked(0), 1);
            store.SetInt(Keys.SoundEnabled, 1);
            store.SetInt(Vexo.Platform.Ads.AdSettings.RacesPlayedKey, 1);
            store.SetInt(Keys.Coins, Coins);
        });
        return folder;
    }

    string CopyOf(string profile, string name)
    {
        var folder = Path.Combine(root, name);
        foreach (var file in Directory.GetFiles(profile, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(folder, Path.GetRelativePath(profile, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        return folder;
    }

    static (int Coins, string Cars, int Unlocked) Read(string folder)
    {
        using var store = new SqliteSettingsStore(folder);
        return (store.GetInt(Keys.Coins, -1), store.GetString(Keys.CarsOwned, ""), store.GetInt(Keys.LevelUnlocked(1), 0));
    }

    static (int Coins, string Cars, int Unlocked)? NewestSoundBackup(string folder)
    {
        var newest = Enumerable.Range(1, 3).Select(n => Path.Combine(folder, "backups", $"settings.{n}.db")).FirstOrDefault(p => File.Exists(p) && SqliteFile.IsSound(p));
        if (newest == null) return null;
        return ((int)(long)SqliteFile.Read(newest, Keys.Coins)!, (string)SqliteFile.Read(newest, Keys.CarsOwned)!, (int)((long?)SqliteFile.Read(newest, Keys.LevelUnlocked(1)) ?? 0));
    }
}
