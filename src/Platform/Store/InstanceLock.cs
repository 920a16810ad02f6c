using System.Runtime.InteropServices;

namespace Vexo.Platform.Store;

/// <summary>Holds a data folder for one running game: an exclusive lock on "vexo.lock" in it, which the system
/// releases when the game ends, however it ends. The lock is taken by the game itself as well as by .NET, so a
/// runtime with its file locking switched off (DOTNET_SYSTEM_IO_DISABLEFILELOCKING) still can't share the folder.</summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "vexo.lock";

    /// <summary>The codes for a file that another process holds: Windows' sharing and lock violations, and the
    /// "would block" of a refused lock on Linux and macOS.</summary>
    const int SharingViolation = 32, LockViolation = 33, WouldBlockLinux = 11, WouldBlockMac = 35;
    const int LockExclusive = 2, LockNonBlocking = 4;

    readonly FileStream? file;

    InstanceLock(LockOutcome outcome, FileStream? file = null, string? reason = null)
    {
        Outcome = outcome;
        this.file = file;
        Reason = reason;
    }

    public LockOutcome Outcome { get; }

    /// <summary>Why the lock can't be taken, when <see cref="Outcome"/> is <see cref="LockOutcome.CantLock"/>.</summary>
    public string? Reason { get; }

    /// <summary>Tries to hold <paramref name="folder"/>, which must exist; the outcome says what came of it.</summary>
    public static InstanceLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        Exception refusal;
        try
        {
            return Lock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (IsHeldElsewhere(e.HResult & 0xFFFF))
        {
            return new InstanceLock(LockOutcome.InUse);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            refusal = e;
        }
        // A lock file this user may only read (another user's) locks as well as any.
        try
        {
            return Lock(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None));
        }
        catch (IOException e) when (IsHeldElsewhere(e.HResult & 0xFFFF))
        {
            return new InstanceLock(LockOutcome.InUse);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        if (!TakesFiles(folder)) return new InstanceLock(LockOutcome.ReadOnlyFolder);
        return new InstanceLock(LockOutcome.CantLock, reason: Directory.Exists(path) ? $"{FileName} is a folder, not a file" : refusal.Message);
    }

    public void Dispose() => file?.Dispose();

    static InstanceLock Lock(FileStream file)
    {
        if (OperatingSystem.IsWindows() || flock((int)file.SafeFileHandle.DangerousGetHandle(), LockExclusive | LockNonBlocking) == 0)
            return new InstanceLock(LockOutcome.Held, file);
        var error = Marshal.GetLastPInvokeError();
        file.Dispose();
        return IsHeldElsewhere(error)
            ? new InstanceLock(LockOutcome.InUse)
            : new InstanceLock(LockOutcome.CantLock, reason: $"the file system refuses to lock {FileName} ({Marshal.GetPInvokeErrorMessage(error)})");
    }

    /// <summary>Whether a file can be made in <paramref name="folder"/>: a probe that is gone again when it closes.</summary>
    static bool TakesFiles(string folder)
    {
        try
        {
            using var probe = new FileStream(Path.Combine(folder, $".vexo-probe-{Environment.ProcessId}"), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    static bool IsHeldElsewhere(int code) => code is SharingViolation or LockViolation or WouldBlockLinux or WouldBlockMac;

    [DllImport("libc", SetLastError = true)]
    static extern int flock(int fd, int operation);
}
