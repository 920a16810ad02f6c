using System.Numerics;
using Vexo.Content.Ui;
using Vexo.Game.Menu;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Ui;

namespace Vexo.Content.Menu;

/// <summary>The bottom bar: sound, rate, more games and leaderboard on the left (back in their place above the main
/// panel), and buy with the price and race on the right.</summary>
static class BottomBarBuilder
{
    const float ButtonHeight = 84f;

    public static UI_BottomBar Build(SceneObject panel, MenuIcons icons, Action buyClicked)
    {
        Widgets.Strip(panel, top: false, MenuStyle.BarHeight + 20);
        Widgets.Box(panel, MenuStyle.Bar, 0);
        var bar = panel.AddComponent<UI_BottomBar>();
        bar.spriteSoundOn = icons.SoundOn;
        bar.spriteSoundOff = icons.SoundOff;

        var x = 24f;
        Button Link(string name, string caption, float width, Action onClick)
        {
            var button = Widgets.Button(panel, name, Anchor.Left, new Vector2(x, 0), new Vector2(width, ButtonHeight), MenuStyle.Button, onClick);
            IconAndCaption(button.SceneObject, null, caption);
            x += width + 16;
            return button;
        }
        // The speaker is the sound button's picture, which the bar swaps as the setting changes.
        bar.buttonSound = Link("Button_Sound", "", ButtonHeight, bar.Button_Sound_Clicked);
        bar.buttonSound.SceneObject.GetComponent<Image>()!.CornerRadius = ButtonHeight / 2;
        bar.buttonSound.TargetImage = UiBuilder.Picture(bar.buttonSound.SceneObject, "Image_Speaker", Anchor.Center, Vector2.Zero,
            new Vector2(60, 60), icons.SoundOn).GetComponent<Image>();
        bar.buttonRate = Link("Button_Rate", "RATE", 150, bar.Button_Rate_Clicked);
        bar.buttonMoreGames = Link("Button_MoreGames", "MORE GAMES", 250, bar.Button_MoreGames_Clicked);
        bar.buttonLeaderboard = Link("Button_Leaderboard", "LEADERBOARD", 270, bar.Button_Leaderboard_Clicked);

        bar.buttonBack = Widgets.Button(panel, MenuKeys.BackButton, Anchor.Left, new Vector2(24, 0), new Vector2(220, ButtonHeight),
            MenuStyle.Button, bar.Button_Back_Clicked);
        IconAndCaption(bar.buttonBack.SceneObject, icons.Back, "BACK");
        bar.buttonBack.SceneObject.SetActive(false);

        bar.buttonRace = Widgets.Button(panel, MenuKeys.RaceButton, Anchor.Right, new Vector2(-24, 0), new Vector2(320, 100),
            MenuStyle.Accent, bar.Button_Race_Clicked);
        IconAndCaption(bar.buttonRace.SceneObject, icons.Play, "RACE", MenuStyle.HeadingSize);

        bar.buttonBuyCar = Widgets.Button(panel, "Button_Buy", Anchor.Right, new Vector2(-364, 0), new Vector2(380, 100), MenuStyle.Buy, buyClicked);
        var buy = bar.buttonBuyCar.SceneObject;
        UiBuilder.Label(buy, "Text_Buy", Anchor.Left, new Vector2(24, 0), new Vector2(110, 60), "BUY", MenuStyle.HeadingSize, bold: true,
            alignment: HorizontalAlignment.Left);
        Widgets.Icon(buy, Anchor.Left, new Vector2(134, 0), 48, icons.Coin);
        bar.textCarPrice = UiBuilder.Label(buy, "Text_Price", Anchor.Right, new Vector2(-22, 0), new Vector2(190, 60), "0", MenuStyle.BodySize + 4,
            bold: true, alignment: HorizontalAlignment.Right);
        buy.SetActive(false);
        return bar;
    }

    /// <summary>An icon at the left of a button, when there is one, and its caption beside it.</summary>
    static void IconAndCaption(SceneObject button, Sprite? icon, string caption, float size = MenuStyle.BodySize)
    {
        var captionLeft = 0f;
        if (icon != null)
        {
            var height = button.GetComponent<UiRect>()!.Size.Y - 28;
            Widgets.Icon(button, Anchor.Left, new Vector2(16, 0), height, icon);
            captionLeft = height + 12;
        }
        if (caption.Length == 0) return;
        Widgets.Caption(button, caption, size, captionLeft);
    }
}
