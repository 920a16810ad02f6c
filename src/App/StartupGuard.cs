using Vexo.Platform.Core;
using Vexo.Platform.Store;

namespace Vexo.App;

/// <summary>What stands around a run of the game: a usable data folder (else one line and exit 2), the folder held
/// by this game alone (else one line and exit 3, with nothing touched), the log file, and a last handler that puts
/// any unexpected error into the log and one line on the console (exit 1).</summary>
static class StartupGuard
{
    public const string LogFileName = "vexo.log";

    /// <summary>Runs <paramref name="run"/> with the data folder's path and gives its exit code, or the code of what
    /// kept it from running.</summary>
    public static int Run(string? dataDirOption, bool verbose, Func<string, int> run)
    {
        string folder;
        try
        {
            folder = DataFolder.Resolve(dataDirOption);
            DataFolder.Prepare(folder);
        }
        catch (DataFolderException e)
        {
            Console.Error.WriteLine($"VexoRacing: {e.Message}");
            return ExitCode.CantStart;
        }
        using var instance = InstanceLock.TryTake(folder);
        if (instance == null)
        {
            Console.Error.WriteLine($"VexoRacing: another Vexo Racing is already using the data folder {folder}");
            return ExitCode.FolderNotHeld;
        }

        var logPath = Path.Combine(folder, LogFileName);
        using var fileLog = new FileLogSink(logPath);
        Log.Attach(fileLog);
        if (verbose) Log.Attach(new ConsoleLogSink());
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Report(e.ExceptionObject, logPath);
        if (!instance.IsHeld) Log.Warning($"The data folder {folder} can't be locked; another game could use it at the same time");
        try
        {
            return run(folder);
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

    static void Report(object error, string logPath)
    {
        Log.Error($"Vexo Racing stopped on an unexpected error: {error}");
        Log.Flush();
        var message = error is Exception e ? $"{e.GetType().Name}: {e.Message}" : error.ToString();
        Console.Error.WriteLine($"VexoRacing: stopped on an unexpected error ({message}); the details are in {logPath}");
    }
}
