using Vexo.Game.Data;
using Vexo.Game.Services;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Ui;

namespace Vexo.Game.Menu;

/// <summary>The top bar: the player's avatar and coin balance, and the rewarded-video button. The balance counts to
/// every change of the profile's coins, the menus' own purchases and a rewarded video's payout alike.</summary>
public class UI_TopBar : Behaviour
{
    public Image? imageAvatar;
    public TextLabel? textCoins;
    public SceneObject? buttonVideo;

    CoinCounter? coinCounter;

    protected override void OnEnable()
    {
        if (GAME.instance != null) UpdateUserDetails();
    }

    protected override void Start()
    {
        UpdateUserDetails();
        if (!AdManager.RewardAd) buttonVideo?.SetActive(false);
    }

    protected override void Update()
    {
        var profile = GAME.instance;
        if (profile == null || textCoins == null) return;
        Balance.CountTo(profile.user.coins);
        // In game time: a full-screen ad holds the game still, so a payout made under it counts once it closes.
        if (Balance.Advance(Time.DeltaTime)) Log.Debug("The top bar shows " + textCoins.Text + " coins");
    }

    /// <summary>The balance on the label, counting or come to rest.</summary>
    public CoinCounter Balance => coinCounter ??= new CoinCounter(textCoins!);

    public void UpdateUserDetails()
    {
        var user = GAME.instance!.user;
        Balance.CountTo(user.coins);
        imageAvatar!.Sprite = Runtime.Resources.Load<Sprite>(ResourcePaths.Avatar(user.currentAvatarId));
    }

    public void ButtonVideo()
    {
        if (!AdManager.RewardAd) buttonVideo?.SetActive(false);
        AdManager.showReward = true;
    }
}
