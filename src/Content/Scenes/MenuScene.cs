using Vexo.Content.Title;
using Vexo.Game.Data;
using Vexo.Platform.Core;

namespace Vexo.Content;

/// <summary>The menu scene, build index 0. The persistent objects come first, the catalogue before the profile,
/// because the profile resolves its stored ids through the catalogue when it is enabled.</summary>
public static class MenuScene
{
    public static IEnumerable<SceneObject> Build(Runtime runtime)
    {
        yield return Persistent<GameData>("GameData");
        yield return Persistent<GAME>("GAME");
        foreach (var o in TitleScreen.Build(runtime)) yield return o;
    }

    static SceneObject Persistent<T>(string name) where T : Component, new()
    {
        var o = new SceneObject(name);
        o.AddComponent<T>();
        return o;
    }
}
