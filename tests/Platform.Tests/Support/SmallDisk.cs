using System.Diagnostics;

namespace Vexo.Tests.Support;

/// <summary>A small tmpfs mounted for one test, to fill up like a full disk. Mounting needs Linux and the right to
/// mount (root); where that is missing the tests that use it are skipped.</summary>
sealed class SmallDisk : IDisposable
{
    /// <summary>Why no small disk can be mounted here, or null when one can.</summary>
    public static readonly string? Unavailable = Probe();

    SmallDisk(string folder) => Folder = folder;

    public string Folder { get; }

    string Filler => Path.Combine(Folder, "filler");

    public static SmallDisk Mount(int kilobytes)
    {
        var folder = Directory.CreateTempSubdirectory("vexo-disk-").FullName;
        var error = Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", folder);
        if (error != null) throw new InvalidOperationException("mount failed: " + error);
        return new SmallDisk(folder);
    }

    /// <summary>Writes a file until the disk refuses more.</summary>
    public void Fill()
    {
        using var file = new FileStream(Filler, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true) file.Write(block);
        }
        catch (IOException)
        {
            // Full: the state the test wants.
        }
    }

    public void Free() => File.Delete(Filler);

    public void Dispose()
    {
        Run("umount", "-l", Folder);
        Directory.Delete(Folder, recursive: true);
    }

    static string? Probe()
    {
        if (!OperatingSystem.IsLinux()) return "a small disk needs Linux's tmpfs";
        try
        {
            using var disk = Mount(64);
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return $"a tmpfs can't be mounted here ({e.Message}); run as root to test a full disk";
        }
    }

    /// <summary>Runs a command; null when it succeeded, else what it said.</summary>
    static string? Run(string command, params string[] args)
    {
        var info = new ProcessStartInfo(command) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? null : error.Trim();
    }
}
