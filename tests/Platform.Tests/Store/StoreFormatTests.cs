/*
 * Checks how SqliteSettingsStore treats the format number kept in the database's user_version. A
 * store with a lower number is opened and stamped with StoreFormat.Current; one with a higher
 * number is read where its layout allows, and changes to it stay in memory. The tests set the
 * number with SqliteFile.Execute while no store is open, then let a store run and close before
 * they look at the file again.
 */
using System.Security.Cryptography;
using Vexo.Platform.Core;
using Vexo.Platform.Store;
using Vexo.Tests.Support;

namespace Vexo.Platform.Tests.Store;

/// <summary>Builds of different versions share one data folder: an older store is taken up, and a later build's
/// store is played on but never written to.</summary>
public sealed class StoreFormatTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("vexo-format-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string DbPath => Path.Combine(folder, SqliteSettingsStore.FileName);

    [Fact]
    public void A_new_store_and_one_made_before_formats_were_numbered_both_end_up_in_this_builds_format()
    {
        using (var store = new SqliteSettingsStore(folder)) store.SetInt("Vexo_Coins", 4000);
        Assert.Equal(StoreFormat.Current, SqliteFile.FormatOf(DbPath));

        // SQLite gives 0 for a database whose user_version was never set, so this turns the new
        // store into one from before formats were numbered.
        SqliteFile.Execute(DbPath, "PRAGMA user_version = 0");
        using (var older = new SqliteSettingsStore(folder))
        {
            Assert.Null(older.SaveProblem);
            Assert.Equal(4000, older.GetInt("Vexo_Coins", 2500));
        }
        // The older store was opened and read but given no new values, so opening it is enough to
        // bring the number up to date.
        Assert.Equal(StoreFormat.Current, SqliteFile.FormatOf(DbPath));
    }

    /// <summary>
    /// The last value is the balance to expect. With the same table the 91000 can be read; with a
    /// layout of its own there is no settings table, so the caller's default of 2500 applies.
    /// </summary>
    public static TheoryData<string, string, int> LaterStores => new()
    {
        { "the same table", "CREATE TABLE settings(key TEXT PRIMARY KEY NOT NULL, value) WITHOUT ROWID; INSERT INTO settings VALUES('Vexo_Coins', 91000)", 91000 },
        { "a layout of its own", "CREATE TABLE profile(id INTEGER PRIMARY KEY, coins INTEGER); INSERT INTO profile VALUES(1, 91000)", 2500 },
    };

    [Theory]
    [MemberData(nameof(LaterStores))]
    public void A_later_builds_store_is_played_on_but_left_byte_for_byte_as_it_was_and_the_player_is_told(string kind, string sql, int coins)
    {
        SqliteFile.Execute(DbPath, $"PRAGMA user_version = {StoreFormat.Current + 1}; {sql}");
        // Taken before the store is opened, so that a write made merely by opening it would show
        // as well.
        var before = Fingerprint();
        using var log = Log.Capture();
        using (var store = new SqliteSettingsStore(folder))
        {
            Assert.Equal(coins, store.GetInt("Vexo_Coins", 2500));
            store.Batch(() =>
            {
                store.SetInt("Vexo_Coins", coins + 500);
                store.SetInt("isLevel1Unlocked", 1);
            });
            store.Checkpoint();
            // The change is visible to the running game although it is never saved: 91500 in the
            // first case and 3000 in the second.
            Assert.Equal(coins + 500, store.GetInt("Vexo_Coins", 2500));
            Assert.Equal("the profile is from a newer version of the game", store.SaveProblem);
            Assert.Null(store.MovedAsidePath);
        }
        // Compared after the store has closed, which covers writes at opening, in the batch, at
        // the checkpoint and at exit.
        Assert.True(before == Fingerprint(), $"a later build's store with {kind} was written to");
        // A later format is not damage, so the file must not have been moved aside.
        Assert.Empty(Directory.GetFiles(folder, "*.damaged-*"));
        Assert.Contains(log.Errors, e => e.Contains("newer version") && e.Contains($"store format {StoreFormat.Current + 1}") && e.Contains("saves nothing"));
        Assert.Equal(StoreFormat.Current + 1, SqliteFile.FormatOf(DbPath));
    }

    /// <summary>
    /// Hashes the whole file, header included, so a change that leaves the rows alone still counts
    /// as a write.
    /// </summary>
    string Fingerprint() => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(DbPath)));
}
