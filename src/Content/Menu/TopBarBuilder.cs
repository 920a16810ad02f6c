using System.Numerics;
using Vexo.Game.Menu;
using Vexo.Game.Services;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Ui;
using static Vexo.Content.Menu.MenuStyle;
using static Vexo.Platform.Ui.Placement;

namespace Vexo.Content.Menu;

/// <summary>The top bar: the avatar picture (which opens the avatar panel above the current one), the coin balance,
/// the free-coins offer of a rewarded video and the rewarded-video button.</summary>
static class TopBarBuilder
{
    const string FreeCoinsButton = "Button_FreeCoins";

    public static void Build(SceneObject panel, SceneObject avatarPanel, MenuIcons icons)
    {
        TopEdge(BarHeight).AddTo(panel);
        Make.Paint(panel, Look.Glass, 0);
        var bar = panel.AddComponent<UI_TopBar>();

        var avatarButton = ClickButton(panel, "Button_Avatar", At(Anchor.Left, new Vector2(24, 0), new Vector2(96, 96)), Look.CardEdge,
            () => OpenAvatars(avatarPanel));
        bar.imageAvatar = Make.Panel(avatarButton.SceneObject, "Picture", Fill(6, 6, 6, 6), Color.White, 12);
        bar.imageAvatar.RaycastTarget = false;
        Make.Label(panel, "Text_Player", At(Anchor.Left, new Vector2(140, -18), new Vector2(400, 40)), "DRIVER",
            Look.Small with { Color = Look.MutedText, Alignment = HorizontalAlignment.Left });
        Make.Label(panel, "Text_Hint", At(Anchor.Left, new Vector2(140, 18), new Vector2(400, 40)), "Change avatar",
            Look.Small with { Bold = false, Alignment = HorizontalAlignment.Left });

        var wallet = Make.Panel(panel, "Wallet", At(Anchor.Right, new Vector2(-24, 0), new Vector2(330, 76)), Look.Button, 38).SceneObject;
        Icon(wallet, Anchor.Left, new Vector2(10, 0), 60, icons.Coin);
        bar.textCoins = Make.Label(wallet, "Text_Coins", At(Anchor.Right, new Vector2(-24, 0), new Vector2(240, 60)), "0",
            Look.Heading with { Color = Look.Gold, Alignment = HorizontalAlignment.Right });

        var offer = panel.AddComponent<FreeCoinsOffer>();
        var freeCoins = ClickButton(panel, FreeCoinsButton, At(Anchor.Right, new Vector2(-372, 0), new Vector2(330, 76)), Look.Go,
            offer.Take, cornerRadius: 38);
        Icon(freeCoins.SceneObject, Anchor.Left, new Vector2(14, 0), 48, icons.Play);
        Make.Label(freeCoins.SceneObject, "Text", Fill(left: 62), "FREE  +700", Look.Body);
        offer.button = freeCoins.SceneObject;

        // The ad controller never raises the flag this button waits for, so the bar hides it at the start; the
        // free-coins offer is the way to the video.
        var video = ClickButton(panel, "Button_Video", At(Anchor.Right, new Vector2(-720, 0), new Vector2(200, 76)), Look.Go,
            bar.ButtonVideo, cornerRadius: 38);
        Make.Label(video.SceneObject, "Text", Fill(), "+700", Look.Body);
        bar.buttonVideo = video.SceneObject;
    }

    /// <summary>The avatar panel opens over whatever shows; a second tap while it is open does nothing.</summary>
    static void OpenAvatars(SceneObject avatarPanel)
    {
        if (!avatarPanel.ActiveSelf) UIManager.instance?.OpenPanel(avatarPanel);
    }
}
