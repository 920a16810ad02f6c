/*
 * Lays out the main panel: title, stripe and tagline at the left, the options and quit buttons at
 * the right. Build adds the UI_MainPanel component and gives it the garage and the quit button,
 * while both button actions look up their targets through the panel's runtime when pressed, not
 * while the menu is being built.
 */
using System.Numerics;
using Vexo.Game.Menu;
using Vexo.Game.Services;
using Vexo.Platform.Core;
using Vexo.Platform.Ui;
using static Vexo.Content.Menu.MenuStyle;
using static Vexo.Platform.Ui.Placement;

namespace Vexo.Content.Menu;

/// <summary>The main panel: the game's title over the showroom's slowly circling view of the player's car, the gear
/// button that opens the options and the button that quits.</summary>
static class MainPanelBuilder
{
    public static void Build(SceneObject panel, GI_Garage garage, MenuIcons icons)
    {
        Fill().AddTo(panel);
        var main = panel.AddComponent<UI_MainPanel>();
        main.GIGarage = garage;
        Make.Label(panel, "Text_Title", At(Anchor.TopLeft, new Vector2(80, 170), new Vector2(1000, 110)), "VEXO RACING",
            Look.Title with { Size = 96, Alignment = HorizontalAlignment.Left });
        Make.Panel(panel, "Image_Stripe", At(Anchor.TopLeft, new Vector2(84, 282), new Vector2(300, 10)), Look.Accent, 5);
        Make.Label(panel, "Text_Tagline", At(Anchor.TopLeft, new Vector2(82, 300), new Vector2(1000, 50)), "Pick a car. Beat the field. Take the coins.",
            Look.Body with { Color = Look.MutedText, Bold = false, Alignment = HorizontalAlignment.Left });
        OptionsButton(panel, icons);
        // The component receives the button's object, not the Button itself.
        main.buttonQuit = QuitButton(panel);
    }

    static SceneObject QuitButton(SceneObject panel)
    {
        // Named from MenuKeys so that Esc and the pad's B, mapped by name, reach it. With no
        // runtime or no GameExit to be found, a press only clicks. It starts at 120 + 128 = 248,
        // 16 below the end of the options button at 144 + 88 = 232.
        var button = ClickButton(panel, MenuKeys.QuitButton, At(Anchor.TopRight, new Vector2(-24, BarHeight + 128), new Vector2(280, 88)),
            Look.Button, () => panel.Runtime?.FindComponent<GameExit>()?.Ask());
        Make.Label(button.SceneObject, "Text", Fill(), "QUIT", Look.Body);
        return button.SceneObject;
    }

    static void OptionsButton(SceneObject panel, MenuIcons icons)
    {
        // The runtime is read on the press, so the panel must belong to one by then; Open itself
        // does nothing if the options panel isn't found.
        var button = ClickButton(panel, OptionsPanelBuilder.OpenButton, At(Anchor.TopRight, new Vector2(-24, BarHeight + 24), new Vector2(280, 88)),
            Look.Button, () => OptionsPanelBuilder.Open(panel.Runtime!));
        Icon(button.SceneObject, Anchor.Left, new Vector2(14, 0), 60, icons.Gear);
        Make.Label(button.SceneObject, "Text", Fill(left: 70), "OPTIONS", Look.Body);
    }
}
