using System.Runtime.InteropServices;
using Raylib_cs;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Hosting;

namespace Vexo.Desktop;

/// <summary>The open window's frame loop, and the drawing of one frame in the runtime's render slot. The loop ends
/// when the game quits (the close button asks it first), on Ctrl+C or a polite kill, or after the asked-for frames.</summary>
sealed class GameWindow : ISubsystem, IDisposable
{
    readonly Runtime runtime;
    readonly Screen screen;
    readonly SceneRenderer scene = new();
    readonly EdgeSmoothing smoothing = new();
    readonly UiRenderer ui;
    readonly InputReader input = new();
    readonly GraphicsSettings graphics;
    DisplayApplier? display;
    bool captureThisFrame;
    string? capturePath;
    bool captureWritten;
    volatile bool stopAsked;

    /// <summary>Meshes the last frame drew after culling.</summary>
    public int MeshesDrawn => scene.DrawnLastFrame;

    /// <param name="fonts">The faces, rasterised ahead while the window opened; without them they are rasterised now.</param>
    public GameWindow(Runtime runtime, FontSet? fonts = null)
    {
        this.runtime = runtime;
        ui = new UiRenderer(fonts ?? FontSet.Rasterise());
        screen = runtime.Get<Screen>();
        graphics = runtime.Get<GraphicsSettings>();
        runtime.Add(this);
        ReadScreenSize();
    }

    public FrameSlot Slots => FrameSlot.Render;

    /// <summary>Runs frames until the window closes or the asked-for frames have run.</summary>
    public int Loop(WindowOptions options)
    {
        capturePath = options.ScreenshotPath;
        scene.EffectsTiming = options.EffectsTiming;
        display = new DisplayApplier(graphics, options.PlayerWatches);
        graphics.MayPickQuality = options.PlayerWatches;
        // Ctrl+C or a polite kill ends the run like closing the window does: flushed, exit code 0.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToStop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToStop);
        var frames = 0;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var quit = runtime.Get<QuitRequest>();
        while (!quit.IsQuitting && !stopAsked)
        {
            // The close button asks the game, which may ask the player first; it holds for one frame.
            if (Raylib.WindowShouldClose()) quit.AskToClose();
            display.Apply(graphics.MeasuringFrames ? graphics.Display with { FrameRateCap = 0 } : graphics.Display);
            ReadScreenSize();
            input.Read(runtime);
            frames++;
            captureThisFrame = capturePath != null && frames == options.Frames;
            runtime.RunFrame(frames == 1 ? 1f / 60f : Raylib.GetFrameTime());
            if (frames == 1) LogFirstFrame();
            if (frames == options.Frames)
            {
                LogFrameTime(frames, clock);
                return capturePath == null || captureWritten ? 0 : 1;
            }
        }
        LogFrameTime(frames, clock);
        Log.Info(stopAsked ? "The window was closed on a signal" : "The window was closed");
        return 0;
    }

    public void Dispose()
    {
        ui.Dispose();
        smoothing.Dispose();
        scene.Dispose();
    }

    void AskToStop(PosixSignalContext context)
    {
        context.Cancel = true;
        stopAsked = true;
    }

    /// <summary>Draws the frame and shows it: the scene, the widgets, then the captures asked for, before the swap.</summary>
    void ISubsystem.RunSlot(FrameSlot slot)
    {
        Raylib.BeginDrawing();
        if (graphics.SmoothEdges)
        {
            smoothing.Begin(screen.Width, screen.Height);
            scene.Draw(runtime, screen.Width, screen.Height);
            smoothing.End();
        }
        else scene.Draw(runtime, screen.Width, screen.Height);
        ui.Draw(runtime);
        Rlgl.DrawRenderBatchActive();
        screen.FulfilCaptures();
        if (captureThisFrame)
            captureWritten = DesktopHost.WriteCapture(screen.Capture!, screen.Width, screen.Height, capturePath!);
        Raylib.EndDrawing();
    }

    void LogFrameTime(int frames, System.Diagnostics.Stopwatch clock) =>
        Log.Info($"The window ran {frames} frames at {clock.Elapsed.TotalMilliseconds / Math.Max(1, frames):F2} ms a frame; " +
            $"the last drew {scene.DrawnLastFrame} meshes of {runtime.Objects.Count} objects");

    // How long a player waits for the game to show: the start-up's one figure, in every log.
    static void LogFirstFrame()
    {
        var sinceStart = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
        Log.Info($"The first frame is on screen, {sinceStart.TotalSeconds:F2} s after the process started");
    }

    void ReadScreenSize()
    {
        screen.Width = Math.Max(1, Raylib.GetScreenWidth());
        screen.Height = Math.Max(1, Raylib.GetScreenHeight());
    }
}
