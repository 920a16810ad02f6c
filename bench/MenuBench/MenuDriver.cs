using System.Diagnostics;
using Vexo.Platform.Core;
using Vexo.Platform.Ui;
using Vexo.RaceHudBench;

namespace Vexo.MenuBench;

/// <summary>Plays the menu frame by frame inside the window's own loop and takes the times: the first menu frame
/// after process start, the frame rate on the main panel and in the showroom, and the race press to the first
/// drawn frame of the track. A frame's hooks run after the frame before was drawn and shown.</summary>
sealed class MenuDriver : Behaviour
{
    const int SettleFrames = 90, MeasuredFrames = 240;
    const int MainFrom = SettleFrames, ShowroomPress = MainFrom + MeasuredFrames, ShowroomFrom = ShowroomPress + SettleFrames;
    const int LevelsPress = ShowroomFrom + MeasuredFrames, RacePress = LevelsPress + 30;
    public const int TotalFrames = RacePress + 200;

    readonly Stopwatch clock = new();
    int frame;
    double firstFrameSeconds, mainFps, showroomFps, raceToTrackMs = double.NaN;
    long raceFrame = -1;

    public bool Finished => !double.IsNaN(raceToTrackMs);

    public static SceneObject Object(MenuDriver driver)
    {
        var o = new SceneObject("MenuBench");
        o.AddComponent(driver);
        return o;
    }

    protected override void Awake() => Runtime.KeepAcrossScenes(SceneObject);

    protected override void Update()
    {
        frame++;
        switch (frame)
        {
            case 2:
                firstFrameSeconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
                break;
            case MainFrom or ShowroomFrom:
                clock.Restart();
                break;
            case ShowroomPress:
                mainFps = MeasuredFrames / clock.Elapsed.TotalSeconds;
                Tap("Button_Race");
                break;
            case LevelsPress:
                showroomFps = MeasuredFrames / clock.Elapsed.TotalSeconds;
                Tap("Button_Race");
                break;
            case RacePress:
                clock.Restart();
                Tap("Button_Race");
                raceFrame = frame;
                break;
        }
        // The showroom opens with an interstitial; close it as a player would.
        if (frame == ShowroomPress + 20) Tap("AdCloseButton");
        // The track loads at the end of the press's frame and is drawn in the next one.
        if (raceFrame > 0 && frame == raceFrame + 2 && Runtime.LoadedSceneName.StartsWith("Track", StringComparison.Ordinal))
            raceToTrackMs = clock.Elapsed.TotalMilliseconds;
    }

    public void Print()
    {
        Console.WriteLine("MenuBench: menu scene, 1280x720, first run");
        Console.WriteLine($"  process start to first menu frame : {firstFrameSeconds,7:F2} s");
        Console.WriteLine($"  main panel with the showroom      : {mainFps,7:F1} fps");
        Console.WriteLine($"  showroom panel                    : {showroomFps,7:F1} fps");
        Console.WriteLine($"  race press to first track frame   : {raceToTrackMs,7:F0} ms");
        Console.WriteLine($"machine: {Environment.ProcessorCount} processors, load {(File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown")}");
        Goals.Print(
            ("process start to the first menu frame", firstFrameSeconds, " s", 0.5, true),
            ("race press to the first track frame", raceToTrackMs, " ms", 150.0, true),
            ("main panel with the showroom", mainFps, " fps", 60.0, false),
            ("showroom panel", showroomFps, " fps", 60.0, false));
    }

    void Tap(string name)
    {
        var target = Runtime.Objects.FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy && !o.IsDestroying);
        if (target == null || !Runtime.Get<UiSystem>().Click(target)) Log.Warning($"MenuBench: nothing to tap at \"{name}\" on frame {frame}");
    }
}
