/*
 * Builds the level selection panel once, as a tree of widgets, and wires it to a UI_LevelSelection
 * component added to the same panel. The labels for title, reward, difficulty, opponents, laps and
 * field are created empty, and their references are stored in the component's fields, as are the
 * track image, lock overlay, time trial button and difficulty bar. Presses travel the other way:
 * the buttons call the component's methods. Build returns the component so that MenuContent can
 * set its starting level and share it with TrackWarmUp.
 */
using System.Numerics;
using Vexo.Game.Menu;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Ui;
using static Vexo.Content.Menu.MenuStyle;
using static Vexo.Platform.Ui.Placement;

namespace Vexo.Content.Menu;

/// <summary>The level selection: a card with the track thumbnail, the title, the reward, the difficulty bar, the
/// opponents and the laps, a lock overlay over the thumbnail, and the paging arrows either side.</summary>
static class LevelPanelBuilder
{
    /// <summary>
    /// Also sets the width of the thumbnail and the difficulty bar (860 - 60 = 800, a 30 unit
    /// margin each side) and the spread of the paging arrows, but the texts inside the card have
    /// fixed widths and don't follow it.
    /// </summary>
    const float CardWidth = 860f;

    public static UI_LevelSelection Build(SceneObject panel, MenuIcons icons)
    {
        Fill().AddTo(panel);
        // Far larger than the panel's contents, so the shade reaches past them on wide screens; it
        // ignores the pointer.
        Make.Panel(panel, "Image_Shade", At(Anchor.Center, Vector2.Zero, new Vector2(4000, 4000)), Look.Backdrop, 0).RaycastTarget = false;
        // Must exist before the buttons below, because their callbacks are bound to this instance.
        var selection = panel.AddComponent<UI_LevelSelection>();

        Make.Label(panel, "Text_Heading", At(Anchor.Top, new Vector2(0, 140), new Vector2(800, 40)), "CHOOSE A RACE",
            Look.Small with { Color = Look.MutedText });
        var card = Make.Panel(panel, "Card_Level", At(Anchor.Center, new Vector2(0, 10), new Vector2(CardWidth, 660)), Look.Card).SceneObject;

        var thumbnail = Make.Panel(card, "Thumbnail", At(Anchor.Top, new Vector2(0, 30), new Vector2(CardWidth - 60, 340)), Look.Inset, 12)
            .SceneObject;
        // The 4 unit inset leaves a rim of the darker thumbnail panel showing, and preserving the
        // aspect keeps a picture of another shape from being stretched.
        selection.imageTrack = Make.Panel(thumbnail, "Image_Track", Fill(4, 4, 4, 4), Color.White, 10);
        selection.imageTrack.PreserveAspect = true;

        var locked = Make.Panel(thumbnail, "Image_Locked", Fill(), Color.FromHex("05080FC8"), 12).SceneObject;
        Icon(locked, Anchor.Center, new Vector2(0, -40), 104, icons.Lock);
        Make.Label(locked, "Text_Locked", At(Anchor.Center, new Vector2(0, 50), new Vector2(700, 50)), "LOCKED", Look.Heading);
        Make.Label(locked, "Text_Hint", At(Anchor.Center, new Vector2(0, 100), new Vector2(700, 40)), "Win the level before this one to open it",
            Look.Small with { Color = Look.MutedText, Bold = false });
        // The whole overlay object is handed over, so switching it on or off takes the icon and
        // both texts with it.
        selection.imageLocked = locked;
        var trial = Make.Button(thumbnail, "Button_TimeTrial", At(Anchor.TopRight, new Vector2(-16, 16), new Vector2(270, 72)), Look.Accent, 36);
        Make.Label(trial.SceneObject, "Caption", Fill(), "TIME TRIAL", Look.Small);
        trial.OnClick.AddListener(selection.TimeTrial);
        selection.buttonTimeTrial = trial.SceneObject;

        selection.textTitle = Make.Label(card, "Text_Title", At(Anchor.TopLeft, new Vector2(30, 392), new Vector2(500, 64)), "",
            Look.Heading with { Size = Look.Heading.Size + 6, Alignment = HorizontalAlignment.Left });
        // A radius of 29 is half the height of 58, which rounds the ends fully. The coin covers 8
        // to 56 from the left and the text box starts at 270 - 20 - 190 = 60, so they don't meet.
        var reward = Make.Panel(card, "Reward", At(Anchor.TopRight, new Vector2(-30, 396), new Vector2(270, 58)), Look.Button, 29).SceneObject;
        Icon(reward, Anchor.Left, new Vector2(8, 0), 48, icons.Coin);
        selection.textReward = Make.Label(reward, "Text_Reward", At(Anchor.Right, new Vector2(-20, 0), new Vector2(190, 50)), "",
            Look.Body with { Size = Look.Body.Size + 4, Color = Look.Gold, Alignment = HorizontalAlignment.Right });

        // The bar's track starts 38 below its row, at 478 + 38 = 516; the difficulty button on the
        // right ends at 466 + 42 = 508, just above it. Move the two together.
        selection.imageDifficultyBar = RatingBar(card, "Bar_Difficulty", new Vector2(30, 478), CardWidth - 60, "DIFFICULTY", Look.Stop);
        // The difficulty option beside the level's own bar: a press steps it on.
        var option = ClickButton(card, "Button_Difficulty", At(Anchor.TopRight, new Vector2(-30, 466), new Vector2(170, 42)), Look.Button,
            selection.NextDifficulty, 21);
        selection.textDifficulty = Make.Label(option.SceneObject, "Text", Fill(), "", Look.Small with { Color = Look.Gold });
        selection.textOpponents = Make.Label(card, "Text_Opponents", At(Anchor.TopLeft, new Vector2(30, 576), new Vector2(380, 50)), "",
            Look.Body with { Alignment = HorizontalAlignment.Left });
        selection.textTotalLaps = Make.Label(card, "Text_TotalLaps", At(Anchor.TopRight, new Vector2(-30, 576), new Vector2(380, 50)), "",
            Look.Body with { Alignment = HorizontalAlignment.Right });
        // This box spans 310 to 550 across the card and overlaps its neighbours' boxes by 100 each
        // side. The outer texts align outwards, so only long ones would meet it.
        selection.textField = Make.Label(card, "Text_Field", At(Anchor.Top, new Vector2(0, 576), new Vector2(240, 50)), "", Look.Body);
        selection.fieldColors = [Look.Go, Look.MutedText, Look.Accent];

        // The arrows' centres are 1080 apart, so each sits 540 from the middle, clear of the
        // card's edge at 430 even with its own half width of 56. The 10 matches the card's
        // vertical offset.
        PagingArrows.Build(panel, icons, selection.PreviousLevel, selection.NextLevel, CardWidth + 220f, 10f);
        return selection;
    }
}
