using Vexo.Content;
using Vexo.Game.Race;
using Vexo.Desktop;
using Vexo.Platform.Audio;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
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

        // Racing a replay again to judge it needs no data folder, so it runs beside a game that holds one.
        if (options.Replay != null && options.Headless) return ReplayLaunch.Check(options.Replay, options.Verbose);
        return StartupGuard.Run(options.DataDir, options.Verbose, dataFolder => Run(options, dataFolder));
    }

    static int Run(AppOptions options, string dataFolder)
    {
        // The window comes up while the store opens and the game is made: each takes a few tenths of a second, and
        // neither needs the other.
        var making = Task.Run(() => Make(options, dataFolder));
        var windowOpen = !options.Headless && DesktopHost.OpenWindow(options.Verbose);
        try
        {
            var (store, runtime, firstScene, exitCode) = making.GetAwaiter().GetResult();
            using (store)
            using (runtime)
            {
                if (exitCode != 0) return exitCode;
                // The game's own statics are the thread's that runs the runtime: set here, not where it was made.
                RaceManager.autopilot = options.Autopilot;
                RaceManager.autopilotSkill = options.AutopilotSkill;
                if (!options.Headless)
                    return DesktopHost.Run(runtime, firstScene, new WindowOptions(options.Fullscreen, options.Screenshot, options.Frames, options.Verbose, options.AudioOut));
                return RunHeadless(options, runtime, firstScene);
            }
        }
        finally
        {
            if (windowOpen) DesktopHost.CloseWindow();
        }
    }

    /// <summary>The store, the runtime with the game's content, and the scene to start on; an exit code other than 0
    /// when the command line asks for a scene or level that doesn't exist.</summary>
    static (SqliteSettingsStore Store, Runtime Runtime, int FirstScene, int ExitCode) Make(AppOptions options, string dataFolder)
    {
        var store = new SqliteSettingsStore(dataFolder);
        var seed = options.Seed ?? Environment.TickCount;
        Log.Info($"Vexo Racing starting: data folder {dataFolder}, seed {seed}");
        var runtime = PlatformRuntime.Create(GameContent.BuildList(), store, seed);
        runtime.DataFolder = dataFolder;
        GameContent.Register(runtime);
        if (!options.Headless) DesktopHost.PaintSpritesAhead(runtime.Resources);

        var firstScene = 0;
        if (options.Scene != null)
        {
            firstScene = runtime.Scenes.IndexOf(options.Scene);
            if (firstScene < 0)
            {
                Console.Error.WriteLine($"VexoRacing: no scene named \"{options.Scene}\"; the build list holds: {string.Join(", ", Enumerable.Range(0, runtime.Scenes.Count).Select(runtime.Scenes.NameAt))}");
                return (store, runtime, firstScene, 2);
            }
        }

        if (options.Replay != null)
        {
            if (ReplayLaunch.Load(options.Replay) is not { } replay) return (store, runtime, firstScene, ReplayLaunch.CantRace);
            ReplayLaunch.PlayInWindow(runtime, replay);
            firstScene = ReplayLaunch.SceneOf(runtime, replay);
        }
        if (options.Overlay != null) OverlayPreview.Spawn(runtime, options.Overlay);
        // Without a window nothing is drawn, so the tracks' meshes are never made.
        if (options.Headless) runtime.Get<Screen>().Drawn = false;
        var levelFound = options.Level is not int level || LevelLaunch.Prepare(runtime, level);
        return (store, runtime, firstScene, levelFound ? 0 : 2);
    }

    static int RunHeadless(AppOptions options, Runtime runtime, int firstScene)
    {
        using var sound = HeadlessSound(runtime, options.AudioOut);
        if (options.AudioOut != null && sound == null) return 1;
        // Listening before the first scene loads: a stop asked for while it loads still ends the run cleanly.
        using var stop = StopSignal.Listen();
        runtime.LoadFirstScene(firstScene);
        new HeadlessHost(runtime).RunUntil(() => stop.Requested, options.Frames ?? 1);
        runtime.Get<AudioSystem>().Backend = null;
        Log.Info("Vexo Racing stopping");
        return 0;
    }

    /// <summary>Without a window the mix runs on the frame clock into the WAV file, when one is asked for.</summary>
    static WavAudioBackend? HeadlessSound(Runtime runtime, string? path)
    {
        if (path == null || WavRecording.Create(path) is not { } recording) return null;
        var backend = new WavAudioBackend(recording);
        runtime.Get<AudioSystem>().Backend = backend;
        return backend;
    }
}
