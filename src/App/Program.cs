using Vexo.Content;
using Vexo.Game.Race;
using Vexo.Desktop;
using Vexo.Platform.Core;
using Vexo.Platform.Hosting;
using Vexo.Platform.Store;

namespace Vexo.App;

static class Program
{
    static int Main(string[] args)
    {
        var (options, errors) = AppOptions.Parse(args);
        if (options == null)
        {
            foreach (var error in errors) Console.Error.WriteLine($"VexoRacing: {error}");
            Console.Error.WriteLine(AppOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(AppOptions.Usage);
            return 0;
        }

        return StartupGuard.Run(options.DataDir, options.Verbose, dataFolder => Run(options, dataFolder));
    }

    static int Run(AppOptions options, string dataFolder)
    {
        using var store = new SqliteSettingsStore(dataFolder);
        var seed = options.Seed ?? Environment.TickCount;
        Log.Info($"Vexo Racing starting: data folder {dataFolder}, seed {seed}");
        using var runtime = PlatformRuntime.Create(GameContent.BuildList(), store, seed);
        runtime.DataFolder = dataFolder;
        GameContent.Register(runtime);

        var firstScene = 0;
        if (options.Scene != null)
        {
            firstScene = runtime.Scenes.IndexOf(options.Scene);
            if (firstScene < 0)
            {
                Console.Error.WriteLine($"VexoRacing: no scene named \"{options.Scene}\"; the build list holds: {string.Join(", ", Enumerable.Range(0, runtime.Scenes.Count).Select(runtime.Scenes.NameAt))}");
                return 2;
            }
        }

        if (options.Overlay != null) OverlayPreview.Spawn(runtime, options.Overlay);
        RaceManager.autopilot = options.Autopilot;
        if (options.Level is int level && !LevelLaunch.Prepare(runtime, level)) return 2;

        if (!options.Headless)
            return DesktopHost.Run(runtime, firstScene, new WindowOptions(options.Fullscreen, options.Screenshot, options.Frames, options.Verbose));
        runtime.LoadFirstScene(firstScene);
        using var stop = StopSignal.Listen();
        new HeadlessHost(runtime).RunUntil(() => stop.Requested, options.Frames ?? 1);
        Log.Info("Vexo Racing stopping");
        return 0;
    }
}
