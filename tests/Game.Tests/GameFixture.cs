/*
 * Builds a running game for a test: the constructor seeds the store, lists the scenes, creates the
 * runtime over both and loads the menu scene. Profile and Catalogue read static instances that the
 * loaded scene sets, so a test uses them after construction and disposes the fixture to end its
 * runtime.
 */
using Vexo.Game.Data;
using Vexo.Platform.Core;
using Vexo.Platform.Store;
using Vexo.Platform.Hosting;

namespace Vexo.Game.Tests;

/// <summary>A runtime whose menu scene holds the catalogue and the profile, over an in-memory store that a test may
/// fill before the scene loads.</summary>
sealed class GameFixture : IDisposable
{
    public GameFixture(Action<MemorySettingsStore>? storeSetUp = null, params (string Name, Func<Runtime, IEnumerable<SceneObject>> Build)[] extraScenes)
    {
        storeSetUp?.Invoke(Store);
        var scenes = new SceneList().Add("Menu", _ => PersistentObjects());
        foreach (var (name, build) in extraScenes) scenes.Add(name, build);
        Runtime = PlatformRuntime.Create(scenes, Store, seed: 7);
        // Drops the writes made while seeding, so that Writes starts with what the game itself
        // stores.
        Store.Writes.Clear();
        Runtime.LoadFirstScene(0);
    }

    public MemorySettingsStore Store { get; } = new();
    public Runtime Runtime { get; }
    public GAME Profile => GAME.instance!;
    public GameData Catalogue => GameData.instance!;

    public static IEnumerable<SceneObject> PersistentObjects()
    {
        // The catalogue is listed ahead of the profile, whose load turns stored ids into catalogue
        // records.
        var catalogue = new SceneObject("GameData");
        catalogue.AddComponent<GameData>();
        var profile = new SceneObject("GAME");
        profile.AddComponent<GAME>();
        return new[] { catalogue, profile };
    }

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++) Runtime.RunFrame(GameTime.FixedDeltaTime);
    }

    public void Dispose() => Runtime.Dispose();
}
