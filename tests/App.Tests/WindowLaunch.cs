namespace Vexo.App.Tests;

/// <summary>The way to start the game with a window on this machine.</summary>
static class WindowLaunch
{
    public static Launch? Find()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return new Launch([], KeepDisplay: true);
        var xvfb = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, "xvfb-run")).FirstOrDefault(File.Exists);
        // xvfb-run -a looks for a free display from -n up; starting at a random number keeps runs that start
        // together from sharing one server, which the first to finish would close under the other.
        var first = Random.Shared.Next(100, 30000).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return xvfb == null ? null : new Launch([xvfb, "-a", "-n", first, "-s", "-screen 0 1280x720x24"], KeepDisplay: false);
    }
}
