using Vexo.Content;
using Vexo.Content.Sprites;
using Vexo.Game.Race;
using Vexo.Game.Services;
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
        ParentConsole.Attach();
        var (options, errors) = AppOptions.Parse(args);
        if (options == null)
        {
            foreach (var error in errors) Console.Error.WriteLine($"VexoRacing: {error}");
            Console.Error.WriteLine(AppOptions.Usage);
            return ExitCode.CantStart;
        }
        if (options.Help)
        {
            Console.WriteLine(AppOptions.Usage);
            return ExitCode.Normal;
        }
        if (options.Version)
        {
            Console.WriteLine($"Vexo Racing {BuildVersion.Text}");
            return ExitCode.Normal;
        }

        // Racing a replay again to judge it needs no data folder, so it runs beside a game that holds one.
        if (options.Replay != null && options.Headless) return ReplayLaunch.Check(options.Replay, options.Verbose);
        // A player who started the game from a desktop sees no console: the window says what the line says.
        Action<string>? showFault = options.Headless ? null : reason => DesktopHost.ShowFault(reason, options.Frames, options.Screenshot, options.Verbose, WindowIcon);
        return StartupGuard.Run(options.DataDir, options.Verbose, folder => Run(options, folder), showFault);
    }

    static int Run(AppOptions options, HeldFolder dataFolder)
    {
        WavRecording? recording;
        try
        {
            recording = options.AudioOut == null ? null : WavRecording.Create(options.AudioOut);
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"VexoRacing: the sound can't be written to {options.AudioOut}: {e.Message}");
            return ExitCode.CantStart;
        }
        using (recording) return Run(options, dataFolder, recording);
    }

    static int Run(AppOptions options, HeldFolder dataFolder, WavRecording? recording)
    {
        // The window comes up while the store opens and the game is made: each takes a few tenths of a second, and
        // neither needs the other.
        var making = Task.Run(() => Make(options, dataFolder));
        var windowOpen = !options.Headless && DesktopHost.OpenWindow(options.Verbose, WindowIcon);
        try
        {
            var (store, runtime, firstScene, exitCode) = making.GetAwaiter().GetResult();
            using (store)
            {
                using (runtime)
                {
                    if (exitCode != ExitCode.Normal) return exitCode;
                    // The game's own statics are the thread's that runs the runtime: set here, not where it was made.
                    RaceManager.autopilot = options.Autopilot;
                    RaceManager.autopilotSkill = options.AutopilotSkill;
                    if (options.Headless) exitCode = RunHeadless(options, runtime, firstScene, recording);
                    else
                    {
                        // A capture run goes flat out: nobody watches its frames, only the last one is kept.
                        exitCode = DesktopHost.Run(runtime, firstScene, new WindowOptions(options.Fullscreen, options.Screenshot, options.Frames,
                            options.Verbose, recording, PlayerWatches: options.Screenshot == null));
                        LogPeakMemory();
                    }
                }
                return Unsaved(store) ? ExitCode.Unsaved : exitCode;
            }
        }
        finally
        {
            if (windowOpen) DesktopHost.CloseWindow();
        }
    }

    /// <summary>Whether the run ends with changes that can't reach the disk, after a last try; if so, one line on the
    /// console says why and names them, since nothing else will.</summary>
    static bool Unsaved(ISettingsStore store)
    {
        store.Checkpoint();
        if (store.UnsavedKeys.Count == 0) return false;
        Console.Error.WriteLine($"VexoRacing: {SaveNotice.Prefix}{store.SaveProblem ?? "the store can't be written"}. Not saved: {string.Join(", ", store.UnsavedKeys)}");
        return true;
    }

    /// <summary>The store, the runtime with the game's content, and the scene to start on; an exit code other than 0
    /// when the command line asks for a scene or level that doesn't exist.</summary>
    static (SqliteSettingsStore Store, Runtime Runtime, int FirstScene, int ExitCode) Make(AppOptions options, HeldFolder dataFolder)
    {
        var store = new SqliteSettingsStore(dataFolder.Path, dataFolder.ReadOnly);
        var seed = options.Seed ?? Environment.TickCount;
        Log.Info($"Vexo Racing starting: data folder {dataFolder.Path}, seed {seed}");
        var runtime = PlatformRuntime.Create(GameContent.BuildList(), store, seed);
        runtime.DataFolder = dataFolder.Path;
        GameContent.Register(runtime);
        if (!options.Headless) DesktopHost.PaintSpritesAhead(runtime.Resources);

        var firstScene = 0;
        if (options.Scene != null)
        {
            firstScene = runtime.Scenes.IndexOf(options.Scene);
            if (firstScene < 0)
            {
                Console.Error.WriteLine($"VexoRacing: no scene named \"{options.Scene}\"; the build list holds: {string.Join(", ", Enumerable.Range(0, runtime.Scenes.Count).Select(runtime.Scenes.NameAt))}");
                return (store, runtime, firstScene, ExitCode.CantStart);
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
        return (store, runtime, firstScene, levelFound ? ExitCode.Normal : ExitCode.CantStart);
    }

    static int RunHeadless(AppOptions options, Runtime runtime, int firstScene, WavRecording? recording)
    {
        // Without a window the mix runs on the frame clock into the WAV file, when one is asked for.
        using var sound = recording == null ? null : new WavAudioBackend(recording);
        runtime.Get<AudioSystem>().Backend = sound;
        // Listening before the first scene loads: a stop asked for while it loads still ends the run cleanly.
        using var stop = StopSignal.Listen();
        runtime.LoadFirstScene(firstScene);
        var quit = runtime.Get<QuitRequest>();
        new HeadlessHost(runtime).RunUntil(() => stop.Requested || quit.IsQuitting, options.Frames ?? 1);
        runtime.Get<AudioSystem>().Backend = null;
        LogPeakMemory();
        Log.Info("Vexo Racing stopping");
        return ExitCode.Normal;
    }

    static IReadOnlyList<Sprite> WindowIcon() => GameIcon.WindowSizes.Select(GameIcon.Paint).ToArray();

    static void LogPeakMemory() =>
        Log.Info($"The game held at most {System.Diagnostics.Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0:F1} MiB of memory");
}
