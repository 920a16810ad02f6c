using System.Globalization;
using Vexo.Content;
using Vexo.Desktop;
using Vexo.Game.Race;
using Vexo.Platform.Audio;
using Vexo.Platform.Core;
using Vexo.Platform.Store;
using Vexo.Platform.Hosting;

namespace Vexo.RaceHudBench;

/// <summary>Frames per second in the window on each track: eleven cars on computer drivers, the HUD and the chase
/// camera, run under xvfb-run at 1280x720 (software OpenGL here).</summary>
static class WindowFps
{
    const int Frames = 1200;
    /// <summary>The drawing of the effects is measured over a longer race, so the skid marks have time to build up.</summary>
    const int DrawCostFrames = 2400;
    const int HudTurnFrames = 1500;
    const int HudTurn = 20;

    /// <param name="effects">With them the race's effects and car sounds run and the mix is made on the frame loop
    /// (as on a machine without a sound card), written to a scratch WAV; without them both are off.</param>
    /// <remarks>The first race also pays for the first use of every code path a race takes (the later ones find it
    /// compiled), so its longest frame is reported apart from theirs; the goal lines close the run.</remarks>
    public static void Run(int tracks, bool hideHud, bool effects)
    {
        var races = Enumerable.Range(0, tracks).Select(track => Race(track, hideHud, effects)).ToList();
        var first = races[0];
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "first race: longest frame after the first drawn one {0:F1} ms (frame {1}), {2:F2}x the race's median of {3:F2} ms; the game thread compiled {4} methods in {5:F1} ms after the first drawn frame",
            first.LongestMs, first.LongestAt, first.LongestRatio, first.RaceMedianMs, first.CompiledMethods, first.CompilingMs));
        if (races.Count > 1)
        {
            var later = races.Skip(1).MaxBy(r => r.LongestRatio)!;
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "later races: longest frame after the first drawn one at most {0:F2}x the race's median ({1:F1} ms against {2:F2} ms)",
                later.LongestRatio, later.LongestMs, later.RaceMedianMs));
        }
        var load = File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";
        Console.WriteLine($"machine: {Environment.ProcessorCount} processors, load {load}");
        Goals.Print(
            ("first race's longest frame after its first drawn frame", first.LongestRatio, "x its median", 2.0, true),
            // The default preset is high, whose budget, with the sun's shadow map and smoothed edges, is 60 fps.
            ("median frame rate, slowest track" + (hideHud ? " (no HUD)" : ""), races.Min(r => r.MedianFps), " fps", 60.0, false),
            ("1% low as a share of the median, worst track", races.Min(r => r.LowShare), "", 0.75, false));
    }

    /// <summary>Races each track <paramref name="rounds"/> times with the effects off and on in turn, so that the
    /// machine's drift falls on both alike. Other programs only ever add to a frame's time, so the fastest round's
    /// median frame is the one compared; the processor time the process spent a frame is compared too, which what
    /// other programs take doesn't inflate.</summary>
    public static void Compare(int tracks, int rounds)
    {
        var costs = new List<(double Wall, double Processor)>();
        for (var track = 0; track < tracks; track++)
        {
            var off = new List<(double Median, double Processor)>();
            var on = new List<(double Median, double Processor)>();
            for (var round = 0; round < rounds; round++)
            {
                var without = Race(track, hideHud: false, effects: false);
                var with = Race(track, hideHud: false, effects: true);
                off.Add((without.MedianMs, without.ProcessorMs));
                on.Add((with.MedianMs, with.ProcessorMs));
            }
            var wall = on.Min(r => r.Median) - off.Min(r => r.Median);
            var processor = Median(on.Select(r => r.Processor).ToList()) - Median(off.Select(r => r.Processor).ToList());
            costs.Add((wall, processor));
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "=> Track{0}: fastest median frame {1:F2} ms with the effects, {2:F2} ms without: {3:+0.00;-0.00} ms; processor {4:F2} against {5:F2} ms a frame: {6:+0.00;-0.00} ms",
                track, on.Min(r => r.Median), off.Min(r => r.Median), wall,
                Median(on.Select(r => r.Processor).ToList()), Median(off.Select(r => r.Processor).ToList()), processor));
        }
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "=> over {0} tracks the effects cost {1:F2} ms of frame time on average ({2:F2} at most), {3:F2} ms of processor time ({4:F2} at most)",
            tracks, costs.Average(c => c.Wall), costs.Max(c => c.Wall), costs.Average(c => c.Processor), costs.Max(c => c.Processor)));
    }

    /// <summary>Each track raced once with the HUD shown and hidden in turns of a few frames, so both kinds of
    /// frame see the same load on a shared machine: the HUD's cost is the difference of their median frame times.</summary>
    public static void HudTurns(int tracks)
    {
        for (var track = 0; track < tracks; track++)
        {
            var sampler = new FrameSampler { alternateEvery = HudTurn };
            Race(track, hideHud: false, effects: true, frames: HudTurnFrames, sampler: sampler);
            var with = MedianOf(sampler.frameSeconds);
            var without = MedianOf(sampler.frameSecondsWithoutHud);
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "Track{0}: median {1:F2} ms with the HUD, {2:F2} ms without: the HUD costs {3:F2} ms a frame ({4:F0} % of the frame rate)",
                track, with * 1000, without * 1000, (with - without) * 1000, (1 - without / with) * 100));
        }
    }

    /// <summary>Measures what drawing the effects adds to a frame on each track (see <see cref="EffectsTiming"/>); the
    /// measuring slows the frames, so this run's frame rates are not the game's.</summary>
    public static void DrawCost(int tracks)
    {
        var costs = new List<(double Wall, double Processor)>();
        for (var track = 0; track < tracks; track++)
        {
            var timing = new EffectsTiming();
            Race(track, hideHud: false, effects: true, timing, DrawCostFrames);
            costs.Add((timing.MsPerFrame, timing.ProcessorMsPerFrame));
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "=> Track{0}: drawing the effects adds {1:F3} ms to a frame ({2:F3} ms of processor time), over the {3} frames that had some",
                track, timing.MsPerFrame, timing.ProcessorMsPerFrame, timing.FramesWithEffects));
        }
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "=> drawing the effects adds {0:F3} ms to a frame on average ({1:F3} at most); processor time {2:F3} ms ({3:F3} at most)",
            costs.Average(c => c.Wall), costs.Max(c => c.Wall), costs.Average(c => c.Processor), costs.Max(c => c.Processor)));
    }

    static RaceFrames Race(int track, bool hideHud, bool effects, EffectsTiming? timing = null, int frames = Frames,
        FrameSampler? sampler = null)
    {
        var scratch = Path.Combine(Path.GetTempPath(), $"vexo-bench-{Environment.ProcessId}.wav");
        var probe = new SceneObject("FrameSampler");
        sampler = probe.AddComponent(sampler ?? new FrameSampler());
        sampler.hideHud = hideHud;
        sampler.hideEffects = !effects;
        WindowRace.Run(track, probe, new WindowOptions(Frames: frames, Recording: effects ? WavRecording.Create(scratch) : null, EffectsTiming: timing));
        File.Delete(scratch);
        var result = RaceFrames.Of(sampler);
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            (hideHud ? "without the HUD " : "") + (effects ? "effects on " : "effects off ") +
            "Track{0}: {1} frames, median {2:F1} fps ({3:F2} ms), mean {4:F2} ms, 1% low {5:F1} fps ({6:F2} of the median), processor {7:F2} ms a frame, " +
            "{8:F0} bytes allocated a frame; longest frame after the first drawn one {9:F1} ms (frame {10}, {11:F2}x the race's median, " +
            "{12:F1} ms of it compiling); after the first drawn frame the game thread compiled {13} methods in {14:F1} ms",
            track, sampler.frameSeconds.Count, result.MedianFps, result.MedianMs, sampler.frameSeconds.Average() * 1000, result.MedianFps * result.LowShare,
            result.LowShare, result.ProcessorMs, sampler.AllocatedPerFrame, result.LongestMs, result.LongestAt, result.LongestRatio,
            result.LongestCompilingMs, result.CompiledMethods, result.CompilingMs));
        return result;
    }

    /// <summary>Races the tracks one after another in one window, through the menu between them, with the sound mixed,
    /// and gives the process's memory after each race and at its peak.</summary>
    public static void Memory(int tracks)
    {
        using var store = new MemorySettingsStore();
        RaceManager.autopilot = true;
        using var runtime = PlatformRuntime.Create(GameContent.BuildList(), store, seed: 1);
        GameContent.Register(runtime);
        var probe = new SceneObject("TrackTour");
        var tour = probe.AddComponent<TrackTour>();
        tour.tracks = tracks;
        runtime.Spawn(probe);
        // The sound goes to a scratch file, as a player's goes to the sound card, so the music is made and held.
        var scratch = Path.Combine(Path.GetTempPath(), $"vexo-bench-{Environment.ProcessId}.wav");
        DesktopHost.Run(runtime, 0, new WindowOptions(Frames: TrackTour.TotalFrames(tracks), Recording: WavRecording.Create(scratch)));
        File.Delete(scratch);
        RaceManager.autopilot = false;
        foreach (var (track, rss, peak, heap, committed) in tour.afterRace)
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "after Track{0}: {1:F0} MiB held, {2:F0} MiB at the most so far; GC heap {3:F0} MiB of {4:F0} MiB committed", track, rss, peak, heap, committed));
        var top = tour.afterRace.Max(r => r.PeakMiB);
        Console.WriteLine($"machine: {Environment.ProcessorCount} processors, load {(File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown")}");
        Goals.Print(($"peak memory in the window over {tour.afterRace.Count} tracks", top * 1.048576, " MB", 200.0, true));
    }

    static float MedianOf(List<float> values) => values.OrderBy(v => v).ElementAt(values.Count / 2);

    static double Median(List<double> values)
    {
        var sorted = values.OrderBy(v => v).ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }
}
