using System.Numerics;
using Vexo.Content.Ui;
using Vexo.Game.Menu;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Ui;

namespace Vexo.Content.Menu;

/// <summary>The car showroom panel: the car's name, its four rating bars, the locked marker and the paging arrows.</summary>
static class CarPanelBuilder
{
    public static UI_CarSelection Build(SceneObject panel, GI_Garage garage, MenuIcons icons)
    {
        panel.AddComponent<UiRect>().Stretch();
        var selection = panel.AddComponent<UI_CarSelection>();
        selection.GIGarage = garage;
        selection.carsParent = garage.carsParent;

        UiBuilder.Label(panel, "Text_Heading", Anchor.Top, new Vector2(0, 150), new Vector2(800, 40), "CHOOSE YOUR CAR", MenuStyle.SmallSize,
            MenuStyle.MutedText, bold: true);
        selection.textNameOfCar = UiBuilder.Label(panel, "Text_CarName", Anchor.Top, new Vector2(0, 190), new Vector2(1000, 90), "",
            MenuStyle.TitleSize, bold: true);
        var locked = Widgets.Box(panel, "Image_Locked", Anchor.Top, new Vector2(0, 290), new Vector2(250, 58), MenuStyle.Locked, 29);
        Widgets.Icon(locked.SceneObject, Anchor.Left, new Vector2(18, 0), 40, icons.Lock);
        Widgets.Caption(locked.SceneObject, "LOCKED", MenuStyle.BodySize, 40);
        selection.imageLocked = locked;

        var card = Widgets.Box(panel, "Card_Ratings", Anchor.Left, new Vector2(60, 20), new Vector2(440, 420), MenuStyle.Card).SceneObject;
        UiBuilder.Label(card, "Text_Performance", Anchor.TopLeft, new Vector2(30, 24), new Vector2(380, 44), "PERFORMANCE", MenuStyle.BodySize,
            bold: true, alignment: HorizontalAlignment.Left);
        selection.imageTopSpeed = Widgets.RatingBar(card, "Bar_TopSpeed", new Vector2(30, 90), 380, "TOP SPEED", MenuStyle.Accent);
        selection.imageHandling = Widgets.RatingBar(card, "Bar_Handling", new Vector2(30, 170), 380, "HANDLING", Color.FromHex("3FA9F5"));
        selection.imageBrakes = Widgets.RatingBar(card, "Bar_Brakes", new Vector2(30, 250), 380, "BRAKES", MenuStyle.Buy);
        selection.imageNitro = Widgets.RatingBar(card, "Bar_Nitro", new Vector2(30, 330), 380, "NITRO", Color.FromHex("B05CFF"));

        PagingArrows.Build(panel, icons, selection.PreviousCar, selection.NextCar, 900f, -305f);
        return selection;
    }
}
