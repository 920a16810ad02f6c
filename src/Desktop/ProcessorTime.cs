using System.Runtime.InteropServices;

namespace Vexo.Desktop;

/// <summary>The processor time the whole process has used, all its threads together, read without allocating.</summary>
static class ProcessorTime
{
    const int Self = 0;

    [StructLayout(LayoutKind.Sequential)]
    struct Usage
    {
        public long UserSeconds, UserMicroseconds, SystemSeconds, SystemMicroseconds;
        // The rest of struct rusage: fourteen longs of counters not read here.
        public long R0, R1, R2, R3, R4, R5, R6, R7, R8, R9, R10, R11, R12, R13;
    }

    [DllImport("libc", EntryPoint = "getrusage")]
    static extern int GetUsage(int who, out Usage usage);

    /// <summary>Milliseconds of user and system time so far; 0 where the platform can't tell.</summary>
    public static double Milliseconds()
    {
        if (!OperatingSystem.IsLinux() || GetUsage(Self, out var u) != 0) return 0;
        return (u.UserSeconds + u.SystemSeconds) * 1000.0 + (u.UserMicroseconds + u.SystemMicroseconds) / 1000.0;
    }
}
