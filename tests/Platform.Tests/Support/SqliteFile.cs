using Microsoft.Data.Sqlite;

namespace Vexo.Tests.Support;

/// <summary>Direct access to a database file, as another program would have: to lay out odd contents and read back
/// what the store wrote.</summary>
static class SqliteFile
{
    public static void Execute(string path, string sql)
    {
        using var c = Open(path, SqliteOpenMode.ReadWriteCreate);
        using var command = c.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>The value of <paramref name="key"/> as it is on the disk, or null.</summary>
    public static object? Read(string path, string key)
    {
        using var c = Open(path, SqliteOpenMode.ReadOnly);
        using var command = c.CreateCommand();
        command.CommandText = "SELECT value FROM settings WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        return command.ExecuteScalar();
    }

    /// <summary>The format number the file's header holds (SQLite's user version).</summary>
    public static long FormatOf(string path)
    {
        using var c = Open(path, SqliteOpenMode.ReadOnly);
        using var command = c.CreateCommand();
        command.CommandText = "PRAGMA user_version";
        return (long)command.ExecuteScalar()!;
    }

    /// <summary>Whether the database passes SQLite's quick check.</summary>
    public static bool IsSound(string path)
    {
        try
        {
            using var c = Open(path, SqliteOpenMode.ReadOnly);
            using var command = c.CreateCommand();
            command.CommandText = "PRAGMA quick_check";
            return command.ExecuteScalar() as string == "ok";
        }
        catch (SqliteException)
        {
            return false;
        }
    }

    /// <summary>A connection that holds the database's write lock until it is disposed, as another program might.</summary>
    public static SqliteConnection Lock(string path)
    {
        var c = Open(path, SqliteOpenMode.ReadWrite);
        using var command = c.CreateCommand();
        command.CommandText = "BEGIN EXCLUSIVE";
        command.ExecuteNonQuery();
        return c;
    }

    static SqliteConnection Open(string path, SqliteOpenMode mode)
    {
        var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString());
        c.Open();
        return c;
    }
}
