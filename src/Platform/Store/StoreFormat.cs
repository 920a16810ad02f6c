using Microsoft.Data.Sqlite;

namespace Vexo.Platform.Store;

/// <summary>The settings database's format, kept in the file's own header (SQLite's user version), so builds of
/// different versions can share one data folder: a store of an older format is brought up to this build's, and one
/// of a newer format (written by a later build) is never written to by this one.</summary>
public static class StoreFormat
{
    /// <summary>The format this build reads and writes. A file made before formats were numbered holds 0, which is
    /// format 1's layout.</summary>
    public const int Current = 1;

    /// <summary>The format a connection's file is in; throws <see cref="NewerStoreFormatException"/>, before anything
    /// is written, for a file of a format newer than <see cref="Current"/>.</summary>
    internal static int Check(SqliteConnection c)
    {
        using var read = c.CreateCommand();
        read.CommandText = "PRAGMA user_version";
        var found = Convert.ToInt32(read.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
        return found > Current ? throw new NewerStoreFormatException(found) : found;
    }

    /// <summary>Marks a file whose layout is in place as this build's format.</summary>
    internal static void Stamp(SqliteConnection c, int found)
    {
        if (found != Current) SettingsDatabase.Execute(c, $"PRAGMA user_version = {Current}");
    }
}
