/*
 * Covers the everyday contract of SqliteSettingsStore: typed values with defaults, survival across
 * a reopen, a fresh start after damage, and batches that are saved whole or not at all. Tests of
 * lasting values close one store and open another on the same folder, so that nothing can be
 * answered from the first one's memory. The batch test instead compares the live store with
 * SqliteFile.Read, which looks at the database from outside the store.
 */
using Vexo.Platform.Core;
using Vexo.Platform.Store;
using Vexo.Tests.Support;

namespace Vexo.Platform.Tests.Store;

public sealed class SqliteSettingsStoreTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("vexo-store-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Values_survive_a_reopen_and_absent_or_other_kind_keys_read_as_the_default()
    {
        using (var store = new SqliteSettingsStore(folder))
        {
            store.SetInt("Vexo_Coins", 2500);
            store.SetString("Vexo_CarsOwned", "0,3,");
            // The second write to the same key replaces the first, so 7300 is expected after the
            // reopen and not 2500.
            store.SetInt("Vexo_Coins", 7300);
            store.SetString("héllo ünïcode", "ok");
        }
        using var reopened = new SqliteSettingsStore(folder);
        Assert.Equal(7300, reopened.GetInt("Vexo_Coins", 0));
        Assert.Equal("0,3,", reopened.GetString("Vexo_CarsOwned", ""));
        Assert.Equal("ok", reopened.GetString("héllo ünïcode", ""));
        Assert.Equal(2, reopened.GetInt("Vexo_TotalLaps", 2));
        // The stored kind counts, not just the key: asking for the other kind gives the caller's
        // default, here and in the opposite direction on the next line.
        Assert.Equal(-7, reopened.GetInt("Vexo_CarsOwned", -7)); // a string key read as an integer
        Assert.Equal("none", reopened.GetString("Vexo_Coins", "none"));
        Assert.True(reopened.HasKey("Vexo_Coins"));
        Assert.False(reopened.HasKey("isLevel3Unlocked"));
    }

    /// <summary>
    /// The two ends of the 32-bit range, and -1 for the sign, would show a value being narrowed or
    /// losing its sign on the way to the disk and back.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void Integers_keep_their_full_range(int value)
    {
        using (var store = new SqliteSettingsStore(folder)) store.SetInt("k", value);
        using var reopened = new SqliteSettingsStore(folder);
        Assert.Equal(value, reopened.GetInt("k", 0));
    }

    [Fact]
    public void A_damaged_database_is_moved_aside_with_a_log_line_and_a_fresh_one_starts()
    {
        var path = Path.Combine(folder, SqliteSettingsStore.FileName);
        File.WriteAllBytes(path, Enumerable.Range(0, 4096).Select(i => (byte)(i * 7)).ToArray());
        using var log = Log.Capture();
        using (var store = new SqliteSettingsStore(folder))
        {
            Assert.NotNull(store.MovedAsidePath);
            Assert.True(File.Exists(store.MovedAsidePath));
            // The default comes back because the junk bytes held no rows, so the fresh store
            // starts empty.
            Assert.Equal(5, store.GetInt("Vexo_Coins", 5));
            store.SetInt("Vexo_Coins", 10);
        }
        Assert.Contains(log.Errors, e => e.Contains("can't be read") && e.Contains("moved to"));
        using var reopened = new SqliteSettingsStore(folder);
        // The path is set by the store that did the moving. A later store finds a sound file and
        // has nothing to report.
        Assert.Null(reopened.MovedAsidePath);
        Assert.Equal(10, reopened.GetInt("Vexo_Coins", 0));
    }

    [Fact]
    public void A_batch_reaches_the_disk_only_as_a_whole_and_a_batch_inside_it_joins_it()
    {
        using var store = new SqliteSettingsStore(folder);
        store.SetInt("Vexo_Coins", 100000);
        store.Batch(() =>
        {
            store.SetInt("Vexo_Coins", 95000);
            // The inner batch has ended by the time the disk is read below, yet its value is not
            // there: only the end of the outermost batch commits.
            store.Batch(() => store.SetString("Vexo_CarsOwned", "0,1,"));
            Assert.Equal(95000, store.GetInt("Vexo_Coins", 0)); // reads inside see the batch at once
            // Read apart from the store's own view, this shows what a crash at this moment would
            // leave: the old balance and no new car.
            Assert.Equal(100000L, SqliteFile.Read(store.Path, "Vexo_Coins")); // the disk does not, yet
            Assert.Null(SqliteFile.Read(store.Path, "Vexo_CarsOwned"));
            store.SetInt("Vexo_Car", 1);
        });
        // All three keys are there together, including the one set after the inner batch had
        // ended.
        Assert.Equal((95000L, "0,1,", 1L), (SqliteFile.Read(store.Path, "Vexo_Coins"), SqliteFile.Read(store.Path, "Vexo_CarsOwned"), SqliteFile.Read(store.Path, "Vexo_Car")));
    }

    [Fact]
    public void A_batch_that_throws_writes_nothing_and_leaves_the_values_as_they_were()
    {
        using (var store = new SqliteSettingsStore(folder))
        {
            store.SetInt("Vexo_Coins", 100000);
            // The exception has to reach the caller as well as undo the batch, so the code that
            // failed still learns of it.
            Assert.Throws<InvalidOperationException>(() => store.Batch(() =>
            {
                store.SetInt("Vexo_Coins", 25000);
                store.SetString("Vexo_AvatarsOwned", "0,19,");
                throw new InvalidOperationException("cut short");
            }));
            // The undo covers the values in memory too. Otherwise the game would go on with 25000
            // coins that the disk never had.
            Assert.Equal(100000, store.GetInt("Vexo_Coins", 0));
            Assert.False(store.HasKey("Vexo_AvatarsOwned"));
            // A cancelled batch must not be left waiting as unsaved writes, or a later save would
            // bring it back.
            Assert.Equal(0, store.PendingWrites);
        }
        // Checked once more after closing, in case leaving the store wrote some part of the
        // cancelled batch.
        using var reopened = new SqliteSettingsStore(folder);
        Assert.Equal(100000, reopened.GetInt("Vexo_Coins", 0));
        Assert.False(reopened.HasKey("Vexo_AvatarsOwned"));
    }
}
