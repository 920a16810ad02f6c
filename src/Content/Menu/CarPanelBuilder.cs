/*
 * Builds the showroom panel's widgets and wires them to a UI_CarSelection component, which is
 * returned. The component takes the garage and its parent object for the cars first, then the name
 * label, locked badge and rating bars as they are made. The paging arrows call back into the same
 * component to change car.
 */
using System.Numerics;
using Vexo.Game.Menu;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Ui;
using static Vexo.Content.Menu.MenuStyle;
using static Vexo.Platform.Ui.Placement;

namespace Vexo.Content.Menu;

/// <summary>The car showroom panel: the car's name, its four rating bars, the locked marker and the paging arrows.</summary>
static class CarPanelBuilder
{
    /// <summary>
    /// The garage's carsParent is copied here once, so it must be set before this runs; a later
    /// change to it does not reach the selection.
    /// </summary>
    public static UI_CarSelection Build(SceneObject panel, GI_Garage garage, MenuIcons icons)
    {
        Fill().AddTo(panel);
        var selection = panel.AddComponent<UI_CarSelection>();
        selection.GIGarage = garage;
        selection.carsParent = garage.carsParent;

        Make.Label(panel, "Text_Heading", At(Anchor.Top, new Vector2(0, 150), new Vector2(800, 40)), "CHOOSE YOUR CAR",
            Look.Small with { Color = Look.MutedText });
        selection.textNameOfCar = Make.Label(panel, "Text_CarName", At(Anchor.Top, new Vector2(0, 190), new Vector2(1000, 90)), "", Look.Title);
        // The lock icon and its caption are children of this badge, so showing or hiding the
        // badge's object takes them along.
        var locked = Make.Panel(panel, "Image_Locked", At(Anchor.Top, new Vector2(0, 290), new Vector2(250, 58)), Look.Stop, 29);
        Icon(locked.SceneObject, Anchor.Left, new Vector2(18, 0), 40, icons.Lock);
        Make.Label(locked.SceneObject, "Text", Fill(left: 40), "LOCKED", Look.Body);
        selection.imageLocked = locked;

        var card = Make.Panel(panel, "Card_Ratings", At(Anchor.Left, new Vector2(60, 20), new Vector2(440, 420)), Look.Card).SceneObject;
        Make.Label(card, "Text_Performance", At(Anchor.TopLeft, new Vector2(30, 24), new Vector2(380, 44)), "PERFORMANCE",
            Look.Body with { Alignment = HorizontalAlignment.Left });
        // The bars step down by 80, from 90 to 330, inside the 420-high card, and their width of
        // 380 leaves a margin of 30 on both sides of its 440. A fifth bar would start at 410 and
        // need a taller card.
        selection.imageTopSpeed = RatingBar(card, "Bar_TopSpeed", new Vector2(30, 90), 380, "TOP SPEED", Look.Accent);
        selection.imageHandling = RatingBar(card, "Bar_Handling", new Vector2(30, 170), 380, "HANDLING", Color.FromHex("3FA9F5"));
        selection.imageBrakes = RatingBar(card, "Bar_Brakes", new Vector2(30, 250), 380, "BRAKES", Look.Go);
        selection.imageNitro = RatingBar(card, "Bar_Nitro", new Vector2(30, 330), 380, "NITRO", Color.FromHex("B05CFF"));

        PagingArrows.Build(panel, icons, selection.PreviousCar, selection.NextCar, 900f, -305f);
        return selection;
    }
}
