using System.Globalization;
using Vexo.Content;
using Vexo.Desktop;
using Vexo.Game.Data;
using Vexo.Game.Options;
using Vexo.Game.Race;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Hosting;
using Vexo.Platform.Store;

namespace Vexo.RaceHudBench;

/// <summary>Frames per second in the window at each quality preset, on each track: the race of ten opponents, the
/// presets run one after another for every round, so the machine's drift falls on all three alike. Other programs
/// only ever slow a frame, so each preset's fastest round is the one compared.</summary>
static class QualityFps
{
    const int TenOpponentLevel = 46;
    const int Frames = 360;

    public static void Run(int tracks, int rounds)
    {
        var ratios = new List<double>();
        for (var track = 0; track < tracks; track++)
        {
            var best = new Dictionary<QualityLevel, double>();
            for (var round = 0; round < rounds; round++)
                foreach (var quality in Enum.GetValues<QualityLevel>())
                {
                    var fps = Race(track, quality);
                    best[quality] = Math.Max(best.GetValueOrDefault(quality), fps);
                }
            var ratio = best[QualityLevel.Low] / best[QualityLevel.High];
            ratios.Add(ratio);
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "=> Track{0}: low {1:F1} fps, medium {2:F1} fps, high {3:F1} fps (best median of {4} rounds); low is {5:F2}x high",
                track, best[QualityLevel.Low], best[QualityLevel.Medium], best[QualityLevel.High], rounds, ratio));
        }
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "=> low against high over {0} tracks: {1:F2}x at least, {2:F2}x on average",
            tracks, ratios.Min(), ratios.Average()));
    }

    /// <summary>The median frame rate of one race at one preset, chosen in the store as the options screen would.</summary>
    static double Race(int track, QualityLevel quality)
    {
        using var store = new MemorySettingsStore();
        OptionList.Quality.Write(store, (int)quality);
        RaceManager.autopilot = true;
        using var runtime = PlatformRuntime.Create(GameContent.BuildList(), store, seed: 1);
        GameContent.Register(runtime);
        var probe = new SceneObject("FrameSampler");
        var sampler = probe.AddComponent<FrameSampler>();
        runtime.KeepAcrossScenes(probe);
        runtime.Spawn(probe);
        var level = new GameData();
        level.AddDefaultLevels();
        RaceChoice.Store(store, TenOpponentLevel, level.levels[TenOpponentLevel]);
        store.SetInt(Keys.TrackNumber, track);
        runtime.LoadScene(RaceChoice.SceneName(track));
        DesktopHost.Run(runtime, 0, new WindowOptions(Frames: Frames));
        RaceManager.autopilot = false;
        var sorted = sampler.frameSeconds.OrderBy(s => s).ToList();
        var fps = 1 / sorted[sorted.Count / 2];
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0} Track{1}: {2} frames, median {3:F1} fps", quality, track, sorted.Count, fps));
        return fps;
    }
}
