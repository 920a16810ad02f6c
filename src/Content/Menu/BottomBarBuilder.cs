/*
 * Builds the bottom bar's objects under a given panel and hands each button and text to one
 * UI_BottomBar component, which is returned to the caller. The left-hand links are laid out by a
 * running x position, while back, race and buy sit at fixed offsets. Clicks go to the bar's own
 * methods, except buy, whose action the caller supplies. Back and buy are built inactive, so
 * something must activate them before they can be seen.
 */
using System.Numerics;
using Vexo.Game.Menu;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Ui;
using static Vexo.Content.Menu.MenuStyle;
using static Vexo.Platform.Ui.Placement;

namespace Vexo.Content.Menu;

/// <summary>The bottom bar: sound, rate, more games and leaderboard on the left (back in their place above the main
/// panel), and buy with the price and race on the right.</summary>
static class BottomBarBuilder
{
    const float ButtonHeight = 84f;

    public static UI_BottomBar Build(SceneObject panel, MenuIcons icons, Action buyClicked)
    {
        BottomEdge(BarHeight + 20).AddTo(panel);
        Make.Paint(panel, Look.Glass, 0);
        var bar = panel.AddComponent<UI_BottomBar>();
        bar.spriteSoundOn = icons.SoundOn;
        bar.spriteSoundOff = icons.SoundOff;

        // Left edge of the next link, shared with the local function below, which moves it on by
        // the width plus a gap of 16. The order of the calls is therefore the order on screen:
        // sound starts at 24, rate at 124, more games at 290 and leaderboard at 556.
        var x = 24f;
        Button Link(string name, string caption, float width, Action onClick)
        {
            var button = ClickButton(panel, name, At(Anchor.Left, new Vector2(x, 0), new Vector2(width, ButtonHeight)), Look.Button, onClick);
            IconAndCaption(button.SceneObject, null, caption, Look.Body);
            x += width + 16;
            return button;
        }
        // The speaker is the sound button's picture, which the bar swaps as the setting changes.
        bar.buttonSound = Link("Button_Sound", "", ButtonHeight, bar.Button_Sound_Clicked);
        // Half the side of the 84-unit square, a radius of 42, turns the button's face into a
        // circle.
        bar.buttonSound.SceneObject.GetComponent<Image>()!.CornerRadius = ButtonHeight / 2;
        bar.buttonSound.TargetImage = Make.Image(bar.buttonSound.SceneObject, "Image_Speaker", At(Anchor.Center, Vector2.Zero, new Vector2(60, 60)),
            icons.SoundOn);
        bar.buttonRate = Link("Button_Rate", "RATE", 150, bar.Button_Rate_Clicked);
        bar.buttonMoreGames = Link("Button_MoreGames", "MORE GAMES", 250, bar.Button_MoreGames_Clicked);
        bar.buttonLeaderboard = Link("Button_Leaderboard", "LEADERBOARD", 270, bar.Button_Leaderboard_Clicked);

        // Back starts at the same 24 as the sound button and reaches 244, across sound and rate,
        // so it has to stay hidden while those links show.
        bar.buttonBack = ClickButton(panel, MenuKeys.BackButton, At(Anchor.Left, new Vector2(24, 0), new Vector2(220, ButtonHeight)),
            Look.Button, bar.Button_Back_Clicked);
        IconAndCaption(bar.buttonBack.SceneObject, icons.Back, "BACK", Look.Body);
        bar.buttonBack.SceneObject.SetActive(false);

        bar.buttonRace = ClickButton(panel, MenuKeys.RaceButton, At(Anchor.Right, new Vector2(-24, 0), new Vector2(320, 100)),
            Look.Accent, bar.Button_Race_Clicked);
        IconAndCaption(bar.buttonRace.SceneObject, icons.Play, "RACE", Look.Heading);

        // The offset clears the race button: its margin of 24, its width of 320 and a gap of 20
        // make 364. Changing the race button's width means changing this too.
        bar.buttonBuyCar = ClickButton(panel, MenuKeys.BuyButton, At(Anchor.Right, new Vector2(-364, 0), new Vector2(380, 100)), Look.Go, buyClicked);
        var buy = bar.buttonBuyCar.SceneObject;
        Make.Label(buy, "Text_Buy", At(Anchor.Left, new Vector2(24, 0), new Vector2(110, 60)), "BUY",
            Look.Heading with { Alignment = HorizontalAlignment.Left });
        Icon(buy, Anchor.Left, new Vector2(134, 0), 48, icons.Coin);
        bar.textCarPrice = Make.Label(buy, "Text_Price", At(Anchor.Right, new Vector2(-22, 0), new Vector2(190, 60)), "0",
            Look.Body with { Size = Look.Body.Size + 4, Alignment = HorizontalAlignment.Right });
        buy.SetActive(false);
        return bar;
    }

    /// <summary>An icon at the left of a button, when there is one, and its caption beside it.</summary>
    static void IconAndCaption(SceneObject button, Sprite? icon, string caption, TextStyle style)
    {
        // With no icon the caption is laid out over the whole button. With one, the icon is 28
        // less than the button's height, so an 84-high button gets a 56 icon and a caption area
        // starting at 68.
        var captionLeft = 0f;
        if (icon != null)
        {
            var height = button.GetComponent<UiRect>()!.Size.Y - 28;
            Icon(button, Anchor.Left, new Vector2(16, 0), height, icon);
            captionLeft = height + 12;
        }
        // The sound button passes an empty caption and gets no text object at all.
        if (caption.Length == 0) return;
        Make.Label(button, "Text", Fill(left: captionLeft), caption, style);
    }
}
