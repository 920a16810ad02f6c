using System.Runtime.InteropServices;

namespace Vexo.Desktop;

/// <summary>Silences the process's standard error while a native library probes for devices: the sound library
/// prints a page of complaints on a machine without a sound card, where one log line is enough.</summary>
static partial class QuietStderr
{
    const int StandardError = 2;
    const int WriteOnly = 1;

    public static void Run(Action action)
    {
        if (!OperatingSystem.IsLinux())
        {
            action();
            return;
        }
        Console.Error.Flush();
        var saved = dup(StandardError);
        var devNull = open("/dev/null", WriteOnly);
        if (saved < 0 || devNull < 0)
        {
            action();
            return;
        }
        dup2(devNull, StandardError);
        try
        {
            action();
        }
        finally
        {
            dup2(saved, StandardError);
            close(saved);
            close(devNull);
        }
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int dup(int fd);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int dup2(int from, int to);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int close(int fd);
}
