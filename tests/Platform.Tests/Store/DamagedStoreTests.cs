/*
 * Checks what SqliteSettingsStore saves from a database that is broken or laid out in a strange
 * way, when there is no backup to turn to. Each test puts such a file in the store's place, opens
 * a store on the folder and compares the rows that came back with the number in the recovery
 * report. The first test makes its files from raw bytes or SQL; the other two fill a real store,
 * close it and then ruin or cut off part of the file.
 */
using Vexo.Platform.Core;
using Vexo.Platform.Store;
using Vexo.Tests.Support;

namespace Vexo.Platform.Tests.Store;

/// <summary>Only damage moves the file aside, and the rows that can still be read come along into the fresh store.</summary>
public sealed class DamagedStoreTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("vexo-store-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string DbPath => Path.Combine(folder, SqliteSettingsStore.FileName);

    /// <summary>
    /// Each row gives a label, the SQL that builds the file and the number of settings that can be
    /// recovered. Empty SQL stands for a file that is no database at all. The index case yields 0
    /// because an index has the right name but no rows to select.
    /// </summary>
    public static TheoryData<string, string, int> Damage => new()
    {
        { "not a database", "", 0 },
        { "a settings table without a primary key", "CREATE TABLE settings(key TEXT, value); INSERT INTO settings VALUES('Vexo_Coins', 123456), ('Vexo_CarsOwned', '0,4,')", 2 },
        { "a settings table keyed by something else", "CREATE TABLE settings(id INTEGER PRIMARY KEY, key TEXT, value); INSERT INTO settings(key, value) VALUES('Vexo_Coins', 123456)", 1 },
        { "a view named settings", "CREATE TABLE t(key, value); INSERT INTO t VALUES('Vexo_Coins', 123456); CREATE VIEW settings AS SELECT key, value FROM t", 1 },
        { "an index named settings", "CREATE TABLE t(key, value); CREATE INDEX settings ON t(key)", 0 },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_or_strange_database_is_moved_aside_and_its_readable_rows_start_the_fresh_one(string kind, string sql, int recovered)
    {
        // The bytes run 0, 7, 14 and so on, wrapping at 256, which cannot match the text that
        // opens an SQLite file.
        if (sql == "") File.WriteAllBytes(DbPath, Enumerable.Range(0, 4096).Select(i => (byte)(i * 7)).ToArray());
        else SqliteFile.Execute(DbPath, sql);
        using var log = Log.Capture();
        using (var store = new SqliteSettingsStore(folder))
        {
            Assert.True(File.Exists(store.MovedAsidePath), kind);
            Assert.Null(store.SaveProblem);
            Assert.Contains(Path.GetFileName(store.MovedAsidePath!), store.RecoveryReport);
            // Leaving off the plural lets one pattern match both "1 setting" and "2 settings".
            Assert.Contains(recovered == 0 ? "none of it could be read" : $"{recovered} setting", store.RecoveryReport);
            if (recovered > 0) Assert.Equal(123456, store.GetInt("Vexo_Coins", 2500));
            // A write to the fresh store, read back after the reopen, shows that the new file
            // takes writes normally whatever layout the old one had.
            store.SetInt("Vexo_Avatar", 3);
        }
        Assert.Contains(log.Errors, e => e.Contains("can't be read") && e.Contains("moved to"));
        using var reopened = new SqliteSettingsStore(folder);
        Assert.Null(reopened.MovedAsidePath);
        Assert.Null(reopened.RecoveryReport);
        Assert.Equal(3, reopened.GetInt("Vexo_Avatar", 0));
        Assert.Equal(recovered > 0 ? 123456 : 2500, reopened.GetInt("Vexo_Coins", 2500));
    }

    [Fact]
    public void Rows_on_both_sides_of_a_damaged_page_come_back()
    {
        const int Rows = 3000;
        // Batch is used and not SaveProgress, since a backup would bring back the lost rows and
        // the upper bound below would fail.
        using (var store = new SqliteSettingsStore(folder))
            store.Batch(() =>
            {
                for (var i = 0; i < Rows; i++) store.SetString($"k{i:D4}", new string('x', 200));
            });
        using (var file = new FileStream(DbPath, FileMode.Open, FileAccess.Write))
        {
            const int PageSize = 4096;
            // Rounds the middle down to a page start. A file of 171 pages has 700416 bytes; half
            // is 350208, which is 85.5 pages, so the write starts at 85 * 4096 = 348160.
            file.Position = file.Length / 2 / PageSize * PageSize;
            file.Write(Enumerable.Repeat((byte)0xA5, PageSize).ToArray());
        }

        using var reopened = new SqliteSettingsStore(folder);
        Assert.NotNull(reopened.MovedAsidePath);
        var back = Enumerable.Range(0, Rows).Count(i => reopened.HasKey($"k{i:D4}"));
        // Fewer than 3000, because the ruined page held some rows, but at least half. Finding both
        // the first and the last key then shows that reading did not stop at the damage.
        Assert.InRange(back, Rows / 2, Rows - 1);
        Assert.True(reopened.HasKey("k0000") && reopened.HasKey($"k{Rows - 1:D4}"));
        Assert.Contains($"{back} settings came back", reopened.RecoveryReport);
    }

    [Fact]
    public void A_truncated_database_gives_back_the_rows_that_are_still_there()
    {
        const int Rows = 500;
        using (var store = new SqliteSettingsStore(folder))
            store.Batch(() =>
            {
                for (var i = 0; i < Rows; i++) store.SetString($"k{i:D4}", new string('x', 200));
            });
        // Cuts at a page boundary: 32 pages are 131072 bytes, nine tenths of that is 117964, and
        // rounding down leaves 28 whole pages.
        using (var file = new FileStream(DbPath, FileMode.Open, FileAccess.Write)) file.SetLength(file.Length * 9 / 10 / 4096 * 4096); // the end of the file is lost

        using var reopened = new SqliteSettingsStore(folder);
        Assert.NotNull(reopened.MovedAsidePath);
        // Compares the whole value, so a row that came back with its text cut short would not
        // count.
        var back = Enumerable.Range(0, Rows).Count(i => reopened.GetString($"k{i:D4}", "") == new string('x', 200));
        Assert.InRange(back, 1, Rows - 1);
        Assert.Contains($"{back} settings came back", reopened.RecoveryReport);
    }
}
