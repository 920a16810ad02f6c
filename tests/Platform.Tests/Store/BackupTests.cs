/*
 * Runs SqliteSettingsStore over real files in a temporary folder to check when backups are made
 * and how a damaged store is rebuilt from them. The recovery tests start from SaveBackedUpProfile,
 * which leaves a closed store with one backup, then spoil the database, a backup or the journal. A
 * store opened on the same folder, or the one still running, has to notice the damage and repair
 * it. Results are checked from two sides: Stored asks the store, while BackedUp reads a copy on
 * disk without going through the store. Stores are closed before their files are overwritten,
 * except in the journal test, which needs a live one.
 */
using Vexo.Platform.Core;
using Vexo.Platform.Store;
using Vexo.Tests.Support;

namespace Vexo.Platform.Tests.Store;

/// <summary>Progress is backed up, verified, over the last three copies; a damaged store comes back from the newest
/// sound backup, with what the damaged file still holds on top, and says from when.</summary>
public sealed class BackupTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, theory rows included, so no case sees the
    /// files of another.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("vexo-backup-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string DbPath => Path.Combine(folder, SqliteSettingsStore.FileName);
    /// <summary>
    /// Copies are numbered from the newest: 1 is the latest and 3 the oldest one kept. The tests
    /// ask for number 4 to show that it does not exist.
    /// </summary>
    string Backup(int n) => Path.Combine(folder, "backups", $"settings.{n}.db");

    /// <summary>A profile as the game keeps one: it fits on one page of the database.</summary>
    static readonly (string Key, object Value)[] Profile =
    {
        ("Vexo_CarsOwned", "0,3,5,"), ("Vexo_Car", 5L), ("Vexo_AvatarsOwned", "0,2,"), ("Vexo_Avatar", 2L), ("Vexo_Coins", 12000L),
        ("Vexo_Level", 5L), ("Vexo_TrackNumber", 3L), ("Vexo_Difficulty", 1L), ("Vexo_TotalLaps", 2L), ("Vexo_SoundEnabled", 1L),
        ("isLevel0Unlocked", 1L), ("isLevel1Unlocked", 1L), ("isLevel2Unlocked", 1L), ("isLevel3Unlocked", 1L), ("isLevel4Unlocked", 1L),
        ("isLevel5Unlocked", 1L), ("Vexo_BestTimes", "0:61000,1:72000,2:80000,"), ("Vexo_Opt_MasterVolume", 80L),
    };

    [Fact]
    public void Progress_is_backed_up_at_once_then_at_most_once_a_minute_and_at_exit_keeping_the_last_three()
    {
        // Each run adds two copies, one at once and one at exit. Four runs make 1000, 1500, 2000,
        // 2500, 3000, 3500, 4000 and 4500 coins in that order, so the three left at the end hold
        // 4500, 4000 and 3500.
        for (var run = 1; run <= 4; run++)
        {
            using var store = new SqliteSettingsStore(folder);
            store.SetInt("Vexo_Opt_MasterVolume", 10 * run); // a setting: no backup of its own
            // In the first run no copy may exist yet, so number 1 is checked. Later runs find
            // number 1 already there from the run before, and what can still be checked is that
            // the set has not grown past three.
            Assert.False(File.Exists(Backup(run == 1 ? 1 : 4)));
            store.SaveProgress(() => store.SetInt("Vexo_Coins", 1000 * run));
            store.RunSlot(FrameSlot.Commit); // the first backup of a run starts at once, on a worker
            // Without this wait the next read would race the worker that is still writing the
            // copy.
            store.Checkpoint(); // and a checkpoint waits for it
            Assert.Equal(1000L * run, BackedUp(Backup(1), "Vexo_Coins"));
            store.SaveProgress(() => store.SetInt("Vexo_Coins", 1000 * run + 500));
            store.RunSlot(FrameSlot.Commit);
            store.Checkpoint();
            Assert.Equal(1000L * run, BackedUp(Backup(1), "Vexo_Coins")); // not within the minute
        } // the one still due is made at exit
        // Read after the last store is closed, because the 4500 copy is made by closing it. The
        // order also shows that older copies move up a number and are not overwritten in place.
        Assert.Equal((4500L, 4000L, 3500L), (BackedUp(Backup(1), "Vexo_Coins"), BackedUp(Backup(2), "Vexo_Coins"), BackedUp(Backup(3), "Vexo_Coins")));
        Assert.False(File.Exists(Backup(4)));
        Assert.Equal(3, Directory.GetFiles(Path.Combine(folder, "backups")).Length); // standalone copies, no journals
        // The volume was stored outside SaveProgress, so it started no backup, yet it travels with
        // the next one: 10 * 4 = 40 from the fourth run.
        Assert.Equal(40L, BackedUp(Backup(1), "Vexo_Opt_MasterVolume"));
    }

    public static TheoryData<string> Damage => new() { "page hit", "zero length", "table renamed" };

    /// <summary>
    /// The three cases reach the same recovery by different routes: an unreadable page, a file with
    /// nothing in it, and a sound database that has no settings table. None of them leaves a
    /// settings row to read, so the report names the backup alone and counts no newer settings.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_store_comes_back_from_the_newest_backup_and_the_player_is_told_from_when(string damage)
    {
        SaveBackedUpProfile();
        switch (damage)
        {
            case "page hit":
                using (var file = new FileStream(DbPath, FileMode.Open, FileAccess.Write))
                {
                    // Page one of an SQLite file holds the header and the schema, so offset 4096
                    // is where the second page starts. The profile fits on that page, and
                    // overwriting it takes out all the rows while the file still looks like a
                    // database.
                    file.Position = 4096; // the settings table's one page
                    file.Write(Enumerable.Repeat((byte)0xA5, 4096).ToArray());
                }
                break;
            case "zero length":
                // SQLite opens an empty file as a new, empty database without an error, so the
                // store has to recognise this loss by itself.
                File.WriteAllBytes(DbPath, []);
                break;
            case "table renamed":
                SqliteFile.Execute(DbPath, "ALTER TABLE settings RENAME TO old_settings");
                break;
        }

        using var log = Log.Capture();
        using (var store = new SqliteSettingsStore(folder))
        {
            Assert.True(File.Exists(store.MovedAsidePath), damage);
            Assert.All(Profile, p => Assert.Equal(p.Value, Stored(store, p.Key)));
            // The report has to give the time the copy was made, not the time of the recovery, so
            // the expected text is built from the backup file's own timestamp.
            var taken = File.GetLastWriteTime(Backup(1));
            Assert.Equal($"Your saved progress was damaged. It came back from the backup of today at {taken:HH:mm}. The damaged file is kept as {Path.GetFileName(store.MovedAsidePath)}.", store.RecoveryReport);
            Assert.Null(store.SaveProblem);
        }
        Assert.Single(log.Errors, e => e.Contains("can't be read") && e.Contains("settings.1.db"));
        // A second start with nothing to report shows that the recovered values were written to
        // the main database and did not just live in the first store's memory.
        using var reopened = new SqliteSettingsStore(folder);
        Assert.Null(reopened.RecoveryReport);
        Assert.All(Profile, p => Assert.Equal(p.Value, Stored(reopened, p.Key)));
    }

    [Fact]
    public void Rows_the_damaged_file_still_holds_are_newer_than_the_backup_and_come_back_over_it()
    {
        // 3000 values of some 200 characters spread over many pages, so one ruined page costs a
        // few rows and leaves the first and last keys readable.
        const int Rows = 3000;
        using (var store = new SqliteSettingsStore(folder))
            store.SaveProgress(() =>
            {
                for (var i = 0; i < Rows; i++) store.SetString($"k{i:D4}", "backed up" + new string('x', 200));
            });
        // A later run changed the first and the last rows and was killed before its backup.
        SqliteFile.Execute(DbPath, "UPDATE settings SET value = 'newer' WHERE key IN ('k0000', 'k2999')");
        using (var file = new FileStream(DbPath, FileMode.Open, FileAccess.Write))
        {
            // Integer division rounds the middle of the file down to a page start, so that exactly
            // one page is hit.
            file.Position = file.Length / 2 / 4096 * 4096;
            file.Write(Enumerable.Repeat((byte)0xA5, 4096).ToArray());
        }

        using var reopened = new SqliteSettingsStore(folder);
        Assert.Equal(("newer", "newer"), (reopened.GetString("k0000", ""), reopened.GetString("k2999", "")));
        // Covers k0001 to k2998. Rows on the ruined page can come only from the backup; the others
        // are the same in both files.
        Assert.All(Enumerable.Range(1, Rows - 2), i => Assert.StartsWith("backed up", reopened.GetString($"k{i:D4}", "")));
        Assert.Contains("It came back from the backup of today at", reopened.RecoveryReport);
        // The count is of values that differ from the backup. The many unchanged rows that were
        // also read from the damaged file are left out of it.
        Assert.Contains(", and 2 newer settings from the damaged file.", reopened.RecoveryReport);
    }

    /// <summary>
    /// The second argument is the reason the log has to give for passing over the newest copy.
    /// </summary>
    [Theory]
    [InlineData("fails its check", "can't be used")]
    [InlineData("is a later build's", "store format")]
    public void A_backup_that_fails_its_check_is_passed_over_for_the_one_before_it(string newest, string why)
    {
        SaveBackedUpProfile();
        using (var store = new SqliteSettingsStore(folder))
        {
            // Closing this store makes a second backup, which pushes the 12000 copy to number 2
            // and puts 99999 in number 1.
            store.SaveProgress(() => store.SetInt("Vexo_Coins", 99999));
        }
        Assert.Equal(99999L, BackedUp(Backup(1), "Vexo_Coins"));
        if (newest == "is a later build's")
            SqliteFile.Execute(Backup(1), $"PRAGMA user_version = {StoreFormat.Current + 1}");
        else
            using (var file = new FileStream(Backup(1), FileMode.Open, FileAccess.Write))
            {
                file.Position = 4096;
                file.Write(Enumerable.Repeat((byte)0xA5, 4096).ToArray());
            }
        // Emptying the database forces a recovery and leaves no rows in it that could hide which
        // backup was used.
        File.WriteAllBytes(DbPath, []);

        using var log = Log.Capture();
        using var reopened = new SqliteSettingsStore(folder);
        // 12000 can come only from copy 2; 99999 would mean that the spoiled copy had been taken.
        Assert.Equal(12000, reopened.GetInt("Vexo_Coins", 0));
        Assert.Contains(log.Lines, l => l.Contains("settings.1.db can't be used") && l.Contains(why));
        Assert.Contains("It came back from the backup of", reopened.RecoveryReport);
    }

    /// <summary>
    /// The damage can be met first by a due backup (true) or by the checkpoint itself (false), and
    /// both ways must end the same.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_journal_overwritten_while_the_game_runs_is_never_folded_into_the_database_and_nothing_is_lost(bool backupUnderWay)
    {
        SaveBackedUpProfile();
        using (var store = new SqliteSettingsStore(folder))
        {
            store.SaveProgress(() =>
            {
                store.SetInt("Vexo_Coins", 12550);
                store.SetInt("isLevel6Unlocked", 1);
            });
            // SQLite's write-ahead log holds committed changes until a checkpoint copies them into
            // the main file. The payout is in it here, so overwriting it at its full length
            // destroys the payout on disk while the store is still open.
            var journal = DbPath + "-wal";
            File.WriteAllBytes(journal, Enumerable.Repeat((byte)0xA5, (int)new FileInfo(journal).Length).ToArray());
            if (backupUnderWay) store.RunSlot(FrameSlot.Commit); // the backup the payout made due finds the damage
            store.Checkpoint(); // a scene load
            Assert.NotNull(store.MovedAsidePath);
            Assert.Contains("nothing was lost", store.RecoveryReport);
            Assert.Null(store.SaveProblem);
            Assert.Equal(12000L, BackedUp(Backup(1), "Vexo_Coins")); // no copy of the damage became a backup
            Assert.False(File.Exists(Backup(2)));
            store.SaveProgress(() => store.SetInt("Vexo_Coins", 12600));
        }
        using var reopened = new SqliteSettingsStore(folder);
        Assert.Null(reopened.MovedAsidePath);
        // isLevel6Unlocked is not part of Profile and was written to the journal that was then
        // destroyed, so finding it here means the running store supplied it for the fresh file.
        Assert.Equal((12600, 1), (reopened.GetInt("Vexo_Coins", 0), reopened.GetInt("isLevel6Unlocked", 0)));
        Assert.All(Profile.Where(p => p.Key != "Vexo_Coins"), p => Assert.Equal(p.Value, Stored(reopened, p.Key)));
    }

    /// <summary>The profile saved as progress, and its backup made at exit.</summary>
    void SaveBackedUpProfile()
    {
        // No frame slot runs here, so the backup checked below is the one made when the store
        // closes.
        using (var store = new SqliteSettingsStore(folder))
            store.SaveProgress(() =>
            {
                foreach (var (key, value) in Profile)
                    if (value is long l) store.SetInt(key, (int)l);
                    else store.SetString(key, (string)value);
            });
        Assert.Equal(12000L, BackedUp(Backup(1), "Vexo_Coins"));
    }

    /// <summary>
    /// Gives the value in the type Profile uses, so the two compare as objects. Vexo_Car holds a
    /// number, so GetString falls back to the empty default, HasKey finds the key and the result is
    /// 5L. An absent key gives null, where GetInt alone would have shown 0.
    /// </summary>
    static object? Stored(SqliteSettingsStore store, string key) =>
        store.GetString(key, "") is { Length: > 0 } text ? text : store.HasKey(key) ? (long)store.GetInt(key, 0) : null;

    /// <summary>
    /// A missing file gives null, as a missing key does, so an absent backup fails the comparison
    /// and does not throw.
    /// </summary>
    static object? BackedUp(string path, string key) => File.Exists(path) ? SqliteFile.Read(path, key) : null;
}
