using System.Globalization;
using Vexo.Content;
using Vexo.Desktop;
using Vexo.Game.Data;
using Vexo.Game.Race;
using Vexo.Platform.Core;
using Vexo.Platform.Store;
using Vexo.Platform.Hosting;

namespace Vexo.RaceHudBench;

/// <summary>Frames per second in the window on each track: eleven cars on computer drivers, the HUD and the chase
/// camera, run under xvfb-run at 1280x720 (software OpenGL here).</summary>
static class WindowFps
{
    /// <summary>Level 47 races ten opponents; its choice is raced on every track in turn.</summary>
    const int TenOpponentLevel = 46;
    const int Frames = 660;
    const int PairedFrames = 1500;
    const int PairTurn = 20;

    public static void Run(int tracks, bool hideHud)
    {
        for (var track = 0; track < tracks; track++)
        {
            var sorted = Measure(track, hideHud);
            var median = sorted[sorted.Count / 2];
            var slowest = sorted[(int)(sorted.Count * 0.99)];
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, (hideHud ? "without the HUD " : "") + "Track{0}: {1} frames, median {2:F1} fps, 1% low {3:F1} fps",
                track, sorted.Count, 1 / median, 1 / slowest));
        }
    }

    /// <summary>Each track raced once with the HUD shown and hidden in turns of a few frames, so both kinds of
    /// frame see the same load on a shared machine: the HUD's cost is the difference of their median frame times.</summary>
    public static void RunPaired(int tracks)
    {
        for (var track = 0; track < tracks; track++)
        {
            var sampler = Race(track, hideHud: false, alternateEvery: PairTurn, PairedFrames);
            var with = Median(sampler.frameSeconds.OrderBy(s => s).ToList());
            var without = Median(sampler.frameSecondsWithoutHud.OrderBy(s => s).ToList());
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "Track{0}: median {1:F2} ms with the HUD, {2:F2} ms without: the HUD costs {3:F2} ms a frame ({4:F0} % of the frame rate)",
                track, with * 1000, without * 1000, (with - without) * 1000, (1 - without / with) * 100));
        }
    }

    /// <summary>The frame times of one race on <paramref name="track"/>, sorted.</summary>
    static List<float> Measure(int track, bool hideHud) =>
        Race(track, hideHud, alternateEvery: 0, Frames).frameSeconds.OrderBy(s => s).ToList();

    static FrameSampler Race(int track, bool hideHud, int alternateEvery, int frames)
    {
        using var store = new MemorySettingsStore();
        RaceManager.autopilot = true;
        using var runtime = PlatformRuntime.Create(GameContent.BuildList(), store, seed: 1);
        GameContent.Register(runtime);
        var probe = new SceneObject("FrameSampler");
        var sampler = probe.AddComponent<FrameSampler>();
        sampler.hideHud = hideHud;
        sampler.alternateEvery = alternateEvery;
        runtime.KeepAcrossScenes(probe);
        runtime.Spawn(probe);
        var level = new GameData();
        level.AddDefaultLevels();
        RaceChoice.Store(store, TenOpponentLevel, level.levels[TenOpponentLevel]);
        store.SetInt(Keys.TrackNumber, track);
        runtime.LoadScene(RaceChoice.SceneName(track));
        DesktopHost.Run(runtime, 0, new WindowOptions(Frames: frames));
        RaceManager.autopilot = false;
        return sampler;
    }

    static float Median(List<float> sorted) => sorted[sorted.Count / 2];
}
