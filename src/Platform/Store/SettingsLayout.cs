using Microsoft.Data.Sqlite;
using Vexo.Platform.Core;

namespace Vexo.Platform.Store;

/// <summary>The one table of the settings database, "settings(key TEXT PRIMARY KEY NOT NULL, value)": created when
/// absent, checked when present, and read.</summary>
static class SettingsLayout
{
    /// <summary>Creates the table in a new database; throws <see cref="InvalidDataException"/> when a "settings" of
    /// another shape is there, which the writes could not use, or when a database with tables has none of that
    /// name (the profile's table is gone).</summary>
    public static void Ensure(SqliteConnection c)
    {
        using var kind = c.CreateCommand();
        kind.CommandText = "SELECT type FROM sqlite_schema WHERE name = 'settings' COLLATE NOCASE";
        switch (kind.ExecuteScalar())
        {
            case null when IsEmpty(c):
                SettingsDatabase.Execute(c, "CREATE TABLE settings(key TEXT PRIMARY KEY NOT NULL, value) WITHOUT ROWID");
                return;
            case null:
                throw new InvalidDataException("the database has no settings table");
            case "table":
                break;
            case var other:
                throw new InvalidDataException($"\"settings\" is a {other}, not a table");
        }
        using var columns = c.CreateCommand();
        columns.CommandText = "SELECT name, pk FROM pragma_table_info('settings')";
        using var rows = columns.ExecuteReader();
        bool keyIsPrimary = false, otherPrimary = false, hasValue = false;
        while (rows.Read())
        {
            var name = rows.GetString(0);
            var primary = rows.GetInt64(1) > 0;
            if (name.Equals("key", StringComparison.OrdinalIgnoreCase)) keyIsPrimary = primary;
            else if (primary) otherPrimary = true;
            if (name.Equals("value", StringComparison.OrdinalIgnoreCase)) hasValue = true;
        }
        if (!keyIsPrimary || otherPrimary || !hasValue)
            throw new InvalidDataException("the settings table is not keyed by \"key\" with a \"value\" column");
    }

    static bool IsEmpty(SqliteConnection c)
    {
        using var count = c.CreateCommand();
        count.CommandText = "SELECT count(*) FROM sqlite_schema";
        return (long)count.ExecuteScalar()! == 0;
    }

    /// <summary>Reads every row into <paramref name="values"/>; a value of no kind the store knows is left out with
    /// a log line. A row that can't be read throws.</summary>
    public static void ReadAll(SqliteConnection c, IDictionary<string, object> values)
    {
        using var read = c.CreateCommand();
        read.CommandText = "SELECT key, value FROM settings";
        using var rows = read.ExecuteReader();
        while (rows.Read()) Keep(rows, values);
    }

    /// <summary>Reads the rows of a damaged database from both ends of the table, so that rows on either side of a
    /// damaged page still come back; stops quietly where the damage is. The connection must not write.</summary>
    public static void ReadWhatCanBeRead(SqliteConnection c, IDictionary<string, object> values)
    {
        // Lets a file shorter than its header says be read up to where it ends.
        SettingsDatabase.Execute(c, "PRAGMA writable_schema=ON");
        foreach (var order in new[] { "ASC", "DESC" })
        {
            try
            {
                using var read = c.CreateCommand();
                read.CommandText = $"SELECT key, value FROM settings ORDER BY key {order}";
                using var rows = read.ExecuteReader();
                while (rows.Read()) Keep(rows, values);
            }
            catch (SqliteException)
            {
                // The rest of this direction is behind the damage.
            }
        }
    }

    static void Keep(SqliteDataReader rows, IDictionary<string, object> values)
    {
        if (rows.GetValue(0) is not string key) return;
        var value = rows.GetValue(1);
        if (value is long or string) values[key] = value;
        else Log.Warning($"Settings key \"{key}\" holds a value of no known kind; it reads as absent");
    }
}
