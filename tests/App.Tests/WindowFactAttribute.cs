namespace Vexo.App.Tests;

/// <summary>A test that needs a window: it runs on this session's display, or under xvfb-run, and is skipped with
/// a message when neither exists.</summary>
sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (WindowLaunch.Find() == null) Skip = "no display and no xvfb-run on PATH: install xvfb to run the window tests";
    }
}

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
