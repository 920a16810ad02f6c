using Vexo.Content.Ads;
using Vexo.Content.Cars;
using Vexo.Content.Menu;
using Vexo.Content.Race;
using Vexo.Content.Sprites;
using Vexo.Content.Tracks;
using Vexo.Platform.Core;
using Vexo.Platform.Ui;

namespace Vexo.Content;

/// <summary>Everything the game is made of, registered with a runtime: the build list of scenes, the templates and
/// the sprites.</summary>
public static class GameContent
{
    public static SceneList BuildList() => TrackScenes.AddTo(new SceneList()
        .Add("Menu", MenuScene.Build));

    /// <summary>Registers the templates and sprites that scenes copy from by resource path.</summary>
    public static void Register(Runtime runtime)
    {
        GameSprites.Register(runtime.Resources);
        HouseAds.Register(runtime);
        CarTemplates.AddTo(runtime.Resources);
        RaceKeys.Map(runtime.Get<UiSystem>());
        MenuKeys.Map(runtime.Get<UiSystem>());
    }
}
