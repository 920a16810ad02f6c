using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Vexo.App.Tests;

/// <summary>Kills a program at each write it makes to the store's files, one run a write: strace records the writes
/// of a first run, and stops each later run with SIGKILL just before the write of its turn. The store and its
/// journal are written by the game's thread, the backups by a worker; strace counts writes per thread, so the two
/// families are counted and killed apart.</summary>
sealed partial class WriteKiller(string folder)
{
    const string Syscalls = "pwrite64,write,fsync,fdatasync,ftruncate,rename,renameat,renameat2,unlink,unlinkat";

    /// <summary>Why writes can't be killed here (no strace, or no leave to trace), or null.</summary>
    public static readonly string? Unavailable = Probe();

    /// <summary>One write: the files it belongs to, the system call, and which call of that kind it is there.</summary>
    public sealed record Position(string Family, string Syscall, int Index, string Line);

    static readonly string[] Families = ["store", "backups"];
    static readonly string[] StoreFiles = ["settings.db", "settings.db-wal"];
    static readonly string[] BackupFiles =
        ["backups/settings.new.db", "backups/settings.new.db-journal", "backups/settings.1.db", "backups/settings.2.db", "backups/settings.3.db"];

    /// <summary>The writes a run of <paramref name="command"/> makes, in order.</summary>
    public List<Position> Count(IReadOnlyList<string> command)
    {
        var trace = Path.Combine(Path.GetTempPath(), $"vexo-trace-{Guid.NewGuid():N}.txt");
        try
        {
            Run([.. Strace(Families), "-y", "-o", trace, .. command]);
            var counts = new Dictionary<(string, string), int>();
            var threads = new Dictionary<string, string>();
            var positions = new List<Position>();
            foreach (var line in File.ReadLines(trace))
            {
                if (CallLine().Match(line) is not { Success: true } call) continue;
                var family = line.Contains("/backups/") ? "backups" : "store";
                if (threads.TryAdd(family, call.Groups[1].Value) is false && threads[family] != call.Groups[1].Value)
                    throw new InvalidOperationException($"the {family} files are written by more than one thread, so a write can't be picked by its count");
                var key = (family, call.Groups[2].Value);
                counts[key] = counts.GetValueOrDefault(key) + 1;
                positions.Add(new Position(family, key.Item2, counts[key], line));
            }
            return positions;
        }
        finally
        {
            File.Delete(trace);
        }
    }

    /// <summary>Runs <paramref name="command"/> and kills it just before <paramref name="at"/>; true when the run was
    /// killed there, false when it ended before reaching it.</summary>
    public bool KillAt(Position at, IReadOnlyList<string> command) =>
        Run([.. Strace([at.Family]), "-o", "/dev/null", "-e", $"inject={at.Syscall}:signal=KILL:when={at.Index}", .. command]) != 0;

    /// <summary>strace on the files of <paramref name="families"/> in the folder, and their writes only.</summary>
    string[] Strace(IEnumerable<string> families)
    {
        var files = families.SelectMany(f => f == "store" ? StoreFiles : BackupFiles);
        return ["strace", "-f", "-qq", .. files.SelectMany(f => new[] { "-P", Path.Combine(folder, f) }), "-e", "trace=" + Syscalls];
    }

    static int Run(IReadOnlyList<string> command)
    {
        var info = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in command.Skip(1)) info.ArgumentList.Add(a);
        info.Environment.Remove("DISPLAY");
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(120_000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the traced program did not end");
        }
        Task.WaitAll(output, errors);
        return process.ExitCode;
    }

    static string? Probe()
    {
        if (!OperatingSystem.IsLinux()) return "strace runs on Linux only";
        try
        {
            return Run(["strace", "-f", "-qq", "-o", "/dev/null", "-e", "trace=write", "true"]) == 0 ? null : "strace can't trace here (no leave to ptrace)";
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return "needs strace to kill the game at chosen writes";
        }
    }

    /// <summary>A traced call as strace -f writes it: the thread, the call's name and its arguments; not the
    /// second half of an interrupted call, nor a signal.</summary>
    [GeneratedRegex(@"^(\d+)\s+(\w+)\((?!.*resumed>)")]
    private static partial Regex CallLine();
}
