/*
 * Measures how fast recorded races can be run again, and what recording them costs. For each
 * track, TrackRace.Record produces a replay, ReplayRace.Run races it again under a stopwatch, and
 * the loop folds the results into totals and worst cases. RecordingCost then times the recording
 * work by itself, and Goals.Print receives the headline figures with their targets. The record
 * mode shares only the first stage, writing each replay to a file and returning before any
 * measuring.
 */
using System.Diagnostics;
using System.Globalization;
using Vexo.Content.Race;
using Vexo.Game.Race;
using Vexo.Game.Replays;
using Vexo.Platform.Core;
using Vexo.RaceHudBench;
using Vexo.ReplayBench;

// dotnet run -c Release --project bench/ReplayBench [-- tracks]
//   records a three-lap race of eleven cars on each track at 60 frames a second, races each again from its replay
//   headless, and measures: how fast a replay races again, how big a race's file is, and what recording costs.
// dotnet run -c Release --project bench/ReplayBench -- record FOLDER
//   writes those replays to FOLDER, one a track (track-N.vxr), for `VexoRacing --replay FILE --headless` to judge.
const float WindowFrame = 1f / 60f;
// Matches only when a folder follows the word; further arguments are ignored. A lone "record"
// falls through to the measuring run, where it fails to parse as a number and so selects all
// tracks.
if (args is ["record", var folder, ..])
{
    Directory.CreateDirectory(folder);
    for (var track = 0; track < TrackCount(); track++)
    {
        var race = TrackRace.Record(track, seed: 100 + track, WindowFrame);
        var path = Path.Combine(folder, $"track-{track}.vxr");
        File.WriteAllBytes(path, ReplayFile.Write(race.Replay));
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "track {0}: finish {1} ms, {2} steps, {3} written", track, race.Replay.FinishMs,
            race.Replay.Controls.Count, path));
    }
    return;
}

var tracks = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out var asked) ? Math.Min(asked, TrackCount()) : TrackCount();
// Slowest starts at the largest double so that the first track's speed replaces it; the maxima
// start at zero.
var (slowest, largest, heaviest, mismatches) = (double.MaxValue, 0.0, 0.0, 0);
var (allRaced, allWall) = (0.0, 0.0);
for (var track = 0; track < tracks; track++)
{
    // The seed depends only on the track, and is the same one that record mode uses.
    var race = TrackRace.Record(track, seed: 100 + track, WindowFrame);
    var bytes = ReplayFile.Write(race.Replay).Length;
    var clock = Stopwatch.StartNew();
    var again = ReplayRace.Run(race.Replay);
    var wall = clock.Elapsed.TotalSeconds;
    // Race time comes from the number of recorded steps, each one fixed step long, and not from a
    // clock.
    var raced = race.Replay.Controls.Count * (double)GameTime.FixedDeltaTime;
    if (!again.Matches) mismatches++;
    (allRaced, allWall) = (allRaced + raced, allWall + wall);
    (slowest, largest, heaviest) = (Math.Min(slowest, raced / wall), Math.Max(largest, bytes / 1024.0), Math.Max(heaviest, race.BytesPerFrame));
    Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
        "track {0}: {1} s raced, file {2:F1} KB; raced again headless in {3:F2} s = {4:F0}x real time, finish {5} vs {6} ms ({7}); recorded at 60 fps in {8:F2} s, {9:F1} B allocated a steady frame",
        track, raced.ToString("F1", CultureInfo.InvariantCulture), bytes / 1024.0, wall, raced / wall, again.FinishMs, race.Replay.FinishMs,
        again.Matches ? "matches" : "DIFFERS", race.Wall, race.BytesPerFrame));
}

var (perStep, bytesPerStep) = RecordingCost.PerStep();
Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
    "recording a step (quantize, take down, hand back): {0:F5} ms, {1:F2} B; a window frame at 30 fps and up runs at most 2 steps; the recorded races allocated at most {2:F1} B a steady frame in all (the race's own, recording or not)",
    perStep, bytesPerStep, heaviest));
// The first field of /proc/loadavg is the one-minute load average; where the file does not exist,
// the load prints as unknown.
Console.WriteLine($"machine: {Environment.ProcessorCount} processors, load {(File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown")}");
// Dividing the totals weights tracks by time: 100 s raced in 1 s and 300 s in 2 s give 133x, where
// averaging 100x and 150x would give 125x.
Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "all tracks raced again: {0:F0}x real time; the slowest {1:F0}x", allRaced / allWall, slowest));
// The flag is false only for the speed, the one figure here where more is better.
Goals.Print(
    ("a replay raced again headless, all tracks (scenes built and all)", allRaced / allWall, "x real time", 150.0, false),
    ("a 3-lap 11-car race's replay file, the largest track's", largest, " KB", 50.0, true),
    ("recording's cost in a race frame (two steps)", 2 * perStep, " ms", 0.05, true),
    ("heap recording allocates a steady race frame (two steps)", 2 * bytesPerStep, " B", 0.0, true),
    ("replays that race again to another finish", mismatches, "", 0.0, true));

// Counts scene names upward from track 0 and stops at the first one missing, so track numbers must
// have no gaps.
static int TrackCount()
{
    var n = 0;
    while (Vexo.Content.GameContent.BuildList().IndexOf(RaceChoice.SceneName(n)) >= 0) n++;
    return n;
}
