using Vexo.Content.Title;
using Vexo.Game.Data;
using Vexo.Game.Services;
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
        yield return Persistent<AdManager>("AdManager");
        yield return Persistent<reward>("reward");
        yield return Persistent<inters>("inters");
        foreach (var o in TitleScreen.Build(runtime)) yield return o;
        yield return Persistent<SocialManager>("SocialManager");
    }

    static SceneObject Persistent<T>(string name) where T : Component, new()
    {
        var o = new SceneObject(name);
        o.AddComponent<T>();
        return o;
    }
}
