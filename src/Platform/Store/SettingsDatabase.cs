using Microsoft.Data.Sqlite;
using Vexo.Platform.Core;

namespace Vexo.Platform.Store;

/// <summary>The settings database open for writing: in write-ahead-log mode with automatic checkpoints off, its
/// layout and pages checked, and a prepared upsert for the writes.</summary>
sealed class SettingsDatabase : IDisposable
{
    /// <summary>Seconds a write waits for a lock another program holds before it counts as failed.</summary>
    const int BusySeconds = 1;

    readonly SqliteConnection connection;
    readonly SqliteCommand upsert;
    readonly SqliteParameter keyParameter, valueParameter;

    SettingsDatabase(SqliteConnection connection)
    {
        this.connection = connection;
        upsert = connection.CreateCommand();
        upsert.CommandText = "INSERT INTO settings(key, value) VALUES ($key, $value) ON CONFLICT(key) DO UPDATE SET value = excluded.value";
        keyParameter = upsert.Parameters.Add("$key", SqliteType.Text);
        valueParameter = upsert.Parameters.Add("$value", SqliteType.Blob);
        upsert.Prepare();
    }

    /// <summary>Opens (or creates) the database at <paramref name="path"/> and checks it; with <paramref name="values"/>
    /// given, reads every value into it. Throws what <see cref="StoreFault"/> tells apart, and
    /// <see cref="NewerStoreFormatException"/> for a file of a later build.</summary>
    public static SettingsDatabase Open(string path, IDictionary<string, object>? values)
    {
        // SQLite takes an empty file for a new database; where a profile was, an empty one is a profile lost.
        if (values != null && new FileInfo(path) is { Exists: true, Length: 0 }) throw new InvalidDataException("the file is empty");
        var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = BusySeconds }.ToString());
        try
        {
            c.Open();
            // Before anything is written: a file of a later build's format is left exactly as it is.
            var format = StoreFormat.Check(c);
            Execute(c, "PRAGMA journal_mode=WAL");
            // NORMAL: a commit is in the journal file when it returns, safe against a crash of the game.
            Execute(c, "PRAGMA synchronous=NORMAL");
            Execute(c, "PRAGMA wal_autocheckpoint=0");
            SettingsLayout.Ensure(c);
            Check(c);
            StoreFormat.Stamp(c, format);
            if (values != null) SettingsLayout.ReadAll(c, values);
            return new SettingsDatabase(c);
        }
        catch
        {
            c.Dispose();
            throw;
        }
    }

    /// <summary>Writes the values in order as one transaction; on a failure none of them is written. A durable write
    /// is on the disk itself when it returns, not only handed to the system: it survives a power cut too.</summary>
    public void Write(IReadOnlyCollection<KeyValuePair<string, object>> values, bool durable)
    {
        var grouped = values.Count > 1;
        // FULL syncs the journal at the commit; it costs a few milliseconds, so only progress pays for it.
        if (durable) Execute(connection, "PRAGMA synchronous=FULL");
        try
        {
            if (grouped) Execute(connection, "BEGIN IMMEDIATE");
            foreach (var (key, value) in values)
            {
                keyParameter.Value = key;
                valueParameter.SqliteType = value is long ? SqliteType.Integer : SqliteType.Text;
                valueParameter.Value = value;
                upsert.ExecuteNonQuery();
            }
            if (grouped) Execute(connection, "COMMIT");
        }
        catch (SqliteException)
        {
            if (grouped) RollBack();
            throw;
        }
        finally
        {
            if (durable) Execute(connection, "PRAGMA synchronous=NORMAL");
        }
    }

    /// <summary>Folds the journal into the database once a connection of its own, which reads the journal from the
    /// disk rather than from this one's cache, finds the whole store sound: a journal damaged on the disk must not
    /// be copied into the database. Throws <see cref="InvalidDataException"/> when the check fails.</summary>
    public void Checkpoint(string path)
    {
        try
        {
            using (var reader = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false, DefaultTimeout = BusySeconds }.ToString()))
            {
                reader.Open();
                Check(reader);
            }
            Execute(connection, "PRAGMA wal_checkpoint(TRUNCATE)");
        }
        catch (SqliteException e) when (StoreFault.IsDamage(e))
        {
            throw new InvalidDataException(e.Message, e);
        }
        catch (SqliteException e)
        {
            Log.Warning($"Settings checkpoint failed: {e.Message}");
        }
    }

    /// <summary>Throws <see cref="InvalidDataException"/> unless SQLite's quick check finds the database sound.</summary>
    internal static void Check(SqliteConnection c)
    {
        using var check = c.CreateCommand();
        check.CommandText = "PRAGMA quick_check";
        var verdict = check.ExecuteScalar() as string;
        if (verdict != "ok") throw new InvalidDataException($"integrity check says {verdict}");
    }

    public void Dispose()
    {
        upsert.Dispose();
        connection.Dispose();
    }

    // SQLite may have rolled the transaction back already (a full disk can do that); then there is nothing to undo.
    void RollBack()
    {
        try
        {
            Execute(connection, "ROLLBACK");
        }
        catch (SqliteException)
        {
        }
    }

    internal static void Execute(SqliteConnection c, string sql)
    {
        using var command = c.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
