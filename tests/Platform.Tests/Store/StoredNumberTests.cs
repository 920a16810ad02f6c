/*
 * Checks how GetInt reads a number that was not stored as a plain 32-bit integer. Each test builds
 * the settings table itself with SqliteFile.Execute, because SetInt takes an int and could not
 * produce such values. A store is then opened on that file, and the value it returns is checked
 * along with its warning or with what is written back.
 */
using Vexo.Platform.Core;
using Vexo.Platform.Store;
using Vexo.Tests.Support;

namespace Vexo.Platform.Tests.Store;

public sealed class StoredNumberTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("vexo-store-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The first argument is SQL and goes into the INSERT as it stands, so the inner quotes decide
    /// between text and number. Numbers out of range go to the nearer end: 2147483648 is one above
    /// the maximum and reads as 2147483647. The last two rows mark the length limit: printf pads 7
    /// with zeros, and 32 characters still read as 7 while 33 fall back to the default.
    /// </summary>
    [Theory]
    [InlineData("2147483648", 2147483647, "beyond the 32-bit range")]
    [InlineData("-2147483649", -2147483648, "beyond the 32-bit range")]
    [InlineData("9223372036854775807", 2147483647, "beyond the 32-bit range")]
    [InlineData("'123456'", 123456, "holds the text \"123456\" where a number belongs; it reads as 123456")]
    [InlineData("' -42 '", -42, "holds the text \" -42 \" where a number belongs; it reads as -42")]
    [InlineData("'99999999999999999999'", 2147483647, "beyond the 32-bit range")]
    [InlineData("'lots'", 2500, "holds the text \"lots\", not a whole number; 2500 is used instead")]
    [InlineData("'12.5'", 2500, "not a whole number")]
    [InlineData("printf('%.10000000d', 7)", 2500, "holds 10,000,000 characters of text where a number belongs, which is damage; 2500 is used instead")]
    [InlineData("printf('%.33d', 7)", 2500, "holds 33 characters of text")]
    [InlineData("printf('%.32d', 7)", 7, "it reads as 7")]
    public void Odd_stored_integers_read_as_the_nearest_sound_value_with_a_warning(string sqlValue, int expected, string? warning)
    {
        var path = Path.Combine(folder, SqliteSettingsStore.FileName);
        // The value column has no declared type, so SQLite keeps a number as a number and text as
        // text.
        SqliteFile.Execute(path, $"CREATE TABLE settings(key TEXT PRIMARY KEY NOT NULL, value) WITHOUT ROWID; INSERT INTO settings VALUES('Vexo_Coins', {sqlValue})");
        using var log = Log.Capture();
        using var store = new SqliteSettingsStore(folder);
        Assert.Equal(expected, store.GetInt("Vexo_Coins", 2500));
        // The repeated read has to give the same value without logging a second warning;
        // Assert.Single below checks that.
        Assert.Equal(expected, store.GetInt("Vexo_Coins", 2500));
        var warnings = log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();
        if (warning == null) Assert.Empty(warnings);
        else Assert.Contains(warning, Assert.Single(warnings)); // once, not at every read
        // An odd value is dealt with by itself and does not count as damage to the file.
        Assert.Null(store.MovedAsidePath);
    }

    [Fact]
    public void A_clamped_balance_is_saved_back_as_a_sound_one_after_a_payout()
    {
        var path = Path.Combine(folder, SqliteSettingsStore.FileName);
        SqliteFile.Execute(path, "CREATE TABLE settings(key TEXT PRIMARY KEY NOT NULL, value) WITHOUT ROWID; INSERT INTO settings VALUES('Vexo_Coins', 2147483648)");
        using (var store = new SqliteSettingsStore(folder))
        {
            var coins = store.GetInt("Vexo_Coins", 2500);
            // The sum is made in 64 bits: 2147483647 + 500 = 2147484147, which Math.Min brings
            // back to 2147483647. Added as int it would wrap round to a negative balance.
            store.SetInt("Vexo_Coins", (int)Math.Min((long)coins + 500, int.MaxValue));
        }
        // The stored 2147483648 has been replaced on disk, so the next start reads a number within
        // range.
        Assert.Equal((long)int.MaxValue, SqliteFile.Read(path, "Vexo_Coins"));
    }
}
