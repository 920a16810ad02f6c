using System.Globalization;

namespace Vexo.App.Tests;

/// <summary>The way to start the game with a window on this machine.</summary>
static class WindowLaunch
{
    /// <summary>Where each launch under xvfb-run keeps its X authority file; removed when the test run ends.</summary>
    static readonly Lazy<string> AuthorityFolder = new(() =>
    {
        var folder = Directory.CreateTempSubdirectory("vexo-xauth-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => { if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true); };
        return folder;
    });

    static int launches;

    public static Launch? Find()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return new Launch([], KeepDisplay: true);
        var xvfb = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, "xvfb-run")).FirstOrDefault(File.Exists);
        if (xvfb == null) return null;
        // xvfb-run -a looks for a free display from -n up; starting at a random number keeps runs that start
        // together from sharing one server, which the first to finish would close under the other.
        var first = Random.Shared.Next(100, 30000).ToString(CultureInfo.InvariantCulture);
        // Left to make its own authority file, xvfb-run removes the folder it made for it once the game is gone, and
        // when the game ends within moments of starting that removal sometimes fails: xvfb-run then exits 5 in place
        // of the game's own exit code. A file of ours has no folder for it to remove.
        var authority = Path.Combine(AuthorityFolder.Value, Interlocked.Increment(ref launches).ToString(CultureInfo.InvariantCulture));
        return new Launch([xvfb, "-a", "-n", first, "-f", authority, "-s", "-screen 0 1280x720x24"], KeepDisplay: false);
    }
}
