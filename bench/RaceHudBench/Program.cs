using System.Globalization;
using Vexo.RaceHudBench;

// Headless: dotnet run -c Release --project bench/RaceHudBench [-- level seed frameTime]
// Window:   xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/RaceHudBench -- window [tracks] [nohud] [noeffects]
//           (noeffects: the race's particles, skid marks and car sounds off, and no mixing)
//           ... -- memory [tracks]: the tracks raced one after another in one window, the process's memory after each
//           ... -- quality [tracks] [turns]: each track with the low, medium and high presets taking turns in one race
// The effects' cost a frame, each track in turn:
//   ... -- compare [tracks] [rounds]      in the window, the effects off and on in turn (frame times and processor time)
//   ... -- draw-cost [tracks]             in the window, what drawing the effects adds (drawn twice every other frame)
//   ... -- effects-headless [tracks] [rounds]   without a window, the game thread's share: car sounds, effects, the mix
// The HUD's cost a frame:
//   ... -- hud-turns [tracks]             in the window, one race a track with the HUD shown and hidden every 20 frames
var tracksAsked = args.Length > 1 && int.TryParse(args[1], CultureInfo.InvariantCulture, out var t) ? t : 8;
var roundsAsked = args.Length > 2 && int.TryParse(args[2], CultureInfo.InvariantCulture, out var r) ? r : 3;
switch (args.Length > 0 ? args[0] : "")
{
    case "draw-cost":
        WindowFps.DrawCost(tracksAsked);
        return;
    case "memory":
        WindowFps.Memory(tracksAsked);
        return;
    case "effects-headless":
        HeadlessEffectsCost.Run(tracksAsked, roundsAsked);
        return;
    case "hud-turns":
        WindowFps.HudTurns(tracksAsked);
        return;
    case "compare":
        WindowFps.Compare(tracksAsked, roundsAsked);
        return;
    case "quality":
        QualityFps.Run(tracksAsked, args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 12);
        return;
}
if (args.Length > 0 && args[0] == "window")
{
    WindowFps.Run(tracksAsked, hideHud: args.Contains("nohud"), effects: !args.Contains("noeffects"));
    return;
}
var level = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 46;
var seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
var frameTime = args.Length > 2 ? float.Parse(args[2], CultureInfo.InvariantCulture) : Vexo.Platform.Core.GameTime.FixedDeltaTime;
// The first race also pays for compiling the game and for the process's start; the second shows the steady speed.
var first = HeadlessRace.Run(level, seed, frameTime, "first race");
var sinceStart = (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalSeconds;
var peak = PeakMemory.MiB();
GC.Collect();
var heap = GC.GetGCMemoryInfo().HeapSizeBytes / 1048576.0;
var second = HeadlessRace.Run(level, seed, frameTime, "second race");
Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
    "first race: {0:F0}x real time in its loop, {1:F0}x from the process's start to its end ({2:F2} s); this process's peak memory {3:F1} MiB, GC heap after it {4:F1} MiB",
    first.TimesRealTime, first.Simulated / sinceStart, sinceStart, peak, heap));
Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "later race: {0:F0}x real time in its loop", second.TimesRealTime));
Console.WriteLine($"machine: {Environment.ProcessorCount} processors, load {(File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown")}");
Goals.Print(
    ($"level {level} headless, process start to the first race's end", first.Simulated / sinceStart, "x real time", 150.0, false),
    ("heap allocated a steady frame, first race", first.BytesPerFrame, " B", 0.0, true),
    ("heap allocated a steady frame, later race", second.BytesPerFrame, " B", 0.0, true),
    ("peak memory of this process through the first race (store in memory)", peak, " MiB", 80.0, true));
