using Vexo.Content;
using Vexo.Platform.Core;
using Vexo.Platform.Hosting;
using Vexo.Platform.Vehicles;

namespace Vexo.RaceBench;

/// <summary>The game's eight track scenes and car templates, as the bench races them.</summary>
static class BenchTracks
{
    public const int Count = 8;

    public static string SceneName(int track) => "Track" + track;

    /// <summary>A runtime with the game's content registered and the track's scene loaded, its own race switched
    /// off (the race controller and the HUD), so only the bench's cars drive.</summary>
    public static Runtime Load(int track, int seed)
    {
        var scenes = GameContent.BuildList();
        var runtime = PlatformRuntime.Create(scenes, new Vexo.Platform.Store.MemorySettingsStore(), seed);
        GameContent.Register(runtime);
        runtime.LoadFirstScene(scenes.IndexOf(SceneName(track)));
        runtime.Find("RaceManager")?.SetActive(false);
        runtime.Find("RaceUI")?.SetActive(false);
        var raced = new List<SceneObject>();
        foreach (var car in runtime.Components<VehicleController>()) raced.Add(car.SceneObject);
        foreach (var car in raced) runtime.Destroy(car);
        runtime.RunFrame(0f);
        return runtime;
    }

    /// <summary>A car of the model from its template, live in the scene.</summary>
    public static SceneObject Car(Runtime runtime, int model) => runtime.Instantiate("Cars/" + model)!;
}
