using System.Globalization;

namespace Vexo.RaceHudBench;

/// <summary>The memory this process holds in real pages, as the system counts it: the most so far, and now.</summary>
static class PeakMemory
{
    public static double MiB() => Status("VmHWM:") ?? System.Diagnostics.Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0;

    public static double CurrentMiB() => Status("VmRSS:") ?? Environment.WorkingSet / 1048576.0;

    static double? Status(string field)
    {
        if (!File.Exists("/proc/self/status")) return null;
        var line = File.ReadLines("/proc/self/status").First(l => l.StartsWith(field, StringComparison.Ordinal));
        return double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024;
    }
}
