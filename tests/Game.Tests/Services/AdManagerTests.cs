/*
 * Drives the ad controller through its static request flags: a test raises a flag, runs frames so
 * the controller can act on it, then reads the captured log, the controller's current ad objects
 * or the ad covering the screen. The flags are static and outlive a test, so ServicesFixture
 * lowers them before it builds its scene. Loading takes time as well, which is why most tests
 * first run 1.5 seconds (75 frames) before asking for an ad.
 */
using Vexo.Game.Services;
using Vexo.Platform.Ads;
using Vexo.Platform.Core;

namespace Vexo.Game.Tests.Services;

public class AdManagerTests
{
    const string Opened = "HandleInterstitialOpened event received";
    const string NotReady = "Interstitial is not ready yet";

    [Fact]
    public void Two_requests_before_a_step_show_one_interstitial_and_the_next_is_requested_at_once()
    {
        // Without the frequency cap, so the next interstitial can follow the first at once.
        using var game = new ServicesFixture(s => s.SetInt(AdSettings.MinInterstitialSecondsKey, 0));
        using var log = Log.Capture();
        game.Seconds(1.5f);
        Assert.Equal(1, log.Count("HandleInterstitialLoaded event received"));
        // Kept so the test can tell later that the controller has swapped in a new ad object.
        var first = AdManager.instance!.interstitial;

        // The flag is a bool, so raising it twice before a frame runs amounts to a single request.
        AdManager.showInter = true;
        AdManager.showInter = true;
        game.Frames(2);

        Assert.False(AdManager.showInter);
        Assert.Equal(1, log.Count(Opened));
        // The first ad is still on screen here, yet its successor is already in place and loading.
        Assert.NotSame(first, AdManager.instance.interstitial);
        Assert.Equal(AdLoadState.Loading, AdManager.instance.interstitial!.LoadState);
        Assert.Equal(new[] { "racing" }, AdManager.instance.interstitial.LastRequest!.Keywords);

        game.CloseAd();
        Assert.Equal(1, log.Count("HandleInterstitialClosed event received"));
        game.Seconds(1.5f);
        AdManager.showInter = true;
        game.Frames(2);
        Assert.Equal(2, log.Count(Opened));
        Assert.Equal(0, log.Count(NotReady));
    }

    [Fact]
    public void An_interstitial_asked_for_before_it_loaded_is_not_ready()
    {
        using var game = new ServicesFixture();
        using var log = Log.Capture();

        AdManager.showInter = true;
        // One frame is too short for the load to finish, so the request is dropped with a log line
        // instead of waiting for the ad.
        game.Frames(1);

        Assert.Equal(1, log.Count(NotReady));
        Assert.Null(game.Ads.Covering);
        game.Seconds(1.5f);
        Assert.True(AdManager.instance!.interstitial!.IsLoaded()); // asking early requested nothing new
    }

    [Fact]
    public void A_failed_first_load_is_never_retried()
    {
        using var game = new ServicesFixture(s => s.SetInt(AdSettings.FailLoadsKey, 1));
        using var log = Log.Capture();
        game.Seconds(2);
        // From here a new load would succeed, so an ad that stays Failed shows that none was
        // requested.
        game.Store.SetInt(AdSettings.FailLoadsKey, 0);

        for (var i = 0; i < 3; i++)
        {
            AdManager.showInter = true;
            game.Seconds(2);
        }

        // One refusal for each pass of the loop: every request is answered, but none starts
        // another load.
        Assert.Equal(3, log.Count(NotReady));
        Assert.Equal(AdLoadState.Failed, AdManager.instance!.interstitial!.LoadState);
        Assert.Equal(0, log.Count("HandleInterstitialLoaded event received"));
    }

    /// <summary>
    /// RewardAd stays true only in the case where the banner's destruction is requested in the same
    /// frame. Both request flags are lowered either way, and no video covers the screen.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_video_flag_is_lowered_without_effect_and_RewardAd_unless_the_banner_goes(bool destroyBanner, bool rewardAdAfter)
    {
        using var game = new ServicesFixture();
        game.Seconds(1.5f);
        AdManager.showReward = true;
        AdManager.RewardAd = true;
        AdManager.destroyBanner = destroyBanner;

        game.Frames(1);

        Assert.False(AdManager.showReward);
        Assert.False(AdManager.destroyBanner);
        Assert.Equal(rewardAdAfter, AdManager.RewardAd);
        Assert.Null(game.Ads.Covering);
    }

    [Fact]
    public void A_banner_request_shows_a_banner_until_it_is_destroyed()
    {
        using var game = new ServicesFixture();
        using var log = Log.Capture();

        AdManager.showBanner = true;
        game.Seconds(1.5f);
        Assert.Equal(1, log.Count("HandleAdLoaded event received"));
        Assert.True(game.Runtime.Find("AdBanner")!.ActiveInHierarchy);

        AdManager.destroyBanner = true;
        game.Frames(2);
        Assert.Null(game.Runtime.Find("AdBanner"));
        Assert.Null(AdManager.instance!.bannerView);
    }

    [Fact]
    public void A_second_scene_with_an_ad_controller_keeps_the_first_and_its_loaded_interstitial()
    {
        using var game = new ServicesFixture();
        game.Seconds(1.5f);
        var first = AdManager.instance!;
        var loaded = first.interstitial;

        // This scene brings an ad controller of its own, so for a moment there are two candidates
        // for the instance.
        game.Runtime.LoadScene("Second");
        game.Frames(2);

        Assert.Same(first, AdManager.instance);
        Assert.Equal(1, game.Runtime.CountOf<AdManager>());
        // Keeping the first controller also keeps its loaded ad, so the scene change costs no new
        // load.
        Assert.Same(loaded, first.interstitial);
        Assert.True(loaded!.IsLoaded());
    }

    [Fact]
    public void An_interstitial_holds_the_game_still_until_it_is_closed()
    {
        using var game = new ServicesFixture();
        game.Seconds(1.5f);

        AdManager.showInter = true;
        game.Frames(2);
        // Game time stands still under the ad, but frames still run, which lets CloseAd work and
        // restore the scale to 1.
        Assert.Equal(0f, game.Runtime.Time.TimeScale);

        game.CloseAd();
        Assert.Equal(1f, game.Runtime.Time.TimeScale);
    }
}
