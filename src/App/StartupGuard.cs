using System.Runtime.InteropServices;
using Vexo.Platform.Core;
using Vexo.Platform.Store;

namespace Vexo.App;

/// <summary>What stands around a run of the game: a usable data folder (else one line and exit 2), the folder held
/// by this game alone (else one line and exit 3, with nothing touched), the log file, and a last handler that puts
/// any unexpected error into the log and one line on the console (exit 1). A fault that keeps the game from starting
/// is also shown to a player who started it without a console, through <c>showFault</c>.</summary>
static class StartupGuard
{
    public const string LogFileName = "vexo.log";

    /// <summary>Runs <paramref name="run"/> on the data folder and gives its exit code, or the code of what kept it
    /// from running.</summary>
    public static int Run(string? dataDirOption, bool verbose, Func<HeldFolder, int> run, Action<string>? showFault = null)
    {
        string folder;
        try
        {
            folder = DataFolder.Open(dataDirOption);
        }
        catch (DataFolderException e)
        {
            return Refuse(ExitCode.CantStart, e.Message, showFault);
        }
        using var instance = InstanceLock.Take(folder);
        switch (instance.Outcome)
        {
            case LockOutcome.InUse:
                return Refuse(ExitCode.FolderNotHeld, $"another Vexo Racing is already using the data folder {folder}", showFault);
            case LockOutcome.CantLock:
                return Refuse(ExitCode.FolderNotHeld, $"the data folder {folder} can't be locked ({instance.Reason}), so another game could use it at the same time", showFault);
        }

        var logPath = Path.Combine(folder, LogFileName);
        using var fileLog = new FileLogSink(logPath);
        Log.Attach(fileLog);
        if (verbose) Log.Attach(new ConsoleLogSink());
        // First, so any log a player sends says which build wrote it.
        Log.Info($"Vexo Racing {BuildVersion.Text}, {RuntimeInformation.RuntimeIdentifier}");
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Report(e.ExceptionObject, logPath);
        try
        {
            return run(new HeldFolder(folder, ReadOnly: instance.Outcome == LockOutcome.ReadOnlyFolder));
        }
        catch (Exception e)
        {
            Report(e, logPath);
            return ExitCode.Failed;
        }
        finally
        {
            Log.Flush();
        }
    }

    static int Refuse(int exitCode, string reason, Action<string>? showFault)
    {
        Console.Error.WriteLine($"VexoRacing: {reason}");
        showFault?.Invoke(reason);
        return exitCode;
    }

    static void Report(object error, string logPath)
    {
        Log.Error($"Vexo Racing stopped on an unexpected error: {error}");
        Log.Flush();
        var message = error is Exception e ? $"{e.GetType().Name}: {e.Message}" : error.ToString();
        Console.Error.WriteLine($"VexoRacing: stopped on an unexpected error ({message}); the details are in {logPath}");
    }
}
