using System.Diagnostics;

namespace Vexo.App.Tests;

/// <summary>Runs the built game as a child process, as a player's machine would.</summary>
sealed class GameProcess : IDisposable
{
    readonly Process process;

    GameProcess(Process process) => this.process = process;

    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "VexoRacing.dll");

    public static GameProcess Start(params string[] args)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(GameDll);
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment.Remove("DISPLAY");
        return new GameProcess(Process.Start(info)!);
    }

    /// <summary>Runs the game to its end and gives its exit code and everything it printed.</summary>
    public static (int ExitCode, string Output) Run(params string[] args)
    {
        using var game = Start(args);
        var stdout = game.process.StandardOutput.ReadToEndAsync();
        var stderr = game.process.StandardError.ReadToEndAsync();
        if (!game.process.WaitForExit(120_000)) throw new TimeoutException("the game did not exit");
        return (game.process.ExitCode, stdout.Result + stderr.Result);
    }

    public void Kill() => process.Kill(entireProcessTree: true);

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
    }
}
