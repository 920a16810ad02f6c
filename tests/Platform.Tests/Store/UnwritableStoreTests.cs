/*
 * Checks SqliteSettingsStore when its file can't be written for a reason other than damage: a full
 * disk, a lock held by another program, or a folder where the database should be. In each case the
 * store must leave what is there alone, go on with the values in memory and give the reason in
 * SaveProblem. Where the obstacle goes away, PendingWrites and a reopened store show that the
 * waiting values reached the disk. Where it stays, the tests check that nothing was written and
 * that the log says so.
 */
using Vexo.Platform.Core;
using Vexo.Platform.Store;
using Vexo.Tests.Support;

namespace Vexo.Platform.Tests.Store;

/// <summary>A store that can't be written just now keeps its file as it is, runs on the values in memory, says why,
/// and writes what waited once the disk takes writes again.</summary>
public sealed class UnwritableStoreTests
{
    [SmallDiskFact]
    public void A_full_disk_at_start_keeps_the_profile_and_the_waiting_writes_land_once_there_is_room()
    {
        using var disk = SmallDisk.Mount(256);
        // The profile has to be on the disk before it is filled, so that the next store has
        // something it could wrongly take for damaged.
        using (var store = new SqliteSettingsStore(disk.Folder))
            store.Batch(() =>
            {
                store.SetInt("Vexo_Coins", 100000);
                store.SetString("Vexo_CarsOwned", "0,3,");
            });
        disk.Fill();

        using (var store = new SqliteSettingsStore(disk.Folder))
        {
            Assert.Null(store.MovedAsidePath);
            Assert.Empty(Directory.GetFiles(disk.Folder, "*.damaged-*"));
            Assert.Equal("the disk is full", store.SaveProblem);
            // Being unable to write must not stop the store from reading. Falling back to the
            // default here would look to the player like lost progress.
            Assert.Equal(100000, store.GetInt("Vexo_Coins", 2500)); // the profile, not a fresh 2,500
            Assert.Equal("0,3,", store.GetString("Vexo_CarsOwned", ""));
            store.Batch(() =>
            {
                store.SetInt("Vexo_Coins", 95000);
                store.SetString("Vexo_CarsOwned", "0,3,1,");
            });
            // Two keys were changed, so two writes wait.
            Assert.Equal(2, store.PendingWrites);
            // With the disk still full, a checkpoint tries again, fails and keeps the same reason;
            // the writes go on waiting.
            store.Checkpoint();
            Assert.Equal("the disk is full", store.SaveProblem);

            disk.Free();
            // The same call now succeeds, clearing the problem and the waiting writes together.
            store.Checkpoint();
            Assert.Null(store.SaveProblem);
            Assert.Equal(0, store.PendingWrites);
        }
        // Using declarations are disposed in reverse order, so this store closes before the small
        // disk it lives on goes away.
        using var reopened = new SqliteSettingsStore(disk.Folder);
        Assert.Equal((95000, "0,3,1,"), (reopened.GetInt("Vexo_Coins", 0), reopened.GetString("Vexo_CarsOwned", "")));
    }

    [SmallDiskFact]
    public void A_disk_that_fills_mid_run_keeps_the_last_saved_values_and_a_frame_after_it_frees_saves_the_rest()
    {
        using var disk = SmallDisk.Mount(256);
        using var log = Log.Capture();
        using (var store = new SqliteSettingsStore(disk.Folder))
        {
            store.SetInt("Vexo_Coins", 2500);
            disk.Fill();
            // A payout big enough that the journal must grow.
            store.Batch(() =>
            {
                store.SetInt("isLevel1Unlocked", 1);
                store.SetInt("Vexo_Coins", 3000);
                // The long text makes the batch need new space. Two small integers alone might
                // still have fitted into space the files already had.
                store.SetString("Vexo_BestTimes", "0:" + new string('1', 20000) + ",");
            });
            Assert.NotNull(store.SaveProblem);
            Assert.Equal(3000, store.GetInt("Vexo_Coins", 0));
            // The disk keeps the balance from before the batch while the store already answers
            // 3000, so the failed save did not leave half a payout behind.
            Assert.Equal(2500L, SqliteFile.Read(store.Path, "Vexo_Coins"));
            Assert.Null(SqliteFile.Read(store.Path, "isLevel1Unlocked")); // neither half of the payout

            disk.Free();
            // The loop plays frames until a retry gets through. The time limit makes a store that
            // never recovers fail the assertion below and not hang the test run.
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (store.SaveProblem != null && DateTime.UtcNow < deadline)
            {
                store.RunSlot(FrameSlot.Commit);
                Thread.Sleep(50);
            }
            Assert.Null(store.SaveProblem);
        }
        // The failure is logged once, however many retries followed it.
        Assert.Single(log.Errors, e => e.Contains("can't be saved"));
        Assert.Contains("Settings are saved to " + Path.Combine(disk.Folder, SqliteSettingsStore.FileName) + " again", log.Lines);
        using var reopened = new SqliteSettingsStore(disk.Folder);
        Assert.Equal((3000, 1), (reopened.GetInt("Vexo_Coins", 0), reopened.GetInt("isLevel1Unlocked", 0)));
    }

    [Fact]
    public void A_database_another_program_holds_locked_refuses_writes_that_then_wait_in_memory()
    {
        // The folder is made here and not in a field because the small disk tests bring their own;
        // the finally block deletes it even when an assertion fails.
        var folder = Directory.CreateTempSubdirectory("vexo-store-").FullName;
        try
        {
            using (var store = new SqliteSettingsStore(folder))
            {
                store.SetInt("Vexo_Coins", 100000);
                // The lock is taken while the store is already open, so opening succeeds and it is
                // the batch that gets refused.
                using (SqliteFile.Lock(store.Path))
                {
                    store.Batch(() =>
                    {
                        store.SetInt("Vexo_Coins", 25000);
                        store.SetString("Vexo_AvatarsOwned", "0,19,");
                    });
                    Assert.Equal("another program is using settings.db", store.SaveProblem);
                    Assert.Equal(2, store.PendingWrites);
                }
                // Runs after the lock's using block has ended; inside it this retry would be
                // refused as well.
                store.Checkpoint();
                Assert.Null(store.SaveProblem);
            }
            using var reopened = new SqliteSettingsStore(folder);
            Assert.Equal((25000, "0,19,"), (reopened.GetInt("Vexo_Coins", 0), reopened.GetString("Vexo_AvatarsOwned", "")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_database_that_cant_be_read_at_all_is_left_alone_and_the_game_runs_on_its_newest_backup()
    {
        var folder = Directory.CreateTempSubdirectory("vexo-store-").FullName;
        try
        {
            // Closing this store makes the backup that the second half of the test runs on.
            using (var store = new SqliteSettingsStore(folder))
                store.SaveProgress(() => store.SetInt("Vexo_Coins", 41000));
            var path = Path.Combine(folder, SqliteSettingsStore.FileName);
            File.Delete(path);
            // An empty folder under the database's name can be neither read nor moved aside as a
            // damaged file, so the values have to come from the backup.
            Directory.CreateDirectory(path); // nothing SQLite can open or read
            using var log = Log.Capture();
            using (var store = new SqliteSettingsStore(folder))
            {
                Assert.Equal(41000, store.GetInt("Vexo_Coins", 2500));
                Assert.Equal("settings.db is a folder, not a file", store.SaveProblem);
                // Progress is saved on purpose, since that is what would normally make a backup
                // due. The last assertion shows that the copy still holds 41000 and was not
                // replaced by a run that could not save.
                store.SaveProgress(() => store.SetInt("Vexo_Coins", 41500));
            }
            Assert.Contains(log.Errors, e => e.Contains("the game runs on the backup settings.1.db") && e.Contains("saves nothing this run"));
            Assert.Empty(Directory.EnumerateFileSystemEntries(path));
            Assert.Equal(41000L, SqliteFile.Read(Path.Combine(folder, "backups", "settings.1.db"), "Vexo_Coins"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_folder_in_place_of_the_database_is_left_alone_and_nothing_is_saved_over_it()
    {
        var folder = Directory.CreateTempSubdirectory("vexo-store-").FullName;
        try
        {
            var inTheWay = Path.Combine(folder, SqliteSettingsStore.FileName);
            // Unlike the test before it, no store has run in this folder, so there is no backup
            // and the game starts on defaults.
            Directory.CreateDirectory(inTheWay);
            using var log = Log.Capture();
            using (var store = new SqliteSettingsStore(folder))
            {
                Assert.Null(store.MovedAsidePath);
                Assert.Equal("settings.db is a folder, not a file", store.SaveProblem);
                store.SetInt("Vexo_Coins", 2550);
                // A value set now lives in memory for the rest of the run, although it can't be
                // saved.
                Assert.Equal(2550, store.GetInt("Vexo_Coins", 0));
            }
            Assert.True(Directory.Exists(inTheWay));
            Assert.Empty(Directory.EnumerateFileSystemEntries(inTheWay));
            Assert.DoesNotContain(log.Lines, l => l.Contains("moved to"));
            // The log names the keys that were lost, so the loss is not silent. It is checked
            // after the store has closed, when no later retry could still save them.
            Assert.Contains(log.Errors, e => e.Contains("These changed settings could not be saved: Vexo_Coins"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
