using Vexo.Content;
using Vexo.Platform.Core;
using Vexo.Platform.Hosting;

namespace Vexo.RaceBench;

/// <summary>The game's eight track scenes and car templates, as the bench races them.</summary>
static class BenchTracks
{
    public const int Count = 8;

    public static string SceneName(int track) => "Track" + track;

    /// <summary>A runtime with the game's content registered and the track's scene loaded.</summary>
    public static Runtime Load(int track, int seed)
    {
        var scenes = GameContent.BuildList();
        var runtime = PlatformRuntime.Create(scenes, new Vexo.Platform.Store.MemorySettingsStore(), seed);
        GameContent.Register(runtime);
        runtime.LoadFirstScene(scenes.IndexOf(SceneName(track)));
        return runtime;
    }

    /// <summary>A car of the model from its template, live in the scene.</summary>
    public static SceneObject Car(Runtime runtime, int model) => runtime.Instantiate("Cars/" + model)!;
}
