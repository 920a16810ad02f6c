using System.Diagnostics;
using System.Globalization;
using Vexo.CareerBench;
using Vexo.Game.Options;
using Vexo.RaceBench;

// The career as a player would play it, through the real game headless (its scenes, payouts and store): from a
// fresh profile every level in order, retrying a lost level, after every race buying the dearest car the coins can
// pay for; at full skill, at half and as a first-time keyboard player, on every seed. Then the ramp: the checked
// levels in the starting car and in the car a career affords by then, at each skill over the seeds; level 1 in the
// starting car over the seeds, the hard contacts in an 11-car race on each track, and the lap times by price. The
// pieces run in processes of their own, several at once.
//   dotnet run -c Release --project bench/CareerBench -- [--difficulty normal] [--seeds 1-10] [--skills 1,0.5,0] [--levels 1,5,..] [--parts ramp|sweep,cars] [--jobs N]
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
if (args.Length > 0 && args[0] == "--unit")
{
    Units.Run(Enum.Parse<Difficulty>(args[1], ignoreCase: true), args[2..]);
    return 0;
}
if (args.Contains("--help"))
{
    Console.WriteLine("usage: CareerBench [--difficulty easy|normal|hard] [--seeds FIRST-LAST] [--skills S,S..] [--levels N,N..] [--parts ramp|sweep,cars] [--jobs N]");
    return 0;
}
var seeds = Seeds(Arg("--seeds") ?? "1-10");
var skills = (Arg("--skills") ?? "1,0.5,0").Split(',').Select(s => float.Parse(s, CultureInfo.InvariantCulture)).ToArray();
var levels = (Arg("--levels") ?? "1,5,10,12,13,15,20,25,30,35,40,45,50").Split(',').Select(l => int.Parse(l, CultureInfo.InvariantCulture) - 1).ToArray();
var difficulty = Enum.Parse<Difficulty>(Arg("--difficulty") ?? "normal", ignoreCase: true);
// "ramp": the careers, level 1 and the sweep; "sweep": the sweep alone; "cars": the contacts and the lap times by price.
var parts = (Arg("--parts") ?? "ramp,cars").Split(',');
var jobs = int.Parse(Arg("--jobs") ?? Math.Max(2, Environment.ProcessorCount / 2).ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

var units = new List<string[]>();
var ramp = parts.Contains("ramp");
if (ramp || parts.Contains("sweep"))
    foreach (var skill in skills)
        foreach (var seed in seeds)
        {
            if (ramp) units.Add(["career", Text(skill), Text(seed)]);
            if (ramp) foreach (var assists in new[] { "on", "off" }) units.Add(["first", Text(skill), Text(seed), assists]);
            foreach (var level in levels)
                foreach (var car in new[] { "start", "afford" }) units.Add(["sweep", Text(skill), Text(seed), Text(level), car]);
        }
if (parts.Contains("cars"))
    for (var track = 0; track < BenchTracks.Count; track++)
    {
        units.Add(["crowd", "1", Text(seeds[0]), Text(track)]);
        units.Add(["prices", "1", Text(seeds[0]), Text(track)]);
    }

var clock = Stopwatch.StartNew();
var found = await RunAll(units, jobs, difficulty);
Console.WriteLine($"CareerBench: {difficulty.ToString().ToUpperInvariant()}, fresh profile (2,500 coins, Hydra, the driving assists on), careers and levels over seeds {seeds[0]}-{seeds[^1]}; {Environment.ProcessorCount} processors, load {Load()}");
var report = new CareerReport(found, seeds, levels);
if (ramp)
{
    foreach (var skill in skills) report.Career(Text(skill));
    Console.WriteLine();
    foreach (var skill in skills) report.Ramp(Text(skill));
}
if (ramp || parts.Contains("sweep")) report.Sweep(skills.Select(Text).ToArray());
if (parts.Contains("cars"))
{
    Crowds();
    Prices();
}
Console.WriteLine($"({clock.Elapsed.TotalMinutes:F1} minutes, {jobs} at a time, load {Load()})");
if (ramp) report.Goals(difficulty, skills.Select(Text).ToArray());
return 0;

void Crowds()
{
    var rows = Enumerable.Range(0, BenchTracks.Count).Select(t => found[Key("crowd", "1", Text(seeds[0]), Text(t))].First(r => r[0] == "crowd")).ToList();
    var perCar = rows.Select(r => 2.0 * int.Parse(r[2]) / int.Parse(r[3])).ToList();
    Console.WriteLine();
    Console.WriteLine($"contacts per car per race: {perCar.Average():F2}");
    Console.WriteLine($"  (level {Units.CrowdedLevel + 1}'s set-up on each track, 11 cars: {string.Join(", ", rows.Select((r, i) => $"track {i} {perCar[i]:F2}"))}; " +
        $"the player spun by a contact in {rows.Count(r => r[4] == "1")} of {rows.Count})");
}

void Prices()
{
    var best = new double[BenchTracks.Count, CarModels.Count];
    for (var t = 0; t < BenchTracks.Count; t++)
        foreach (var row in found[Key("prices", "1", Text(seeds[0]), Text(t))].Where(r => r[0] == "prices"))
            best[t, int.Parse(row[2])] = double.Parse(row[3], CultureInfo.InvariantCulture);
    // The models are in price order: each must lap faster than the one before it on every track; the step is
    // measured on the mean over the tracks.
    var mean = Enumerable.Range(0, CarModels.Count).Select(m => Enumerable.Range(0, BenchTracks.Count).Average(t => best[t, m])).ToArray();
    var misses = new List<string>();
    for (var t = 0; t < BenchTracks.Count; t++)
        for (var m = 1; m < CarModels.Count; m++)
            if (best[t, m] >= best[t, m - 1]) misses.Add($"{CarModels.Name(m)} on track {t}");
    var smallest = Enumerable.Range(1, CarModels.Count - 1).Min(m => (mean[m - 1] - mean[m]) / mean[m - 1]);
    Console.WriteLine($"lap time by price: monotonic {(misses.Count == 0 ? "yes" : "no")}, smallest step {smallest * 100:F1}%");
    if (misses.Count > 0) Console.WriteLine($"  (not faster than the car below it: {string.Join(", ", misses)})");
    Console.WriteLine("  (best lap in an 11-car race gridded by price, each car as its player has it, full skill; by track, then the mean)");
    for (var m = 0; m < CarModels.Count; m++)
    {
        var laps = Enumerable.Range(0, BenchTracks.Count).Select(t => best[t, m]).ToList();
        var step = m == 0 ? "" : $"  {(mean[m - 1] - mean[m]) / mean[m - 1] * 100,5:F1}%";
        Console.WriteLine($"  {CarModels.Name(m),-10} {string.Join(" ", laps.Select(l => l.ToString("F2").PadLeft(6)))}  {laps.Average(),6:F2}{step}");
    }
}

static async Task<Dictionary<string, List<string[]>>> RunAll(List<string[]> units, int jobs, Difficulty difficulty)
{
    var results = new Dictionary<string, List<string[]>>();
    using var gate = new SemaphoreSlim(jobs);
    var tasks = units.Select(async unit =>
    {
        await gate.WaitAsync();
        try
        {
            var lines = await RunUnit(unit, difficulty);
            lock (results) results[Key(unit)] = lines;
        }
        finally
        {
            gate.Release();
        }
    });
    await Task.WhenAll(tasks);
    return results;
}

static async Task<List<string[]>> RunUnit(string[] unit, Difficulty difficulty)
{
    var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
    start.ArgumentList.Add("--unit");
    start.ArgumentList.Add(difficulty.ToString());
    foreach (var a in unit) start.ArgumentList.Add(a);
    using var process = Process.Start(start)!;
    var output = process.StandardOutput.ReadToEndAsync();
    var errors = process.StandardError.ReadToEndAsync();
    await process.WaitForExitAsync();
    if (process.ExitCode != 0) throw new InvalidOperationException($"unit {string.Join(" ", unit)} failed: {await errors}");
    return (await output).Split('\n').Where(l => l.StartsWith('@')).Select(l => l.TrimEnd('\r')[1..].Split('\t')).ToList();
}

static string Key(params string[] unit) => CareerReport.Key(unit);

static string Text(float value) => CareerReport.Text(value);

static int[] Seeds(string range)
{
    var parts = range.Split('-');
    var first = int.Parse(parts[0], CultureInfo.InvariantCulture);
    var last = parts.Length > 1 ? int.Parse(parts[1], CultureInfo.InvariantCulture) : first;
    return Enumerable.Range(first, last - first + 1).ToArray();
}

static string Load() => File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";

string? Arg(string name)
{
    var i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
}
