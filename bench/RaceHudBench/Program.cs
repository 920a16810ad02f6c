using System.Globalization;
using Vexo.RaceHudBench;

// Headless: dotnet run -c Release --project bench/RaceHudBench [-- level seed frameTime]
// Window:   xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/RaceHudBench -- window [tracks] [nohud] [noeffects]
//           (noeffects: the race's particles, skid marks and car sounds off, and no mixing)
//           ... -- compare [tracks] [rounds]: the effects off and on in turn on each track, and their cost a frame
//           ... -- draw-cost [tracks]: the window's drawing of the effects alone, timed with the GPU waited for
if (args.Length > 0 && args[0] == "draw-cost")
{
    WindowFps.DrawCost(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 8);
    return;
}
//           ... -- effects-headless [tracks] [rounds]: the same without a window, for the game thread's share
if (args.Length > 0 && args[0] == "effects-headless")
{
    HeadlessEffectsCost.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 8,
        args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 3);
    return;
}
if (args.Length > 0 && args[0] == "compare")
{
    WindowFps.Compare(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 8,
        args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 3);
    return;
}
if (args.Length > 0 && args[0] == "window")
{
    var tracks = args.Length > 1 && int.TryParse(args[1], CultureInfo.InvariantCulture, out var n) ? n : 8;
    WindowFps.Run(tracks, hideHud: args.Contains("nohud"), effects: !args.Contains("noeffects"));
    return;
}
var level = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 46;
var seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
var frameTime = args.Length > 2 ? float.Parse(args[2], CultureInfo.InvariantCulture) : Vexo.Platform.Core.GameTime.FixedDeltaTime;
// The first race also pays for the JIT compiling the game; the second shows the steady speed.
HeadlessRace.Run(level, seed, frameTime, "first race");
HeadlessRace.Run(level, seed, frameTime, "second race");
