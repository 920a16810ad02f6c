/*
 * Follows the 700-coin payout of a rewarded video into its two homes, the profile in memory and
 * the settings store, which must agree afterwards. Each test waits for the video to load, calls
 * coins() to show it and runs the seconds watched. Two seconds are too few to earn the reward and
 * six are enough; it is paid while the ad is still open, without waiting for it to be closed.
 */
using Vexo.Game.Data;
using Vexo.Game.Services;
using Vexo.Platform.Ads;
using Vexo.Platform.Core;
using Vexo.Platform.Ui;

namespace Vexo.Game.Tests.Services;

public class RewardTests
{
    /// <summary>
    /// In the second case 700 more would overflow an int, so the balance stops at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(1000, 1700)]
    [InlineData(int.MaxValue - 100, int.MaxValue)]
    public void A_watched_video_pays_700_into_the_profile_and_the_store_once(int balance, int expected)
    {
        using var game = new ServicesFixture(s => s.SetInt(Keys.Coins, balance));
        using var log = Log.Capture();
        game.Seconds(1.5f);

        game.Reward.coins();
        game.Seconds(6);
        game.CloseAd();
        GAME.instance!.SaveUser(); // the next save of the profile keeps the payout
        // Six more seconds give a second payout time to show up, if closing the ad or saving
        // caused one.
        game.Seconds(6);

        Assert.Equal(expected, GAME.instance.user.coins);
        Assert.Equal(expected, game.Store.GetInt(Keys.Coins, 0));
        Assert.Equal(1, log.Count("HandleRewardedAdClosed event received"));
    }

    [Fact]
    public void The_payout_counts_from_the_profile_even_when_the_balance_changed_since_the_last_read()
    {
        using var game = new ServicesFixture(s => s.SetInt(Keys.Coins, 1000));
        game.Seconds(1.5f);
        game.Reward.coins();
        game.Seconds(2);

        // A purchase in the same frames: the profile pays 300 and saves before the reward reads the store again.
        GAME.instance!.user.coins -= 300;
        GAME.instance.SaveUser();
        game.Seconds(4);

        // 1000 - 300 + 700 = 1400. Paying from the balance read before the purchase would give
        // 1700 and refund it.
        Assert.Equal(1400, GAME.instance.user.coins);
        Assert.Equal(1400, game.Store.GetInt(Keys.Coins, 0));
    }

    [Fact]
    public void Without_a_profile_the_payout_goes_to_the_store_from_its_current_balance()
    {
        using var game = new ServicesFixture(s => s.SetInt(Keys.Coins, 1000), withProfile: false);
        game.Seconds(1.5f);
        game.Reward.coins();
        game.Seconds(2);
        // Changed while the video plays: the payout must start from 900, giving 1600, and not from
        // the 1000 read earlier.
        game.Store.SetInt(Keys.Coins, 900);

        game.Seconds(4);

        Assert.Equal(1600, game.Store.GetInt(Keys.Coins, 0));
        Assert.Equal(1600, game.Reward.coin);
    }

    /// <summary>
    /// In the first case the video is closed after two seconds; in the second the load fails, so
    /// there is no video to watch.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 6)]
    public void Closing_early_or_a_failed_load_pays_nothing(int failLoads, float watchSeconds)
    {
        using var game = new ServicesFixture(s =>
        {
            s.SetInt(Keys.Coins, 1000);
            s.SetInt(AdSettings.FailLoadsKey, failLoads);
        });
        game.Seconds(1.5f);

        game.Reward.coins();
        game.Seconds(watchSeconds);
        // Only the first case has an ad on screen to close.
        if (game.Ads.Covering != null) game.CloseAd();
        game.Seconds(6);

        Assert.Equal(1000, GAME.instance!.user.coins);
        Assert.Equal(1000, game.Store.GetInt(Keys.Coins, 0));
    }

    [Fact]
    public void The_next_video_loads_after_a_reward_and_pays_again()
    {
        using var game = new ServicesFixture(s => s.SetInt(Keys.Coins, 1000));
        for (var i = 0; i < 2; i++)
        {
            // The wait covers the first load on the first pass and the reload on the second. Two
            // payouts make 1000 + 2 * 700 = 2400.
            game.Seconds(1.5f);
            game.Reward.coins();
            game.Seconds(6);
            game.CloseAd();
        }

        Assert.Equal(2400, GAME.instance!.user.coins);
    }

    [Fact]
    public void The_label_shows_the_balance_read_on_the_frame_before()
    {
        using var game = new ServicesFixture(s => s.SetInt(Keys.Coins, 1000));
        var label = new SceneObject("Text_Coins").AddComponent<TextLabel>();
        game.Reward.t = label;
        // One frame reads the balance and the next one shows it, so a new value in the store needs
        // two frames to reach the label.
        game.Frames(2);
        Assert.Equal("1000", label.Text);

        game.Store.SetInt(Keys.Coins, 1250);
        game.Frames(1);
        Assert.Equal("1000", label.Text);
        game.Frames(1);
        Assert.Equal("1250", label.Text);
    }
}
