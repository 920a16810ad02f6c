using Vexo.Game.Data;
using Vexo.Game.Hud;
using Vexo.Game.Race;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Hosting;
using Vexo.Platform.Store;

namespace Vexo.Content.Tests.Race;

/// <summary>The game itself, headless, over a store of the test's: its content registered, its replays kept in a
/// folder of the test's, nothing drawn, and the controls card a new profile's first race waits for already seen.</summary>
static class GameRuntime
{
    public static Runtime Create(MemorySettingsStore store, string dataFolder, int seed)
    {
        store.SetInt(ControlsCard.ClosedKey, 1);
        var runtime = PlatformRuntime.Create(GameContent.BuildList(), store, seed);
        runtime.DataFolder = dataFolder;
        runtime.Get<Screen>().Drawn = false;
        GameContent.Register(runtime);
        return runtime;
    }

    /// <summary>Opens on the menu and goes into level <paramref name="level"/>'s race, as the level selection's race
    /// button does; the track is loaded when this returns.</summary>
    public static void RaceLevel(Runtime runtime, MemorySettingsStore store, int level)
    {
        runtime.LoadFirstScene(0);
        var catalogue = new GameData();
        catalogue.AddDefaultLevels();
        RaceChoice.Store(store, level, catalogue.levels[level]);
        runtime.LoadScene(RaceChoice.SceneName(catalogue.levels[level].trackNumber));
        runtime.RunFrame(GameTime.FixedDeltaTime);
    }
}
