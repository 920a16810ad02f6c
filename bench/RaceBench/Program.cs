using System.Globalization;
using Vexo.RaceBench;

// Headless races of computer-driven cars on the game's tracks: lap times per model, stuck counts, hard contacts,
// finishes, frame (physics step) cost and simulation speed per track, then the step cost against the number of
// cars. --setup player gives every car the player's settings (all four ratings count), --setup keyboard (or
// --keyboard) also drives them with keyboard presses only; --skill S sets the drivers' skill (0 to 1, default 1);
// --solo races each model alone, so its laps show the car and not the traffic.
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
if (args.Contains("--help"))
{
    Console.WriteLine("usage: RaceBench [--seed N] [--laps N] [--cars N] [--tracks 0,1,..] [--setup opponent|player|keyboard] [--keyboard] [--skill S] [--solo]");
    return 0;
}
Console.WriteLine($"Machine: {Environment.ProcessorCount} processors, load {LoadAverage()}");
var seed = ArgInt("--seed", 1);
var laps = ArgInt("--laps", 3);
var cars = ArgInt("--cars", 11);
var tracks = ArgList("--tracks") ?? Enumerable.Range(0, BenchTracks.Count).ToArray();
var setUp = args.Contains("--keyboard") ? CarSetUp.Keyboard : Enum.Parse<CarSetUp>(ArgText("--setup") ?? "opponent", ignoreCase: true);
var skill = float.Parse(ArgText("--skill") ?? "1", CultureInfo.InvariantCulture);
var solo = args.Contains("--solo");
Console.WriteLine($"Cars set up as {setUp.ToString().ToLowerInvariant()}, driver skill {skill:0.##}{(solo ? ", each model alone" : "")}");

var allFinished = true;
var lapsByModel = new SortedDictionary<int, List<double>>();
var contacts = new List<double>();
foreach (var track in tracks)
{
    // All ten models race on every track; the eleventh and later cars are drawn at random, the same for a track
    // whichever others run with it.
    var random = new Random(seed * 31 + track);
    var models = Enumerable.Range(0, cars).Select(i => i < 10 ? i : random.Next(10)).OrderBy(_ => random.Next()).ToArray();
    var races = solo
        ? Enumerable.Range(0, CarModels.Count).Select(m => Race(track, new[] { m })).ToList()
        : new List<RaceRun> { Race(track, models) };
    Report(track, races);
    foreach (var race in races)
    {
        allFinished &= race.AllFinished;
        contacts.Add(race.Contacts!.Total * 2.0 / race.Cars.Count);
        foreach (var (model, counter, _) in race.Cars)
        {
            if (!lapsByModel.TryGetValue(model, out var list)) lapsByModel[model] = list = new();
            list.AddRange(counter.LapTimes);
        }
    }
}

Console.WriteLine();
Console.WriteLine("Average lap by model over all tracks:");
foreach (var (model, times) in lapsByModel)
    Console.WriteLine($"  {model} {CarModels.Name(model),-10} {(times.Count == 0 ? "-" : times.Average().ToString("F3"))} s over {times.Count} laps");
Console.WriteLine(allFinished ? "Every car finished on every track." : "NOT every car finished.");
if (!solo) Console.WriteLine($"Hard contacts (over {ContactCounter.HardSpeed} m/s) per car per race: {contacts.Average():F2}");

Console.WriteLine();
Console.WriteLine($"Frame cost by number of cars ({BenchTracks.SceneName(tracks[0])}, one lap):");
foreach (var n in new[] { 1, 11, 22, 44 })
{
    var race = new RaceRun { Track = tracks[0], Models = Enumerable.Range(0, n).Select(i => i % 10).ToArray(), Laps = 1, Seed = seed, SetUp = setUp, Skill = skill }.Run();
    Console.WriteLine($"  {n,2} cars: median {Percentiles.Of(race.StepMilliseconds, 0.5):F3} ms, p99 {Percentiles.Of(race.StepMilliseconds, 0.99):F3} ms, " +
        $"{race.SimulatedSeconds / race.WallSeconds:F0}x real time ({race.SimulatedSeconds / race.CpuSeconds:F0}x per processor second){(race.AllFinished ? "" : ", NOT all finished")}");
}
return allFinished ? 0 : 1;

RaceRun Race(int track, int[] models) =>
    new RaceRun { Track = track, Models = models, Laps = laps, Seed = seed, SetUp = setUp, Skill = skill }.Run();

void Report(int track, List<RaceRun> races)
{
    var all = races.SelectMany(r => r.Cars).OrderBy(c => c.Model).ToList();
    var simulated = races.Sum(r => r.SimulatedSeconds);
    Console.WriteLine($"== {BenchTracks.SceneName(track)}: {all.Count} cars in {races.Count} race(s), {laps} laps, {simulated:F1} s simulated");
    foreach (var (model, counter, driver) in all)
        Console.WriteLine($"  {model} {CarModels.Name(model),-10} laps {string.Join(" ", counter.LapTimes.Select(t => t.ToString("F3")))}" +
            $"{(counter.Finished ? "" : "  DNF")}  put back {driver.Respawns}  longest stall {driver.LongestStuck:F1} s");
    var steps = races.SelectMany(r => r.StepMilliseconds).ToList();
    Console.WriteLine($"  stuck over 5 s: {all.Sum(c => c.Driver.LongStucks)}; hard contacts: {races.Sum(r => r.Contacts!.Total)}; every car finished: {(races.All(r => r.AllFinished) ? "yes" : "NO")}");
    Console.WriteLine($"  frame: median {Percentiles.Of(steps, 0.5):F3} ms, p99 {Percentiles.Of(steps, 0.99):F3} ms; " +
        $"{simulated / races.Sum(r => r.WallSeconds):F0}x real time ({simulated / races.Sum(r => r.CpuSeconds):F0}x per processor second)");
}

// The one-minute load average where the system tells it: on a busy machine the wall-clock figures run slow.
static string LoadAverage() => File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";

string? ArgText(string name)
{
    var i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
}

int ArgInt(string name, int fallback) => int.TryParse(ArgText(name), out var v) ? v : fallback;

int[]? ArgList(string name) => ArgText(name)?.Split(',').Select(int.Parse).ToArray();
