using System.Numerics;
using Vexo.Content.Ui;
using Vexo.Game.Menu;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Ui;

namespace Vexo.Content.Menu;

/// <summary>The top bar: the avatar picture (which opens the avatar panel above the current one), the coin balance
/// and the rewarded-video button.</summary>
static class TopBarBuilder
{
    public static void Build(SceneObject panel, SceneObject avatarPanel, MenuIcons icons)
    {
        Widgets.Strip(panel, top: true, MenuStyle.BarHeight);
        Widgets.Box(panel, MenuStyle.Bar, 0);
        var bar = panel.AddComponent<UI_TopBar>();

        var avatarButton = Widgets.Button(panel, "Button_Avatar", Anchor.Left, new Vector2(24, 0), new Vector2(96, 96), MenuStyle.CardEdge,
            () => OpenAvatars(avatarPanel));
        var picture = Widgets.Fill(avatarButton.SceneObject, "Picture", 6, 6, 6, 6);
        bar.imageAvatar = Widgets.Box(picture, Color.White, 12);
        bar.imageAvatar.RaycastTarget = false;
        UiBuilder.Label(panel, "Text_Player", Anchor.Left, new Vector2(140, -18), new Vector2(400, 40), "DRIVER", MenuStyle.SmallSize,
            MenuStyle.MutedText, bold: true, alignment: HorizontalAlignment.Left);
        UiBuilder.Label(panel, "Text_Hint", Anchor.Left, new Vector2(140, 18), new Vector2(400, 40), "Change avatar", MenuStyle.SmallSize,
            alignment: HorizontalAlignment.Left);

        var wallet = Widgets.Box(panel, "Wallet", Anchor.Right, new Vector2(-24, 0), new Vector2(330, 76), MenuStyle.Button, 38).SceneObject;
        Widgets.Icon(wallet, Anchor.Left, new Vector2(10, 0), 60, icons.Coin);
        bar.textCoins = UiBuilder.Label(wallet, "Text_Coins", Anchor.Right, new Vector2(-24, 0), new Vector2(240, 60), "0", MenuStyle.HeadingSize,
            MenuStyle.Gold, bold: true, alignment: HorizontalAlignment.Right);

        var video = Widgets.Button(panel, "Button_Video", Anchor.Right, new Vector2(-372, 0), new Vector2(200, 76), MenuStyle.Buy,
            bar.ButtonVideo, radius: 38);
        Widgets.Caption(video.SceneObject, "+700", MenuStyle.BodySize);
        bar.buttonVideo = video.SceneObject;
    }

    /// <summary>The avatar panel opens over whatever shows; a second tap while it is open does nothing.</summary>
    static void OpenAvatars(SceneObject avatarPanel)
    {
        if (!avatarPanel.ActiveSelf) UIManager.instance?.OpenPanel(avatarPanel);
    }
}
