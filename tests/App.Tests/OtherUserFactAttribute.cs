namespace Vexo.App.Tests;

/// <summary>A test that runs the game as a user other than root, so that file permissions hold: it needs to run as
/// root with setpriv to switch; skipped with the reason elsewhere.</summary>
sealed class OtherUserFactAttribute : FactAttribute
{
    /// <summary>A user and group id that no account of a usual machine has.</summary>
    public const string SpareId = "64123";

    public OtherUserFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess) Skip = "needs root on Linux to run the game as another user";
        else if (Setpriv == null) Skip = "needs setpriv (util-linux) to run the game as another user";
    }

    public static string? Setpriv => new[] { "/usr/bin/setpriv", "/bin/setpriv" }.FirstOrDefault(File.Exists);

    /// <summary>Starts the game as the spare user, with no groups and a home of its own.</summary>
    public static Launch Launch(string home) => LaunchWith([$"HOME={home}"]);

    /// <summary>Starts the game as the spare user, with no groups, its environment changed as <c>env</c> takes it.</summary>
    public static Launch LaunchWith(IEnumerable<string> environment) =>
        new([Setpriv!, "--reuid", SpareId, "--regid", SpareId, "--clear-groups", "env", .. environment], KeepDisplay: false);
}
