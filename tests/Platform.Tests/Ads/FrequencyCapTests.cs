/*
 * Checks when the ad service refuses an interstitial and what a refusal leaves behind. Each test
 * writes its settings to the store, gets an ad through Loaded, shows it and reads the shared event
 * list a frame later. The ads share one unit, so events carry a name chosen by the test to tell
 * them apart. Time passes only by stepping the runtime, and the two seconds Loaded takes count
 * towards the interval.
 */
using Vexo.Platform.Ads;
using Vexo.Platform.Core;
using Vexo.Platform.Store;
using Vexo.Platform.Tests.Core;
using Vexo.Platform.Ui;

namespace Vexo.Platform.Tests.Ads;

/// <summary>The ad network's rules for interstitials: one per so many seconds of real time, none in a new player's
/// first race; an ad kept off the screen is answered through its failed-to-show event and stays loaded.</summary>
public class FrequencyCapTests : IDisposable
{
    const int SecondOfFrames = 50;

    readonly Runtime runtime = TestRuntime.Create();
    readonly List<string> events = new();

    AdService Ads => runtime.Get<AdService>();
    ISettingsStore Store => runtime.Get<ISettingsStore>();

    public void Dispose() => runtime.Dispose();

    [Theory]
    [InlineData(-1, 120)]
    [InlineData(30, 30)]
    public void Two_requests_inside_the_interval_show_one_ad_and_after_it_another(int setting, int interval)
    {
        // A setting of -1 is not written, so the first case runs on the default of 120 seconds.
        if (setting >= 0) Store.SetInt(AdSettings.MinInterstitialSecondsKey, setting);
        var first = ShownAndClosed(Loaded("first"));
        Assert.Equal(new[] { "first opening", "first closed" }, events);

        var second = Loaded("second");
        // For 30 seconds: loading takes 2 and this wait 25, so the show comes about 27 seconds
        // after the first ad and is refused. The 5 seconds added later make 32, past the interval.
        // For 120 the same sums give 117 and 122.
        runtime.Frames((interval - 5) * SecondOfFrames);
        events.Clear();
        second.Show();
        runtime.Frames(1);

        Assert.Equal(new[] { "second failed to show: " + AdSettings.FrequencyCapMessage(interval) }, events);
        Assert.Null(Ads.Covering);
        Assert.True(second.IsLoaded()); // kept for a later show
        Assert.False(first.IsLoaded());

        runtime.Frames(5 * SecondOfFrames);
        events.Clear();
        second.Show();
        runtime.Frames(1);
        Assert.Equal(new[] { "second opening" }, events);
    }

    [Fact]
    public void The_interval_counts_real_time_so_a_paused_game_does_not_stretch_it()
    {
        Store.SetInt(AdSettings.MinInterstitialSecondsKey, 10);
        ShownAndClosed(Loaded("first"));
        runtime.Time.TimeScale = 0f;
        // Loaded with the time scale at zero, so the load has to run on real time too. Its 2
        // seconds and the 10 that follow exceed the interval of 10.
        var second = Loaded("second");
        runtime.Frames(10 * SecondOfFrames);
        events.Clear();

        second.Show();
        runtime.Frames(1);

        Assert.Equal(new[] { "second opening" }, events);
    }

    [Fact]
    public void Rewarded_videos_are_not_capped()
    {
        ShownAndClosed(Loaded("inter"));
        var video = new RewardedAd(runtime, "unit/rewarded");
        Subscribe(video, "video");
        video.LoadAd(new AdRequest());
        runtime.Frames(2 * SecondOfFrames);
        events.Clear();

        // Only about 2 seconds after an interstitial, with the default interval of 120 in force,
        // so an interstitial would be refused here.
        video.Show();
        runtime.Frames(1);

        Assert.Equal(new[] { "video opening" }, events);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(-1, true)] // a store that keeps no count: a player who has raced
    public void No_interstitial_shows_while_the_game_counts_no_race_played(int racesPlayed, bool shown)
    {
        // A count of -1 leaves the key unwritten, which is a different case from a stored 0: the
        // missing count lets the ad show, the zero holds it back.
        if (racesPlayed >= 0) Store.SetInt(AdSettings.RacesPlayedKey, racesPlayed);
        using var log = Log.Capture();
        var ad = Loaded("inter");

        ad.Show();
        runtime.Frames(1);

        Assert.Equal(shown ? "inter opening" : "inter failed to show: " + AdSettings.FirstRaceMessage, Assert.Single(events));
        Assert.Equal(shown, Ads.Covering == ad);
        if (!shown) Assert.Contains("Ad unit \"unit/interstitial\": " + AdSettings.FirstRaceMessage, log.Lines);
    }

    [Fact]
    public void A_refused_show_does_not_start_the_interval()
    {
        Store.SetInt(AdSettings.RacesPlayedKey, 0);
        var held = Loaded("held");
        held.Show();
        runtime.Frames(1);
        Store.SetInt(AdSettings.RacesPlayedKey, 1);
        events.Clear();

        // The same ad is shown again a frame after its refusal. It opens only if the refusal
        // neither used up the load nor set the clock of the 120-second interval going.
        held.Show();
        runtime.Frames(1);

        Assert.Equal(new[] { "held opening" }, events);
    }

    InterstitialAd Loaded(string name)
    {
        var ad = new InterstitialAd(runtime, "unit/interstitial");
        Subscribe(ad, name);
        ad.LoadAd(new AdRequest());
        runtime.Frames(2 * SecondOfFrames);
        // Takes out just this ad's loaded event and leaves the events of earlier ads in the list.
        events.Remove(name + " loaded");
        return ad;
    }

    InterstitialAd ShownAndClosed(InterstitialAd ad)
    {
        ad.Show();
        runtime.Frames(1);
        // A click that misses the button fails here, not later as a puzzling list of events.
        Assert.True(runtime.Get<UiSystem>().Click(Ads.Overlay!.Find(AdOverlay.CloseButtonName)!));
        runtime.Frames(1);
        return ad;
    }

    void Subscribe(FullScreenAd ad, string name)
    {
        ad.OnAdLoaded += () => events.Add(name + " loaded");
        ad.OnAdOpening += () => events.Add(name + " opening");
        ad.OnAdClosed += () => events.Add(name + " closed");
        ad.OnAdFailedToShow += message => events.Add(name + " failed to show: " + message);
    }
}
