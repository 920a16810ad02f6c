using Microsoft.Data.Sqlite;

namespace Vexo.Platform.Store;

/// <summary>The settings file without writing to it: its values read from a file that can't be opened for writing,
/// the readable rows of a damaged one, and moving a damaged one aside with its journal files.</summary>
static class SettingsFile
{
    static readonly string[] Suffixes = { "", "-wal", "-shm" };

    /// <summary>Reads every value of the file into <paramref name="values"/> without writing anything; false (and
    /// nothing read) when the file can't be read whole. A folder where nothing may be created needs the read to
    /// skip the journal's shared memory, which is safe only while the journal holds no commits.</summary>
    public static bool TryReadAll(string path, IDictionary<string, object> values)
    {
        foreach (var dataSource in ReadOnlySources(path))
        {
            var read = new Dictionary<string, object>();
            try
            {
                using var c = Connect(dataSource);
                SettingsLayout.ReadAll(c, read);
            }
            catch (SqliteException)
            {
                continue;
            }
            foreach (var (key, value) in read) values[key] = value;
            return true;
        }
        return false;
    }

    /// <summary>The rows that can still be read from the damaged file at <paramref name="path"/>.</summary>
    public static Dictionary<string, object> Salvage(string path)
    {
        var values = new Dictionary<string, object>();
        foreach (var dataSource in ReadOnlySources(path))
        {
            try
            {
                using var c = Connect(dataSource);
                SettingsLayout.ReadWhatCanBeRead(c, values);
            }
            catch (SqliteException)
            {
                continue;
            }
            if (values.Count > 0) break;
        }
        return values;
    }

    /// <summary>Moves the file and its journal files to <paramref name="path"/> followed by ".damaged-" and the time;
    /// gives the new path of the file.</summary>
    public static string MoveAside(string path)
    {
        SqliteConnection.ClearAllPools();
        var aside = path + ".damaged-" + DateTime.Now.ToString("yyyyMMdd-HHmmss");
        foreach (var suffix in Suffixes)
            if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix, overwrite: true);
        return aside;
    }

    static IEnumerable<string> ReadOnlySources(string path)
    {
        yield return new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString();
        var journal = new FileInfo(path + "-wal");
        if (!journal.Exists || journal.Length == 0)
            yield return new SqliteConnectionStringBuilder { DataSource = new Uri(Path.GetFullPath(path)).AbsoluteUri + "?immutable=1", Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString();
    }

    /// <summary>An open connection to <paramref name="dataSource"/> (a connection string).</summary>
    public static SqliteConnection Connect(string dataSource)
    {
        var c = new SqliteConnection(dataSource);
        try
        {
            c.Open();
            return c;
        }
        catch
        {
            c.Dispose();
            throw;
        }
    }
}
