using System.Globalization;
using Vexo.RaceHudBench;

// Headless: dotnet run -c Release --project bench/RaceHudBench [-- level seed frameTime]
// Window:   xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/RaceHudBench -- window [tracks] [nohud | paired]
if (args.Length > 0 && args[0] == "window")
{
    var tracks = args.Length > 1 && int.TryParse(args[1], CultureInfo.InvariantCulture, out var n) ? n : 8;
    if (args.Contains("paired")) WindowFps.RunPaired(tracks);
    else WindowFps.Run(tracks, hideHud: args.Contains("nohud"));
    return;
}
var level = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 46;
var seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
var frameTime = args.Length > 2 ? float.Parse(args[2], CultureInfo.InvariantCulture) : Vexo.Platform.Core.GameTime.FixedDeltaTime;
// The first race also pays for the JIT compiling the game; the second shows the steady speed.
HeadlessRace.Run(level, seed, frameTime, "first race");
HeadlessRace.Run(level, seed, frameTime, "second race");
