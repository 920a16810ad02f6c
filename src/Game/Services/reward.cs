using System.Globalization;
using Vexo.Game.Data;
using Vexo.Platform.Ads;
using Vexo.Platform.Core;
using Vexo.Platform.Ui;
using Vexo.Platform.Store;

namespace Vexo.Game.Services;

#pragma warning disable CS8981 // the scenes know this behaviour by its lower-case name

/// <summary>Owns the rewarded video: shows it on request and pays 700 coins each time it is watched to its end.
/// Its object survives scene loads.</summary>
public class reward : Behaviour
{
    const int Payout = 700;

    /// <summary>The coin balance last read from the store.</summary>
    public int coin;

    /// <summary>Shows <see cref="coin"/>.</summary>
    public TextLabel? t;

    RewardedAd? rewardedAd;
    TextLabel? shownOn;
    int shownCoin;

    protected override void Start()
    {
        Runtime.KeepAcrossScenes(SceneObject);
        rewardedAd = new RewardedAd(Runtime, AdUnits.Rewarded.Read(Runtime.Get<ISettingsStore>()));
        rewardedAd.OnAdLoaded += () => Log.Info("HandleRewardedAdLoaded event received");
        rewardedAd.OnAdOpening += () => Log.Info("HandleRewardedAdOpening event received");
        rewardedAd.OnAdFailedToShow += message => Log.Info("HandleRewardedAdFailedToShow event received with message: " + message);
        rewardedAd.OnUserEarnedReward += HandleUserEarnedReward;
        rewardedAd.OnAdClosed += () => Log.Info("HandleRewardedAdClosed event received");
        rewardedAd.LoadAd(new AdRequest());
    }

    // The label shows the balance read on the frame before; its text is only rebuilt when the balance changes.
    protected override void Update()
    {
        if (t != null && (t != shownOn || coin != shownCoin))
        {
            t.Text = coin.ToString(CultureInfo.InvariantCulture);
            (shownOn, shownCoin) = (t, coin);
        }
        coin = Runtime.Get<ISettingsStore>().GetInt(Keys.Coins, 2500);
    }

    protected override void OnDestroy() => rewardedAd?.Destroy();

    /// <summary>Whether a rewarded video is loaded, so an offer of it can show.</summary>
    public bool IsLoaded() => rewardedAd != null && rewardedAd.IsLoaded();

    /// <summary>Shows the rewarded video when one is loaded.</summary>
    public void coins()
    {
        if (IsLoaded()) rewardedAd!.Show();
    }

    // The amount the ad reports is not used: the payout is always 700.
    void HandleUserEarnedReward(AdReward _)
    {
        Runtime.Get<ISettingsStore>().SaveProgress(Pay);
        rewardedAd!.LoadAd(new AdRequest());
    }

    // The profile in memory is the balance the rest of the game saves, so the payout goes through it when it
    // exists; paying the store alone would be undone by the next save of the profile.
    void Pay()
    {
        var profile = GAME.instance;
        if (profile != null && !profile.IsDestroyed && profile.SceneObject.Runtime == Runtime)
        {
            profile.user.coins = Coins.Add(profile.user.coins, Payout);
            profile.SaveUser();
            coin = profile.user.coins;
            return;
        }
        coin = Coins.Add(Runtime.Get<ISettingsStore>().GetInt(Keys.Coins, 2500), Payout);
        Runtime.Get<ISettingsStore>().SetInt(Keys.Coins, coin);
    }
}
