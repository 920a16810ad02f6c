using System.Runtime.InteropServices;
using Raylib_cs;
using Vexo.Platform.Core;

namespace Vexo.Desktop;

/// <summary>The open window's frame loop and the drawing of one frame.</summary>
sealed class GameWindow : IDisposable
{
    readonly Runtime runtime;
    readonly SceneRenderer scene = new();
    readonly UiRenderer ui = new();
    readonly InputReader input = new();
    readonly Action render;
    bool captureThisFrame;
    string? capturePath;
    bool captureWritten;
    volatile bool stopAsked;

    /// <summary>Meshes the last frame drew after culling.</summary>
    public int MeshesDrawn => scene.DrawnLastFrame;

    public GameWindow(Runtime runtime)
    {
        this.runtime = runtime;
        render = Render;
        ReadScreenSize();
    }

    /// <summary>Runs frames until the window closes or the asked-for frames have run.</summary>
    public int Loop(WindowOptions options)
    {
        capturePath = options.ScreenshotPath;
        // Ctrl+C or a polite kill ends the run like closing the window does: flushed, exit code 0.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToStop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToStop);
        var frames = 0;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!Raylib.WindowShouldClose() && !stopAsked)
        {
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
            ReadScreenSize();
            input.Read(runtime);
            frames++;
            captureThisFrame = capturePath != null && frames == options.Frames;
            runtime.RunFrame(frames == 1 ? 1f / 60f : Raylib.GetFrameTime(), render);
            Raylib.EndDrawing();
            if (frames == options.Frames)
            {
                LogFrameTime(frames, clock);
                return capturePath == null || captureWritten ? 0 : 1;
            }
        }
        LogFrameTime(frames, clock);
        Log.Info("The window was closed");
        return 0;
    }

    public void Dispose()
    {
        ui.Dispose();
        scene.Dispose();
    }

    void AskToStop(PosixSignalContext context)
    {
        context.Cancel = true;
        stopAsked = true;
    }

    void Render()
    {
        Raylib.BeginDrawing();
        scene.Draw(runtime, runtime.ScreenWidth, runtime.ScreenHeight);
        ui.Draw(runtime);
        Rlgl.DrawRenderBatchActive();
        if (captureThisFrame)
            captureWritten = DesktopHost.WriteCapture(runtime.ScreenCapture!, runtime.ScreenWidth, runtime.ScreenHeight, capturePath!);
    }

    void LogFrameTime(int frames, System.Diagnostics.Stopwatch clock) =>
        Log.Info($"The window ran {frames} frames at {clock.Elapsed.TotalMilliseconds / Math.Max(1, frames):F2} ms a frame; " +
            $"the last drew {scene.DrawnLastFrame} meshes of {runtime.Objects.Count} objects");

    void ReadScreenSize()
    {
        runtime.ScreenWidth = Math.Max(1, Raylib.GetScreenWidth());
        runtime.ScreenHeight = Math.Max(1, Raylib.GetScreenHeight());
    }
}
