using System.Numerics;
using Vexo.Content.Ui;
using Vexo.Game.Menu;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Ui;

namespace Vexo.Content.Menu;

/// <summary>The level selection: a card with the track thumbnail, the title, the reward, the difficulty bar, the
/// opponents and the laps, a lock overlay over the thumbnail, and the paging arrows either side.</summary>
static class LevelPanelBuilder
{
    const float CardWidth = 860f;

    public static UI_LevelSelection Build(SceneObject panel, MenuIcons icons)
    {
        panel.AddComponent<UiRect>().Stretch();
        Widgets.Box(panel, "Image_Shade", Anchor.Center, Vector2.Zero, new Vector2(4000, 4000), MenuStyle.Dim, 0).RaycastTarget = false;
        var selection = panel.AddComponent<UI_LevelSelection>();

        UiBuilder.Label(panel, "Text_Heading", Anchor.Top, new Vector2(0, 140), new Vector2(800, 40), "CHOOSE A RACE", MenuStyle.SmallSize,
            MenuStyle.MutedText, bold: true);
        var card = Widgets.Box(panel, "Card_Level", Anchor.Center, new Vector2(0, 10), new Vector2(CardWidth, 660), MenuStyle.Card).SceneObject;

        var thumbnail = UiBuilder.Widget(card, "Thumbnail", Anchor.Top, new Vector2(0, 30), new Vector2(CardWidth - 60, 340));
        Widgets.Box(thumbnail, MenuStyle.BarTrack, 12);
        selection.imageTrack = Widgets.Box(Widgets.Fill(thumbnail, "Image_Track", 4, 4, 4, 4), Color.White, 10);
        selection.imageTrack.PreserveAspect = true;

        var locked = Widgets.Fill(thumbnail, "Image_Locked");
        Widgets.Box(locked, Color.FromHex("05080FC8"), 12);
        Widgets.Icon(locked, Anchor.Center, new Vector2(0, -40), 104, icons.Lock);
        UiBuilder.Label(locked, "Text_Locked", Anchor.Center, new Vector2(0, 50), new Vector2(700, 50), "LOCKED", MenuStyle.HeadingSize, bold: true);
        UiBuilder.Label(locked, "Text_Hint", Anchor.Center, new Vector2(0, 100), new Vector2(700, 40), "Win the level before this one to open it",
            MenuStyle.SmallSize, MenuStyle.MutedText);
        selection.imageLocked = locked;

        selection.textTitle = UiBuilder.Label(card, "Text_Title", Anchor.TopLeft, new Vector2(30, 392), new Vector2(500, 64), "", MenuStyle.HeadingSize + 6,
            bold: true, alignment: HorizontalAlignment.Left);
        var reward = Widgets.Box(card, "Reward", Anchor.TopRight, new Vector2(-30, 396), new Vector2(270, 58), MenuStyle.Button, 29).SceneObject;
        Widgets.Icon(reward, Anchor.Left, new Vector2(8, 0), 48, icons.Coin);
        selection.textReward = UiBuilder.Label(reward, "Text_Reward", Anchor.Right, new Vector2(-20, 0), new Vector2(190, 50), "", MenuStyle.BodySize + 4,
            MenuStyle.Gold, bold: true, alignment: HorizontalAlignment.Right);

        selection.imageDifficultyBar = Widgets.RatingBar(card, "Bar_Difficulty", new Vector2(30, 478), CardWidth - 60, "DIFFICULTY", MenuStyle.Locked);
        selection.textOpponents = UiBuilder.Label(card, "Text_Opponents", Anchor.TopLeft, new Vector2(30, 576), new Vector2(380, 50), "", MenuStyle.BodySize,
            bold: true, alignment: HorizontalAlignment.Left);
        selection.textTotalLaps = UiBuilder.Label(card, "Text_TotalLaps", Anchor.TopRight, new Vector2(-30, 576), new Vector2(380, 50), "", MenuStyle.BodySize,
            bold: true, alignment: HorizontalAlignment.Right);

        PagingArrows.Build(panel, icons, selection.PreviousLevel, selection.NextLevel, CardWidth + 220f, 10f);
        return selection;
    }
}
