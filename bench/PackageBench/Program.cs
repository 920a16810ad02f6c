using System.Diagnostics;
using System.Globalization;
using Vexo.PackageBench;
using Vexo.RaceHudBench;

// The published Linux build against `dotnet run -c Release`, side by side, each run a whole process, the two taking
// turns (who goes first alternates by round); then every package's size. One command, from the repository:
//   xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/PackageBench [-- --rounds N] [--no-package]
// It packages first (tools/package.sh, all three platforms) and builds the Release game that `dotnet run -c Release`
// runs; --no-package takes dist/ and the Release build as they are. The `dotnet run` side starts that build's
// VexoRacing.dll through the dotnet host, as `dotnet run` does once its build check is done. Without a display the
// window's figures are left out.
var rounds = Option("--rounds", 5);
var windowFrames = Option("--window-frames", 600);
var repo = FindRepository();
Directory.SetCurrentDirectory(repo);
if (!args.Contains("--no-package"))
{
    Shell("bash", "tools/package.sh");
    Shell("dotnet", "build", "-c", "Release", "src/App", "-nologo", "-v", "q");
}
var linuxPackage = Directory.GetFiles("dist", "VexoRacing-*-linux-x64.tar.gz").OrderBy(File.GetLastWriteTimeUtc).LastOrDefault()
    ?? throw new FileNotFoundException("no Linux package in dist/: run tools/package.sh (or drop --no-package)");
var unpacked = Directory.CreateTempSubdirectory("vexo-packagebench-game-").FullName;
Shell("tar", "-xzf", linuxPackage, "-C", unpacked);
var published = new GameBuild("published", Directory.GetFiles(unpacked, "VexoRacing", SearchOption.AllDirectories).Single(), []);
var dotnetRun = new GameBuild("dotnet run", "dotnet", [Path.Combine(repo, "src/App/bin/Release/net10.0/VexoRacing.dll")]);
GameBuild[] builds = [published, dotnetRun];
var hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

Console.WriteLine($"PackageBench: {Path.GetFileName(linuxPackage)} against dotnet run -c Release; {rounds} rounds, load {Load()}");
var starts = builds.ToDictionary(b => b, _ => new List<double>());
var races = builds.ToDictionary(b => b, _ => new List<GameRun>());
for (var round = 0; round < rounds; round++)
    foreach (var build in round % 2 == 0 ? builds : builds.Reverse())
    {
        if (hasDisplay) starts[build].Add(GameRun.Start(build, ["--frames", "3", "--seed", "1"]).FirstFrameSeconds!.Value);
        races[build].Add(GameRun.Start(build, ["--headless", "--level", "46", "--autopilot", "--seed", "1", "--frames", "10000"]));
    }

// The level with the most cars on each track, raced for a few seconds in the window with the cars' effects on and
// the sound heard, so the music is made and held as in a player's game.
int[] busiestLevelOfTrack = [46, 45, 47, 48, 49, 43, 44, 24];
var windowPeak = builds.ToDictionary(b => b, _ => 0.0);
if (hasDisplay)
    for (var track = 0; track < busiestLevelOfTrack.Length; track++)
        foreach (var build in track % 2 == 0 ? builds : builds.Reverse())
        {
            var run = GameRun.Start(build, ["--level", busiestLevelOfTrack[track].ToString(CultureInfo.InvariantCulture), "--autopilot", "--seed", "1",
                "--frames", windowFrames.ToString(CultureInfo.InvariantCulture)], heard: true);
            windowPeak[build] = Math.Max(windowPeak[build], run.PeakMiB!.Value);
        }

double Median(IEnumerable<double> values) => values.Order().ElementAt(values.Count() / 2);
var start = builds.ToDictionary(b => b, b => starts[b].Count > 0 ? Median(starts[b]) : double.NaN);
var speed = builds.ToDictionary(b => b, b => Median(races[b].Select(r => r.TimesRealTime!.Value)));
var headlessPeak = builds.ToDictionary(b => b, b => races[b].Max(r => r.PeakMiB!.Value));
Console.WriteLine($"{"",-56}{"published",12}{"dotnet run",12}{"ratio",8}");
Row("start to the first menu frame (s, median)", start, "F2");
Row("level 46 headless, start to race end (x real time)", speed, "F0");
Row("peak memory, headless race (MiB, most)", headlessPeak, "F1");
Row($"peak memory, window, 8 tracks x {windowFrames} frames (MiB)", windowPeak, "F1");
var sizes = Directory.GetFiles("dist", "VexoRacing-*").Where(p => p.EndsWith(".tar.gz") || p.EndsWith(".zip")).Order().ToArray();
foreach (var package in sizes) Console.WriteLine($"package {Path.GetFileName(package)}: {new FileInfo(package).Length / 1e6:F1} MB");
Console.WriteLine($"load at the end: {Load()}");

var goals = new List<(string, double, string, double, bool)>();
if (hasDisplay) goals.Add(("published build, start to the first menu frame", Math.Round(start[published] * 1000), " ms", 250.0, true));
goals.Add(("published build, level 46 headless, process start to the first race's end", speed[published], "x real time", 150.0, false));
goals.Add(("published build, peak memory of a headless race", headlessPeak[published], " MiB", 50.0, true));
if (hasDisplay) goals.Add(("published build, peak memory of a windowed race over 8 tracks", windowPeak[published] * 1.048576, " MB", 200.0, true));
else Console.WriteLine("PackageBench: no display, so no window figures; run it under xvfb-run");
foreach (var package in sizes) goals.Add(($"package size {Path.GetFileName(package)}", new FileInfo(package).Length / 1e6, " MB", 60.0, true));
Goals.Print([.. goals]);
Directory.Delete(unpacked, recursive: true);
return 0;

void Row(string what, Dictionary<GameBuild, double> figure, string format) =>
    Console.WriteLine($"{what,-56}{figure[published].ToString(format, CultureInfo.InvariantCulture),12}{figure[dotnetRun].ToString(format, CultureInfo.InvariantCulture),12}" +
        $"{(figure[published] / figure[dotnetRun]).ToString("F2", CultureInfo.InvariantCulture),8}");

int Option(string name, int fallback)
{
    var at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length ? int.Parse(args[at + 1], CultureInfo.InvariantCulture) : fallback;
}

static string FindRepository()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "VexoRacing.sln"))) return dir.FullName;
    throw new DirectoryNotFoundException("the bench runs from inside the repository");
}

static void Shell(string program, params string[] arguments)
{
    using var process = Process.Start(program, arguments);
    process.WaitForExit();
    if (process.ExitCode != 0) throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} exited {process.ExitCode}");
}

static string Load() => File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ')[..3]) : "unknown";
