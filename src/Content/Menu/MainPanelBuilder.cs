using System.Numerics;
using Vexo.Content.Ui;
using Vexo.Game.Menu;
using Vexo.Platform.Core;
using Vexo.Platform.Ui;

namespace Vexo.Content.Menu;

/// <summary>The main panel: the game's title over the showroom's slowly circling view of the player's car.</summary>
static class MainPanelBuilder
{
    public static void Build(SceneObject panel, GI_Garage garage)
    {
        panel.AddComponent<UiRect>().Stretch();
        panel.AddComponent<UI_MainPanel>().GIGarage = garage;
        UiBuilder.Label(panel, "Text_Title", Anchor.TopLeft, new Vector2(80, 170), new Vector2(1000, 110), "VEXO RACING", 96,
            bold: true, alignment: HorizontalAlignment.Left);
        Widgets.Box(panel, "Image_Stripe", Anchor.TopLeft, new Vector2(84, 282), new Vector2(300, 10), MenuStyle.Accent, 5);
        UiBuilder.Label(panel, "Text_Tagline", Anchor.TopLeft, new Vector2(82, 300), new Vector2(1000, 50), "Pick a car. Beat the field. Take the coins.",
            MenuStyle.BodySize, MenuStyle.MutedText, alignment: HorizontalAlignment.Left);
    }
}
