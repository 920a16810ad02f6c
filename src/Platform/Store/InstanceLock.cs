namespace Vexo.Platform.Store;

/// <summary>Holds a data folder for one running game: an exclusive lock on "vexo.lock" in it, which the system
/// releases when the game ends, however it ends.</summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "vexo.lock";

    /// <summary>The codes for a file that another process holds: Windows' sharing and lock violations, and the
    /// "would block" of a refused lock on Linux and macOS.</summary>
    const int SharingViolation = 32, LockViolation = 33, WouldBlockLinux = 11, WouldBlockMac = 35;

    readonly FileStream? file;

    InstanceLock(FileStream? file) => this.file = file;

    /// <summary>The lock, or null when another game holds the folder. In a folder where the lock file can't be made
    /// (read-only), the game goes on unlocked: it can't write there either.</summary>
    public static InstanceLock? TryTake(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            return new InstanceLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return TakeReadOnly(path);
        }
    }

    /// <summary>False when the folder could not be locked (the lock file can't be made there).</summary>
    public bool IsHeld => file != null;

    public void Dispose() => file?.Dispose();

    static InstanceLock? TakeReadOnly(string path)
    {
        try
        {
            return new InstanceLock(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None));
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new InstanceLock(null);
        }
    }

    static bool IsHeldElsewhere(IOException e) => (e.HResult & 0xFFFF) is SharingViolation or LockViolation or WouldBlockLinux or WouldBlockMac;
}
