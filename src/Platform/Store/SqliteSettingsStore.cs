using Microsoft.Data.Sqlite;
using Vexo.Platform.Core;

namespace Vexo.Platform.Store;

/// <summary>The settings store in a SQLite database. Every value is read into memory when the store opens, so reads
/// cost nothing; a write of a changed value is one small commit in write-ahead-log mode (on disk when the call
/// returns, so a killed process keeps it); an unchanged value skips the disk. Automatic checkpoints are off, since
/// one can stall a frame: <see cref="Checkpoint"/> runs them at safe moments. A database that can't be opened or
/// read is moved aside, kept for the player, and a fresh one is started.</summary>
public sealed class SqliteSettingsStore : ISettingsStore
{
    public const string FileName = "settings.db";

    readonly Dictionary<string, object> cache = new();
    readonly SqliteConnection connection;
    readonly SqliteCommand upsert;
    readonly SqliteParameter keyParameter, valueParameter;

    public SqliteSettingsStore(string folder)
    {
        Directory.CreateDirectory(folder);
        Path = System.IO.Path.Combine(folder, FileName);
        connection = OpenOrStartFresh();
        upsert = connection.CreateCommand();
        upsert.CommandText = "INSERT INTO settings(key, value) VALUES ($key, $value) ON CONFLICT(key) DO UPDATE SET value = excluded.value";
        keyParameter = upsert.Parameters.Add("$key", SqliteType.Text);
        valueParameter = upsert.Parameters.Add("$value", SqliteType.Blob);
        upsert.Prepare();
    }

    public string Path { get; }

    /// <summary>Where a damaged database was moved this run, if one was.</summary>
    public string? MovedAsidePath { get; private set; }

    public int GetInt(string key, int defaultValue) => cache.TryGetValue(key, out var v) && v is long l ? (int)l : defaultValue;
    public string GetString(string key, string defaultValue) => cache.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public bool HasKey(string key) => cache.ContainsKey(key);

    public void SetInt(string key, int value) => Write(key, (long)value);
    public void SetString(string key, string value) => Write(key, value);

    public void Checkpoint()
    {
        try
        {
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA wal_checkpoint(TRUNCATE)";
            command.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            Log.Warning($"Settings checkpoint failed: {e.Message}");
        }
    }

    public void Dispose()
    {
        Checkpoint();
        upsert.Dispose();
        connection.Dispose();
    }

    void Write(string key, object value)
    {
        if (cache.TryGetValue(key, out var old) && old.Equals(value)) return;
        cache[key] = value;
        try
        {
            keyParameter.Value = key;
            valueParameter.SqliteType = value is long ? SqliteType.Integer : SqliteType.Text;
            valueParameter.Value = value;
            upsert.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            // The value stays in memory for this run; the player keeps playing.
            Log.Error($"Settings write of \"{key}\" failed: {e.Message}");
        }
    }

    SqliteConnection OpenOrStartFresh()
    {
        try
        {
            return OpenAndLoad();
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException)
        {
            cache.Clear();
            SqliteConnection.ClearAllPools();
            MovedAsidePath = Path + ".damaged-" + DateTime.Now.ToString("yyyyMMdd-HHmmss");
            foreach (var suffix in new[] { "", "-wal", "-shm" })
                if (File.Exists(Path + suffix)) File.Move(Path + suffix, MovedAsidePath + suffix, overwrite: true);
            Log.Error($"The settings database {Path} can't be read ({e.Message}); it was moved to {MovedAsidePath} and a fresh one started");
            return OpenAndLoad();
        }
    }

    SqliteConnection OpenAndLoad()
    {
        var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path, Pooling = false }.ToString());
        try
        {
            c.Open();
            Execute(c, "PRAGMA journal_mode=WAL");
            // NORMAL: a commit is in the journal file when it returns, safe against a crash of the game.
            Execute(c, "PRAGMA synchronous=NORMAL");
            Execute(c, "PRAGMA wal_autocheckpoint=0");
            Execute(c, "CREATE TABLE IF NOT EXISTS settings(key TEXT PRIMARY KEY NOT NULL, value) WITHOUT ROWID");
            using var check = c.CreateCommand();
            check.CommandText = "PRAGMA quick_check";
            var verdict = check.ExecuteScalar() as string;
            if (verdict != "ok") throw new InvalidDataException($"integrity check says {verdict}");
            using var read = c.CreateCommand();
            read.CommandText = "SELECT key, value FROM settings";
            using var rows = read.ExecuteReader();
            while (rows.Read())
            {
                var value = rows.GetValue(1);
                if (value is long or string) cache[rows.GetString(0)] = value;
                else Log.Warning($"Settings key \"{rows.GetString(0)}\" holds a value of no known kind; it reads as absent");
            }
            return c;
        }
        catch
        {
            c.Dispose();
            throw;
        }
    }

    static void Execute(SqliteConnection c, string sql)
    {
        using var command = c.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
