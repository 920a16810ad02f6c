using Vexo.Content.Ads;
using Vexo.Content.Cars;
using Vexo.Content.Menu;
using Vexo.Content.Race;
using Vexo.Content.Sprites;
using Vexo.Content.Textures;
using Vexo.Content.Tracks;
using Vexo.Game.Options;
using Vexo.Game.Race;
using Vexo.Game.Replays;
using Vexo.Platform.GameService;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Ui;

namespace Vexo.Content;

/// <summary>Everything the game is made of, registered with a runtime: the build list of scenes, the templates and
/// the sprites.</summary>
public static class GameContent
{
    /// <summary>The menu scene at index 0, then the eight track scenes, "Track0" to "Track7".</summary>
    public static SceneList BuildList()
    {
        var list = new SceneList().Add("Menu", MenuScene.Build);
        foreach (var layout in TrackLayouts.All)
        {
            var track = layout.Index;
            list.Add(layout.SceneName, runtime =>
            {
                RaceWarmUp.Wait();
                return MenuScene.PersistentObjects().Concat(RaceSceneContent.Furnish(runtime, TrackScene.Build(track, runtime.Get<Screen>().Drawn), track));
            });
        }
        return list;
    }

    /// <summary>Adds the player's options, registers the templates and sprites that scenes copy from by resource path,
    /// and starts the race warm-up (once a process) while the menus run.</summary>
    public static void Register(Runtime runtime)
    {
        var options = runtime.Add(new GameOptions());
        runtime.Add(new RacePlan());
        var replays = runtime.Add(new ReplayStore(runtime.DataFolder));
        runtime.Get<Leaderboard>().Proofs = new ReplayVerifier(replays, ReplayRace.Problem, r => ReplayRace.Run(r).Matches);
        RaceWarmUp.Start();
        GameSprites.Register(runtime.Resources);
        TrackTextures.Register(runtime.Resources);
        HouseAds.Register(runtime);
        CarTemplates.AddTo(runtime.Resources);
        var ui = runtime.Get<UiSystem>();
        OptionsPanelBuilder.Map(ui);
        RaceKeys.Map(ui, options.Controls);
        MenuKeys.Map(ui);
        ConfirmDialogBuilder.Map(ui);
        ControlsCardBuilder.Map(ui);
        ReplayHud.Map(ui);
    }
}
