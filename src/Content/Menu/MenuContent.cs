using Vexo.Content.Sounds.Music;
using Vexo.Game.Data;
using Vexo.Game.Menu;
using Vexo.Game.Services;
using Vexo.Platform.Core;
using Vexo.Platform.Store;
using Vexo.Platform.Ui;
using static Vexo.Game.Menu.UIManager;

namespace Vexo.Content.Menu;

/// <summary>The menu scene's own objects, after the persistent ones: the panel manager first (the panels ask it for
/// the bars as they wake), then the showroom, then "Canvas", whose direct children are the panels, and the toast.</summary>
public static class MenuContent
{
    public static IEnumerable<SceneObject> Build(Runtime runtime)
    {
        var manager = new SceneObject("UIManager");
        manager.AddComponent<UIManager>();
        var showroom = new SceneObject("Showroom");
        var garage = ShowroomBuilder.Build(showroom);
        return new[] { manager, showroom, BuildCanvas(runtime, garage), ToastBuilder.Build(), OptionsPanelBuilder.Build() };
    }

    static SceneObject BuildCanvas(Runtime runtime, GI_Garage garage)
    {
        var icons = new MenuIcons(runtime.Resources);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        SceneObject Panel(PANELNAME name, bool active)
        {
            var panel = new SceneObject(name.ToString(), canvas);
            panel.SetActive(active);
            return panel;
        }
        var main = Panel(PANELNAME.PANEL_MAIN, true);
        var cars = Panel(PANELNAME.PANEL_CARSELECTION, false);
        var levels = Panel(PANELNAME.PANEL_LEVELSELECTION, false);
        var top = Panel(PANELNAME.PANEL_TOP, true);
        var bottom = Panel(PANELNAME.PANEL_BOTTOM, true);
        var avatars = Panel(PANELNAME.PANEL_AVATARSELECTION, false);

        MainPanelBuilder.Build(main, garage, icons);
        var carSelection = CarPanelBuilder.Build(cars, garage, icons);
        var levelSelection = LevelPanelBuilder.Build(levels, icons);
        // The level selection opens where the player is: on the newest level they have unlocked.
        levelSelection.currentLevel = UI_LevelSelection.HighestUnlockedLevel(runtime.Get<ISettingsStore>(), GameData.DefaultLevelCount);
        canvas.AddComponent(new TrackWarmUp { selection = levelSelection });
        canvas.AddComponent(new MenuMusic { theme = () => GameMusic.MenuTheme });
        TopBarBuilder.Build(top, avatars, icons);
        BottomBarBuilder.Build(bottom, icons, carSelection.Button_Buy_Clicked);
        AvatarPanelBuilder.Build(avatars, icons);
        return canvas;
    }
}
