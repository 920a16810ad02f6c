using System.Globalization;
using Vexo.RaceBench;

// Headless races of computer-driven cars on the game's tracks: lap times per model, stuck counts, finishes, frame
// (physics step) cost and simulation speed per track, then the step cost against the number of cars. With
// --keyboard every car has the player's settings and only keyboard presses: can each model be driven that way?
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
Console.WriteLine($"Machine: {Environment.ProcessorCount} processors, load {LoadAverage()}");
var seed = ArgInt("--seed", 1);
var laps = ArgInt("--laps", 3);
var cars = ArgInt("--cars", 11);
var tracks = ArgList("--tracks") ?? Enumerable.Range(0, BenchTracks.Count).ToArray();
var keyboard = args.Contains("--keyboard");

var allFinished = true;
var lapsByModel = new SortedDictionary<int, List<double>>();
foreach (var track in tracks)
{
    // All ten models race on every track; the eleventh and later cars are drawn at random, the same for a track
    // whichever others run with it.
    var random = new Random(seed * 31 + track);
    var models = Enumerable.Range(0, cars).Select(i => i < 10 ? i : random.Next(10)).OrderBy(_ => random.Next()).ToArray();
    var race = new RaceRun { Track = track, Models = models, Laps = laps, Seed = seed, Keyboard = keyboard }.Run();
    Report(race);
    allFinished &= race.AllFinished;
    foreach (var (model, counter, _) in race.Cars)
    {
        if (!lapsByModel.TryGetValue(model, out var list)) lapsByModel[model] = list = new();
        list.AddRange(counter.LapTimes);
    }
}

Console.WriteLine();
Console.WriteLine("Average lap by model over all tracks:");
foreach (var (model, times) in lapsByModel)
    Console.WriteLine($"  {model} {CarModels.Names[model],-10} {(times.Count == 0 ? "-" : times.Average().ToString("F3"))} s over {times.Count} laps");
Console.WriteLine(allFinished ? "Every car finished on every track." : "NOT every car finished.");

Console.WriteLine();
Console.WriteLine($"Frame cost by number of cars ({BenchTracks.SceneName(tracks[0])}, one lap):");
foreach (var n in new[] { 1, 11, 22, 44 })
{
    var race = new RaceRun { Track = tracks[0], Models = Enumerable.Range(0, n).Select(i => i % 10).ToArray(), Laps = 1, Seed = seed }.Run();
    Console.WriteLine($"  {n,2} cars: median {Percentiles.Of(race.StepMilliseconds, 0.5):F3} ms, p99 {Percentiles.Of(race.StepMilliseconds, 0.99):F3} ms, " +
        $"{race.SimulatedSeconds / race.WallSeconds:F0}x real time ({race.SimulatedSeconds / race.CpuSeconds:F0}x per processor second){(race.AllFinished ? "" : ", NOT all finished")}");
}
return allFinished ? 0 : 1;

void Report(RaceRun race)
{
    Console.WriteLine($"== {BenchTracks.SceneName(race.Track)}: {race.Cars.Count} cars, {laps} laps, {race.SimulatedSeconds:F1} s simulated");
    foreach (var (model, counter, driver) in race.Cars.OrderBy(c => c.Model))
        Console.WriteLine($"  {model} {CarModels.Names[model],-10} laps {string.Join(" ", counter.LapTimes.Select(t => t.ToString("F3")))}" +
            $"{(counter.Finished ? "" : "  DNF")}  put back {driver.Respawns}  longest stall {driver.LongestStuck:F1} s");
    Console.WriteLine($"  stuck over 5 s: {race.Cars.Sum(c => c.Driver.LongStucks)}; every car finished: {(race.AllFinished ? "yes" : "NO")}");
    Console.WriteLine($"  frame: median {Percentiles.Of(race.StepMilliseconds, 0.5):F3} ms, p99 {Percentiles.Of(race.StepMilliseconds, 0.99):F3} ms; " +
        $"{race.SimulatedSeconds / race.WallSeconds:F0}x real time ({race.SimulatedSeconds / race.CpuSeconds:F0}x per processor second)");
}

// The one-minute load average where the system tells it: on a busy machine the wall-clock figures run slow.
static string LoadAverage() => File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";

int ArgInt(string name, int fallback)
{
    var i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out var v) ? v : fallback;
}

int[]? ArgList(string name)
{
    var i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? args[i + 1].Split(',').Select(int.Parse).ToArray() : null;
}
