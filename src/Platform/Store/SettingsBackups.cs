using Microsoft.Data.Sqlite;
using Vexo.Platform.Core;

namespace Vexo.Platform.Store;

/// <summary>The last three verified copies of the settings database, in the "backups" folder of the data folder:
/// settings.1.db the newest, settings.3.db the oldest.</summary>
sealed class SettingsBackups(string dataFolder)
{
    public const string FolderName = "backups";
    const int Kept = 3;

    string Folder => Path.Combine(dataFolder, FolderName);

    /// <summary>Whether any backup is there, sound or not.</summary>
    public bool Any => File.Exists(Slot(1));

    /// <summary>Copies the database at <paramref name="databasePath"/> with SQLite's online backup (which takes a
    /// consistent copy while the game goes on writing), checks the copy with quick_check and makes it the newest,
    /// the oldest dropping out. A copy that fails its check is thrown away; when the database fails the same check
    /// the answer is an <see cref="InvalidDataException"/>, else an <see cref="IOException"/>.</summary>
    public void Make(string databasePath)
    {
        Directory.CreateDirectory(Folder);
        var copy = Path.Combine(Folder, "settings.new.db");
        File.Delete(copy);
        try
        {
            using (var source = Connect(databasePath, SqliteOpenMode.ReadOnly))
            using (var target = Connect(copy, SqliteOpenMode.ReadWriteCreate))
            {
                source.BackupDatabase(target);
                // The copy stands alone, without a journal beside it, and is on the disk before it counts.
                SettingsDatabase.Execute(target, "PRAGMA journal_mode=DELETE");
                if (!IsSound(target))
                {
                    SettingsDatabase.Check(source);
                    throw new IOException("the copy failed its check");
                }
            }
            using (var file = new FileStream(copy, FileMode.Open, FileAccess.ReadWrite)) file.Flush(flushToDisk: true);
        }
        catch
        {
            File.Delete(copy);
            throw;
        }
        for (var n = Kept - 1; n >= 1; n--)
            if (File.Exists(Slot(n))) File.Move(Slot(n), Slot(n + 1), overwrite: true);
        File.Move(copy, Slot(1), overwrite: true);
    }

    /// <summary>The newest backup that passes its check, read whole; null when none does.</summary>
    public StoreBackup? NewestSound()
    {
        for (var n = 1; n <= Kept; n++)
        {
            var path = Slot(n);
            if (!File.Exists(path)) continue;
            var values = new Dictionary<string, object>();
            try
            {
                using var c = Connect(path, SqliteOpenMode.ReadOnly);
                // A later build's backup is that build's to bring back, in its own format.
                StoreFormat.Check(c);
                SettingsDatabase.Check(c);
                SettingsLayout.ReadAll(c, values);
            }
            catch (Exception e) when (e is SqliteException or InvalidDataException or NewerStoreFormatException)
            {
                Log.Warning($"The settings backup {path} can't be used ({e.Message})");
                continue;
            }
            return new StoreBackup(values, File.GetLastWriteTime(path), Path.GetFileName(path));
        }
        return null;
    }

    static bool IsSound(SqliteConnection c)
    {
        try
        {
            SettingsDatabase.Check(c);
            return true;
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException)
        {
            return false;
        }
    }

    string Slot(int n) => Path.Combine(Folder, $"settings.{n}.db");

    static SqliteConnection Connect(string path, SqliteOpenMode mode) =>
        SettingsFile.Connect(new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString());
}
