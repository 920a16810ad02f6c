/*
 * Measures the UI layout pass alone on two complete game runtimes, one left on its first scene and
 * one taken into a race. Game builds and settles each of them, and Layout then runs just the UI
 * system's layout slot, so no other frame work enters the figures.
 */
using BenchmarkDotNet.Attributes;
using Vexo.Content;
using Vexo.Game.Data;
using Vexo.Game.Race;
using Vexo.Platform.Core;
using Vexo.Platform.Hosting;
using Vexo.Platform.Store;
using Vexo.Platform.Ui;

namespace Vexo.Bench;

/// <summary>The UI's layout pass, once a frame: the menu's main panel with its bars, and a race's HUD.</summary>
public class LayoutBenchmarks
{
    const int TenOpponentLevel = 46;

    Runtime menu = null!, race = null!;

    [GlobalSetup]
    public void SetUp()
    {
        menu = Game(out _);
        race = Game(out var store);
        var level = GameData.instance!.levels[TenOpponentLevel];
        // The choice goes into the store before the race scene is loaded, and it must be the store
        // that the race runtime was created with, which is why Game hands it out.
        RaceChoice.Store(store, TenOpponentLevel, level);
        race.LoadScene(RaceChoice.SceneName(level.trackNumber));
        for (var i = 0; i < 60; i++) race.RunFrame(1f / 60);
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        menu.Dispose();
        race.Dispose();
    }

    [Benchmark]
    public void MenuLayout() => Layout(menu);

    [Benchmark]
    public void RaceHudLayout() => Layout(race);

    static void Layout(Runtime runtime) => ((ISubsystem)runtime.Get<UiSystem>()).RunSlot(FrameSlot.Layout);

    static Runtime Game(out MemorySettingsStore store)
    {
        store = new MemorySettingsStore();
        var runtime = PlatformRuntime.Create(GameContent.BuildList(), store, 1);
        GameContent.Register(runtime);
        runtime.LoadFirstScene(0);
        for (var i = 0; i < 10; i++) runtime.RunFrame(1f / 60);
        return runtime;
    }
}
