using System.Globalization;
using Vexo.RaceHudBench;

// Headless: dotnet run -c Release --project bench/RaceHudBench [-- level seed frameTime]
// Window:   xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/RaceHudBench -- window [tracks] [nohud]
//           ... -- quality [tracks] [turns]: each track with the low, medium and high presets taking turns in one race
if (args.Length > 0 && args[0] == "quality")
{
    QualityFps.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 8,
        args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 12);
    return;
}
if (args.Length > 0 && args[0] == "window")
{
    WindowFps.Run(tracks: args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 8, hideHud: args.Contains("nohud"));
    return;
}
var level = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 46;
var seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
var frameTime = args.Length > 2 ? float.Parse(args[2], CultureInfo.InvariantCulture) : Vexo.Platform.Core.GameTime.FixedDeltaTime;
// The first race also pays for the JIT compiling the game; the second shows the steady speed.
HeadlessRace.Run(level, seed, frameTime, "first race");
HeadlessRace.Run(level, seed, frameTime, "second race");
