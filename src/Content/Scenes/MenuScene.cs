using Vexo.Content.Menu;
using Vexo.Content.Sounds;
using Vexo.Game.Data;
using Vexo.Game.Services;
using Vexo.Platform.Audio;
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
        yield return AdController();
        yield return Persistent<inters>("inters");
        yield return SoundEffects();
        yield return Persistent<SocialManager>("SocialManager");
        yield return SaveNoticeBuilder.Build();
        yield return ConfirmDialogBuilder.Build();
        foreach (var o in MenuContent.Build(runtime)) yield return o;
    }

    /// <summary>The objects that live for the whole run, for a scene that may be the first one loaded (a track
    /// started from the command line). After the menu they find the survivors and remove themselves.</summary>
    public static IEnumerable<SceneObject> PersistentObjects()
    {
        yield return Persistent<GameData>("GameData");
        yield return Persistent<GAME>("GAME");
        yield return AdController();
        yield return SoundEffects();
        yield return Persistent<SocialManager>("SocialManager");
        yield return SaveNoticeBuilder.Build();
        yield return ConfirmDialogBuilder.Build();
    }

    /// <summary>The rewarded video and the race count ride on the ad controller's object: the controller's copy in a
    /// later load of this scene destroys its own object, so their copies go with it instead of piling up every visit.</summary>
    static SceneObject AdController()
    {
        var o = Persistent<AdManager>("AdManager");
        o.AddComponent<reward>();
        o.AddComponent<RaceCounter>();
        return o;
    }

    static SceneObject SoundEffects()
    {
        var o = new SceneObject("SFXManager");
        o.AddComponent<AudioSource>();
        o.AddComponent(new SFXManager { listOfSounds = GameSounds.All.ToList() });
        return o;
    }

    static SceneObject Persistent<T>(string name) where T : Component, new()
    {
        var o = new SceneObject(name);
        o.AddComponent<T>();
        return o;
    }
}
