using System.Globalization;

namespace Vexo.RaceHudBench;

/// <summary>The most memory this process has held in real pages so far, as the system counts it.</summary>
static class PeakMemory
{
    public static double MiB()
    {
        if (!File.Exists("/proc/self/status")) return System.Diagnostics.Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0;
        var line = File.ReadLines("/proc/self/status").First(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
        return double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024;
    }
}
