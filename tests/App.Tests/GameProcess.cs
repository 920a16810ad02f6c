using System.Diagnostics;

namespace Vexo.App.Tests;

/// <summary>Runs the built game as a child process, as a player's machine would.</summary>
sealed class GameProcess : IDisposable
{
    readonly Process process;

    GameProcess(Process process) => this.process = process;

    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "VexoRacing.dll");

    public static GameProcess Start(params string[] args) => Start(Launch.Plain, args);

    /// <summary>Starts the game as <paramref name="launch"/> says: with or without the display, or under a launcher
    /// such as xvfb-run that provides one.</summary>
    public static GameProcess Start(Launch launch, params string[] args) => StartDll(launch, GameDll, args);

    /// <summary>Starts another program of the build (a test driver) the way the game is started.</summary>
    public static GameProcess StartProgram(string name, params string[] args) =>
        StartDll(Launch.Plain, Path.Combine(AppContext.BaseDirectory, name + ".dll"), args);

    static GameProcess StartDll(Launch launch, string dll, string[] args)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var info = new ProcessStartInfo(launch.Launcher.Count > 0 ? launch.Launcher[0] : dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (launch.Launcher.Count > 0)
        {
            foreach (var a in launch.Launcher.Skip(1)) info.ArgumentList.Add(a);
            info.ArgumentList.Add(dotnet);
        }
        info.ArgumentList.Add(dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        if (!launch.KeepDisplay) info.Environment.Remove("DISPLAY");
        return new GameProcess(Process.Start(info)!);
    }

    /// <summary>Runs the game to its end and gives its exit code and everything it printed.</summary>
    public static (int ExitCode, string Output) Run(params string[] args) => Run(Launch.Plain, args);

    public static (int ExitCode, string Output) Run(Launch launch, params string[] args)
    {
        var (exitCode, stdout, stderr) = RunApart(launch, args);
        return (exitCode, stdout + stderr);
    }

    /// <summary>Runs the game to its end and gives its exit code and what it wrote to each stream.</summary>
    public static (int ExitCode, string Stdout, string Stderr) RunApart(params string[] args) => RunApart(Launch.Plain, args);

    static (int ExitCode, string Stdout, string Stderr) RunApart(Launch launch, string[] args)
    {
        using var game = Start(launch, args);
        var stdout = game.process.StandardOutput.ReadToEndAsync();
        var stderr = game.process.StandardError.ReadToEndAsync();
        if (!game.process.WaitForExit(120_000)) throw new TimeoutException("the game did not exit");
        return (game.process.ExitCode, stdout.Result, stderr.Result);
    }

    public bool HasExited => process.HasExited;

    /// <summary>Waits until the program prints <paramref name="line"/> on its standard output.</summary>
    public void WaitForLine(string line, TimeSpan timeout) => WaitFor(process.StandardOutput, l => l == line, line, timeout);

    /// <summary>Waits until a line on standard error (where <c>--verbose</c> puts the log) contains <paramref name="text"/>.</summary>
    public void WaitForError(string text, TimeSpan timeout) => WaitFor(process.StandardError, l => l.Contains(text), text, timeout);

    static void WaitFor(StreamReader output, Func<string, bool> wanted, string what, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (true)
        {
            var next = output.ReadLineAsync();
            if (!next.Wait(deadline - DateTime.UtcNow) || next.Result == null)
                throw new TimeoutException($"the program never printed \"{what}\"");
            if (wanted(next.Result)) return;
        }
    }

    /// <summary>Asks the program to end, as a desktop's log-out or a service manager does (SIGTERM).</summary>
    public void Terminate() => Process.Start("kill", ["-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!.WaitForExit();

    /// <summary>Waits for the program to end and gives its exit code and what it printed on standard error.</summary>
    public (int ExitCode, string Errors) WaitForExit(TimeSpan timeout)
    {
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout)) throw new TimeoutException("the program did not exit");
        return (process.ExitCode, errors.Result);
    }

    public void Kill() => process.Kill(entireProcessTree: true);

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
    }
}
