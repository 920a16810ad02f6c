using System.Globalization;
using Vexo.Desktop;
using Vexo.Game.Options;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;

namespace Vexo.RaceHudBench;

/// <summary>Frames per second in the window at each quality preset, on each track: the race of ten opponents with
/// the presets taking turns every second or so (see <see cref="QualityCycler"/>). Each preset's frame rate is given
/// at its median frame and at its fastest fifth (other programs on a shared machine only ever slow a frame), its 1%
/// low as a share of the median, and the processor time a frame took, which they can't inflate. The goal lines give
/// each preset's slowest track and its worst 1% low.</summary>
static class QualityFps
{
    /// <summary>The frame rate each preset must hold on the slowest track: medium and low with shadows and smoothed
    /// edges, high with the sun's shadow map besides.</summary>
    static readonly Dictionary<QualityLevel, double> MedianGoal = new()
    {
        [QualityLevel.Low] = 100, [QualityLevel.Medium] = 100, [QualityLevel.High] = 60,
    };

    const double LowShareGoal = 0.75;

    public static void Run(int tracks, int turns)
    {
        var ratios = new List<(double Median, double Fast, double Processor)>();
        var medians = Presets.ToDictionary(q => q, _ => new List<double>());
        var lowShares = Presets.ToDictionary(q => q, _ => new List<double>());
        for (var track = 0; track < tracks; track++)
        {
            var cycler = Race(track, turns);
            var median = cycler.frameSeconds.ToDictionary(p => p.Key, p => 1 / Quantile(p.Value.Select(s => (double)s), 0.5));
            var fast = cycler.frameSeconds.ToDictionary(p => p.Key, p => 1 / Quantile(p.Value.Select(s => (double)s), 0.2));
            var slowest = cycler.frameSeconds.ToDictionary(p => p.Key, p => 1 / Quantile(p.Value.Select(s => (double)s), 0.99));
            var processor = cycler.processorMs.ToDictionary(p => p.Key, p => Quantile(p.Value, 0.5));
            foreach (var q in Presets)
            {
                medians[q].Add(median[q]);
                lowShares[q].Add(slowest[q] / median[q]);
            }
            var (low, high) = (QualityLevel.Low, QualityLevel.High);
            ratios.Add((median[low] / median[high], fast[low] / fast[high], processor[high] / processor[low]));
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "=> Track{0}, {1} turns of each: median frame {2:F1} / {3:F1} / {4:F1} fps (low / medium / high), low {5:F2}x high; " +
                "fastest fifth {6:F1} / {7:F1} / {8:F1} fps; 1% low {9:F2} / {10:F2} / {11:F2} of the median; " +
                "processor {12:F2} / {13:F2} / {14:F2} ms a frame, high {15:F2}x low",
                track, turns, median[low], median[QualityLevel.Medium], median[high], ratios[^1].Median,
                fast[low], fast[QualityLevel.Medium], fast[high], lowShares[low][^1], lowShares[QualityLevel.Medium][^1], lowShares[high][^1],
                processor[low], processor[QualityLevel.Medium], processor[high], ratios[^1].Processor));
        }
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "=> low against high over {0} tracks: median frame {1:F2}x at least ({2:F2}x on average), fastest fifth {3:F2}x at least ({4:F2}x), processor time {5:F2}x at least ({6:F2}x)",
            tracks, ratios.Min(r => r.Median), ratios.Average(r => r.Median), ratios.Min(r => r.Fast), ratios.Average(r => r.Fast),
            ratios.Min(r => r.Processor), ratios.Average(r => r.Processor)));
        Console.WriteLine($"machine: {Environment.ProcessorCount} processors, load {(File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown")}");
        Goals.Print(Presets.SelectMany(q => new[]
        {
            ($"median frame rate, slowest track, {Name(q)}", medians[q].Min(), " fps", MedianGoal[q], false),
            ($"1% low as a share of the median, worst track, {Name(q)}", lowShares[q].Min(), "", LowShareGoal, false),
        }).ToArray());
    }

    static readonly QualityLevel[] Presets = [QualityLevel.Low, QualityLevel.Medium, QualityLevel.High];

    static string Name(QualityLevel q) => q.ToString().ToLowerInvariant();

    static double Quantile(IEnumerable<double> values, double at)
    {
        var sorted = values.OrderBy(v => v).ToList();
        return sorted[(int)(at * (sorted.Count - 1))];
    }

    static QualityCycler Race(int track, int turns)
    {
        var probe = new SceneObject("QualityCycler");
        var cycler = probe.AddComponent<QualityCycler>();
        WindowRace.Run(track, probe, new WindowOptions(Frames: FrameSampler.WarmUpFrames + (QualityCycler.WarmUpTurns + 3 * turns) * QualityCycler.TurnFrames + 2),
            runtime => runtime.Get<GameOptions>().Set(OptionList.Quality, (int)QualityLevel.Low));
        return cycler;
    }
}
