using System.Globalization;
using Vexo.Game.Data;
using Vexo.Game.Services;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Ui;

namespace Vexo.Game.Menu;

/// <summary>The top bar: the player's avatar and coin balance, and the rewarded-video button.</summary>
public class UI_TopBar : Behaviour
{
    public Image? imageAvatar;
    public TextLabel? textCoins;
    public SceneObject? buttonVideo;

    protected override void OnEnable()
    {
        if (GAME.instance != null) UpdateUserDetails();
    }

    protected override void Start()
    {
        UpdateUserDetails();
        if (!AdManager.RewardAd) buttonVideo?.SetActive(false);
    }

    public void UpdateUserDetails()
    {
        var user = GAME.instance!.user;
        textCoins!.Text = user.coins.ToString("N0", CultureInfo.CurrentCulture);
        imageAvatar!.Sprite = Runtime.Resources.Load<Sprite>(ResourcePaths.Avatar(user.currentAvatarId));
    }

    public void ButtonVideo()
    {
        if (!AdManager.RewardAd) buttonVideo?.SetActive(false);
        AdManager.showReward = true;
    }
}
