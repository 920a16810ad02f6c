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

/// <summary>Frames per second in the window at each quality preset, on each track: the race of ten opponents with
/// the presets taking turns every second or so (see <see cref="QualityCycler"/>), each preset's median frame time
/// compared.</summary>
static class QualityFps
{
    const int TenOpponentLevel = 46;

    public static void Run(int tracks, int turns)
    {
        var ratios = new List<double>();
        for (var track = 0; track < tracks; track++)
        {
            var fps = Race(track, turns);
            var ratio = fps[QualityLevel.Low] / fps[QualityLevel.High];
            ratios.Add(ratio);
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "=> Track{0}: low {1:F1} fps, medium {2:F1} fps, high {3:F1} fps (median frames of {4} turns each); low is {5:F2}x high",
                track, fps[QualityLevel.Low], fps[QualityLevel.Medium], fps[QualityLevel.High], turns, ratio));
        }
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "=> low against high over {0} tracks: {1:F2}x at least, {2:F2}x on average",
            tracks, ratios.Min(), ratios.Average()));
    }

    static Dictionary<QualityLevel, double> Race(int track, int turns)
    {
        using var store = new MemorySettingsStore();
        RaceManager.autopilot = true;
        using var runtime = PlatformRuntime.Create(GameContent.BuildList(), store, seed: 1);
        GameContent.Register(runtime);
        GameOptions.Of(runtime).Set(OptionList.Quality, (int)QualityLevel.Low);
        var probe = new SceneObject("QualityCycler");
        var cycler = probe.AddComponent<QualityCycler>();
        runtime.KeepAcrossScenes(probe);
        runtime.Spawn(probe);
        var level = new GameData();
        level.AddDefaultLevels();
        RaceChoice.Store(store, TenOpponentLevel, level.levels[TenOpponentLevel]);
        store.SetInt(Keys.TrackNumber, track);
        runtime.LoadScene(RaceChoice.SceneName(track));
        DesktopHost.Run(runtime, 0, new WindowOptions(Frames: FrameSampler.WarmUpFrames + 3 * turns * QualityCycler.TurnFrames + 2));
        RaceManager.autopilot = false;
        return cycler.frameSeconds.ToDictionary(p => p.Key, p => 1.0 / p.Value.OrderBy(s => s).ElementAt(p.Value.Count / 2));
    }
}
