using Raylib_cs;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Audio;

namespace Vexo.Desktop;

/// <summary>Runs the runtime in a native window: input, then the frame (which draws the scene and the widgets
/// inside it, before its end-of-frame waits), then the swap. The run ends when the game quits; the window's close
/// button asks the game to.</summary>
public static class DesktopHost
{
    public const string Title = "Vexo Racing";
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const string NoDisplayMessage = "no display found: set DISPLAY, or run under xvfb-run";

    /// <summary>The faces of the open window, rasterised while it opened.</summary>
    static FontSet? windowFonts;

    /// <summary>Opens the window, unless it is open already; false without a display. A caller may open it ahead of
    /// <see cref="Run"/>, while it makes the runtime: the window takes a quarter of a second to come up. The
    /// <paramref name="icon"/>'s sizes, painted once the window is up, become its icon.</summary>
    public static bool OpenWindow(bool verbose, Func<IReadOnlyList<Sprite>>? icon = null)
    {
        if (Raylib.IsWindowReady()) return true;
        using (var probe = DisplayProbe.Open())
        {
            if (probe == null) return false;
            // Painted beside the window's own start, which keeps this thread waiting anyway.
            var painting = icon == null ? null : Task.Run(icon);
            windowFonts = FontSet.Rasterise();
            Raylib.SetTraceLogLevel(verbose ? TraceLogLevel.Warning : TraceLogLevel.None);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
            Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
            if (Raylib.IsWindowReady() && painting != null) WindowIcon.Set(painting.Result);
        }
        if (!Raylib.IsWindowReady()) return false;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        return true;
    }

    /// <summary>Closes a window opened ahead that no run took over.</summary>
    public static void CloseWindow()
    {
        if (!Raylib.IsWindowReady()) return;
        windowFonts?.Dispose();
        windowFonts = null;
        Raylib.CloseWindow();
    }

    /// <summary>Opens the window on the runtime's scene (if it isn't open yet) and runs until the game quits. The exit
    /// code: 0 when the game quit or the frames ran out, 1 when the screenshot couldn't be written, 2 without a
    /// display.</summary>
    public static int Run(Runtime runtime, int firstScene, WindowOptions options)
    {
        PaintSpritesAhead(runtime.Resources);
        if (!OpenWindow(options.Verbose))
        {
            Console.Error.WriteLine("VexoRacing: " + NoDisplayMessage);
            return 2;
        }
        var fonts = windowFonts ?? FontSet.Rasterise();
        windowFonts = null;
        // The command line's full screen holds for this run only; the window applies the display on its first frame.
        var graphics = runtime.Get<GraphicsSettings>();
        if (options.Fullscreen) graphics.Display = graphics.Display with { Mode = WindowMode.Borderless };

        var recording = options.Recording;
        var audio = RaylibAudio.Open(recording);
        // Without a sound card the mix still runs, on the frame clock, so the WAV file hears what a player would.
        var fileOnly = audio == null && recording != null ? new WavAudioBackend(recording) : null;
        runtime.Get<AudioSystem>().Backend = (IAudioBackend?)audio ?? fileOnly;
        runtime.Get<Screen>().Capture = new RaylibScreenCapture();
        try
        {
            using var window = new GameWindow(runtime, fonts);
            runtime.LoadFirstScene(firstScene);
            return window.Loop(options);
        }
        finally
        {
            runtime.Get<AudioSystem>().Backend = null;
            runtime.Get<Screen>().Capture = null;
            audio?.Dispose();
            fileOnly?.Dispose();
            CloseWindow();
            Log.Flush();
        }
    }

    /// <summary>Shows why the game can't start in a window of its own (<see cref="FaultWindow"/>) until the player
    /// quits, or for <paramref name="frames"/> frames, with the <paramref name="icon"/> as its icon; without a display
    /// the caller's console line is all there is.</summary>
    public static void ShowFault(string reason, int? frames, string? screenshotPath, bool verbose, Func<IReadOnlyList<Sprite>>? icon = null)
    {
        if (!OpenWindow(verbose, icon)) return;
        var fonts = windowFonts ?? FontSet.Rasterise();
        windowFonts = null;
        try
        {
            FaultWindow.Show(fonts, reason, frames, screenshotPath);
        }
        finally
        {
            fonts.Dispose();
            CloseWindow();
        }
    }

    /// <summary>The resources whose sprites were last set painting ahead.</summary>
    static Resources? paintingAhead;

    /// <summary>The window will draw the sprites, which paint on first use: painting them all side by side in the
    /// background while the window opens and the first scene is built keeps that work off the first frames. A caller
    /// that starts it ahead of <see cref="Run"/> (the app, while the window opens) starts it once: the run's own
    /// call then paints nothing.</summary>
    public static void PaintSpritesAhead(Resources resources)
    {
        if (paintingAhead == resources) return;
        paintingAhead = resources;
        // The sprites are looked up on the thread that owns the runtime; the workers only touch the sprites themselves.
        var sprites = resources.PathsOf<Sprite>().Select(resources.Load<Sprite>).OfType<Sprite>().ToArray();
        // A failed painting is kept by the sprite and thrown again where it is drawn.
        Task.Run(() => Parallel.ForEach(sprites, s => s.PaintAhead()));
    }

    /// <summary>Encodes and writes a capture; a failure is a log line and a false, never a crash.</summary>
    internal static bool WriteCapture(IScreenCapture capture, int width, int height, string path)
    {
        var image = new RgbImage(width, height);
        capture.ReadPixels(image, 0, 0, width, height);
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder != null) Directory.CreateDirectory(folder);
            File.WriteAllBytes(path, PngEncoder.Encode(image));
            Log.Info($"Saved a capture of the window to {path}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not write the capture to {path}: {e.Message}");
            Console.Error.WriteLine($"could not write {path}: {e.Message}");
            return false;
        }
    }
}
