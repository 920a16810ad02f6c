using Microsoft.Data.Sqlite;

namespace Vexo.Platform.Store;

/// <summary>Tells a damaged settings file (not a database, corrupt, failing its check, an unexpected layout: it is
/// moved aside) from one that can't be written just now (a full disk, a read-only folder, a lock, a file that
/// can't be opened: it is left as it is), and says why in words for the player.</summary>
static class StoreFault
{
    const int Busy = 5, Locked = 6, ReadOnly = 8, IoError = 10, Corrupt = 11, Full = 13, CantOpen = 14, NotADatabase = 26;
    const int Permission = 3, Authorization = 23;

    /// <summary>Below this much free space, a disk I/O error is taken for a full disk.</summary>
    const long NearlyFullBytes = 256 * 1024;

    /// <summary>A fault the store handles: everything a database, its file or its folder can throw.</summary>
    public static bool IsStoreFault(Exception e) => e is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException;

    public static bool IsDamage(Exception e) => e is InvalidDataException || e is SqliteException { SqliteErrorCode: Corrupt or NotADatabase };

    /// <summary>Why the file at <paramref name="path"/> can't be written, to follow "Progress can't be saved: ".</summary>
    public static string Reason(Exception e, string path)
    {
        var name = Path.GetFileName(path);
        if (Directory.Exists(path)) return $"{name} is a folder, not a file";
        return e switch
        {
            SqliteException { SqliteErrorCode: Full } => "the disk is full",
            SqliteException { SqliteErrorCode: IoError } when IsNearlyFull(path) => "the disk is full",
            SqliteException { SqliteErrorCode: IoError } => "the disk reports an error",
            SqliteException { SqliteErrorCode: ReadOnly or Permission or Authorization } => "the data folder is read-only",
            SqliteException { SqliteErrorCode: Busy or Locked } => $"another program is using {name}",
            SqliteException { SqliteErrorCode: CantOpen } => $"{name} can't be opened",
            _ when IsDamage(e) => $"{name} is damaged",
            UnauthorizedAccessException => "the data folder is read-only",
            _ => e.Message,
        };
    }

    static bool IsNearlyFull(string path)
    {
        try
        {
            return new DriveInfo(Path.GetDirectoryName(Path.GetFullPath(path))!).AvailableFreeSpace < NearlyFullBytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }
}
