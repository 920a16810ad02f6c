using Vexo.Content;
using Vexo.Desktop;
using Vexo.Game.Data;
using Vexo.Game.Race;
using Vexo.Platform.Core;
using Vexo.Platform.Hosting;
using Vexo.Platform.Store;

namespace Vexo.RaceHudBench;

/// <summary>One race of level 47 (ten opponents) on a chosen track in the window, eleven cars on computer drivers,
/// with a probe object kept across the scene load that measures it.</summary>
static class WindowRace
{
    public const int TenOpponentLevel = 46;

    /// <param name="setUp">Runs on the new runtime before the race scene loads (an option to set, for instance).</param>
    public static void Run(int track, SceneObject probe, WindowOptions options, Action<Runtime>? setUp = null)
    {
        using var store = new MemorySettingsStore();
        RaceManager.autopilot = true;
        using var runtime = PlatformRuntime.Create(GameContent.BuildList(), store, seed: 1);
        GameContent.Register(runtime);
        setUp?.Invoke(runtime);
        runtime.KeepAcrossScenes(probe);
        runtime.Spawn(probe);
        var level = new GameData();
        level.AddDefaultLevels();
        RaceChoice.Store(store, TenOpponentLevel, level.levels[TenOpponentLevel]);
        store.SetInt(Keys.TrackNumber, track);
        runtime.LoadScene(RaceChoice.SceneName(track));
        DesktopHost.Run(runtime, 0, options);
        RaceManager.autopilot = false;
    }
}
