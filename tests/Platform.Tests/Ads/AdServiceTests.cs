/*
 * Drives interstitial, rewarded and banner ads against a test runtime and checks what the game
 * notices of them: events, time scale, input and the overlay. Ad events arrive with a frame, so a
 * test calls the ad, steps the runtime and only then compares. The handlers attached by Subscribe
 * write into one shared list, which makes the order of events part of the check. The Loaded
 * helpers run a load to its end and empty that list, leaving a test with just what its show
 * produced.
 */
using System.Numerics;
using Vexo.Platform.Ads;
using Vexo.Platform.Core;
using Vexo.Platform.Input;
using Vexo.Platform.Store;
using Vexo.Platform.Tests.Core;
using Vexo.Platform.Ui;

namespace Vexo.Platform.Tests.Ads;

public class AdServiceTests : IDisposable
{
    /// <summary>
    /// Frames in a second at a step of 0.02 s. Waits for a load use twice this, 100 frames, about
    /// double what a load takes.
    /// </summary>
    const int SecondOfFrames = 50;

    readonly Runtime runtime = TestRuntime.Create();
    readonly List<string> events = new();

    AdService Ads => runtime.Get<AdService>();

    [Fact]
    public void A_load_takes_about_a_second_and_reports_on_a_frame()
    {
        var ad = Interstitial();
        ad.LoadAd(new AdRequest().AddKeyword("racing"));

        // After 45 frames the ad must still be loading and after 51 it must be ready, which leaves
        // a few frames of slack on either side of one second.
        runtime.Frames(SecondOfFrames - 5);
        Assert.False(ad.IsLoaded());
        runtime.Frames(6);

        Assert.True(ad.IsLoaded());
        Assert.Equal(new[] { "loaded" }, events);
        Assert.Equal(new[] { "racing" }, ad.LastRequest!.Keywords);
    }

    [Theory]
    [InlineData("unit/interstitial", 1, AdSettings.NoFillMessage)]
    [InlineData("", 0, AdSettings.NoUnitMessage)]
    public void A_load_fails_by_setting_or_without_an_ad_unit(string unit, int failLoads, string message)
    {
        // With 1 the load fails although the ad has a unit; with 0 the setting is out of the way
        // and the failure has to come from the unit.
        runtime.Get<ISettingsStore>().SetInt(AdSettings.FailLoadsKey, failLoads);
        var ad = Interstitial(unit);
        ad.LoadAd(new AdRequest());

        runtime.Frames(2 * SecondOfFrames);

        Assert.False(ad.IsLoaded());
        Assert.Equal(AdLoadState.Failed, ad.LoadState);
        Assert.Equal(new[] { "failed to load: " + message }, events);
    }

    [Fact]
    public void A_shown_ad_covers_the_game_holds_its_time_and_shields_its_buttons_until_closed()
    {
        var (gameButton, presses) = GameButton();
        Ads.PauseWhileCovered = true;
        // Half speed rather than 1, so the last check can tell the scale from before the ad apart
        // from a plain reset to 1, or from the 1 written while the ad is up.
        runtime.Time.TimeScale = 0.5f;
        var ad = LoadedInterstitial();

        ad.Show();
        Assert.Empty(events); // events come with the frame
        runtime.Frames(1);
        runtime.Time.TimeScale = 1f; // the game can't run while covered
        runtime.Frames(1);

        Assert.Equal(new[] { "opening" }, events);
        Assert.Equal(0f, runtime.Time.TimeScale);
        Assert.True(Ads.Overlay!.ActiveInHierarchy);
        // The pointer goes to the middle of the game button and its mapped key goes down as well,
        // so both ways of pressing it are tried under the overlay.
        runtime.PointerDown(0, runtime.Get<UiSystem>().RectOf(gameButton.SceneObject).Center);
        runtime.PointerUp(0, runtime.Get<UiSystem>().RectOf(gameButton.SceneObject).Center);
        runtime.Get<InputSystem>().SetKey(Key.Up, true);
        runtime.Frames(1);
        Assert.Empty(presses);

        Assert.True(runtime.Get<UiSystem>().Click(CloseButton()));
        runtime.Frames(1);

        Assert.Equal(new[] { "opening", "closed" }, events);
        Assert.Equal(0.5f, runtime.Time.TimeScale);
        Assert.False(Ads.Overlay.ActiveInHierarchy);
        Assert.False(ad.IsLoaded()); // one load, one show
    }

    [Fact]
    public void Escape_closes_the_ad_without_reaching_the_game_buttons_it_drives()
    {
        // The key that closes the ad is mapped to the game button too, so one key press could do
        // both.
        var (_, presses) = GameButton(Key.Escape);
        var ad = LoadedInterstitial();
        ad.Show();
        runtime.Frames(1);

        runtime.Get<InputSystem>().SetKey(Key.Escape, true);
        // The key stays down for two frames, beyond the close, and is then released: neither the
        // held key nor its release may count as a press once the overlay is gone.
        runtime.Frames(2);
        runtime.Get<InputSystem>().SetKey(Key.Escape, false);
        runtime.Frames(1);

        Assert.Equal(new[] { "opening", "closed" }, events);
        Assert.Empty(presses);
    }

    [Fact]
    public void A_rewarded_ad_watched_to_its_end_pays_once_before_it_closes()
    {
        var ad = LoadedRewarded();
        ad.Show();

        // The video lasts about five seconds: nothing is earned by frame 240, and the reward has
        // come by frame 260, ahead of the click that closes the ad.
        runtime.Frames(5 * SecondOfFrames - 10);
        Assert.DoesNotContain("earned coins", events);
        runtime.Frames(20);
        runtime.Get<UiSystem>().Click(CloseButton());
        runtime.Frames(2);

        Assert.Equal(new[] { "opening", "earned coins", "closed" }, events);
    }

    [Fact]
    public void A_rewarded_ad_closed_early_pays_nothing()
    {
        var ad = LoadedRewarded();
        ad.Show();
        runtime.Frames(4 * SecondOfFrames);

        runtime.Get<UiSystem>().Click(CloseButton());
        // 200 frames before the click and 150 after it make 350, well past the 260 by which a
        // watched ad has paid, so a countdown that outlived the close would show up here.
        runtime.Frames(3 * SecondOfFrames);

        Assert.Equal(new[] { "opening", "closed" }, events);
    }

    [Fact]
    public void Showing_what_is_not_loaded_fails_to_show_and_covers_nothing()
    {
        var ad = Interstitial();
        ad.Show();
        runtime.Frames(1);

        Assert.Equal(new[] { "failed to show: The ad is not loaded yet" }, events);
        Assert.Null(Ads.Covering);
    }

    [Fact]
    public void Destroying_an_ad_on_screen_lets_its_show_run_to_the_close()
    {
        var ad = LoadedInterstitial();
        ad.Show();
        // Destroyed before any frame has run, when even the opening event is still to be
        // delivered.
        ad.Destroy();
        runtime.Frames(1);

        runtime.Get<UiSystem>().Click(CloseButton());
        runtime.Frames(1);

        Assert.Equal(new[] { "opening", "closed" }, events);
        // Once destroyed, the ad takes no new load: 100 frames, plenty for a live one, leave it
        // unloaded.
        ad.LoadAd(new AdRequest());
        runtime.Frames(2 * SecondOfFrames);
        Assert.False(ad.IsLoaded());
    }

    [Fact]
    public void The_overlay_survives_a_scene_load_while_it_covers_the_game()
    {
        // Needs a runtime with named scenes to switch between. Both are empty, so the overlay
        // found after the switch doesn't come from the new scene.
        using var twoScenes = TestRuntime.Create(("A", _ => Array.Empty<SceneObject>()), ("B", _ => Array.Empty<SceneObject>()));
        var ad = new InterstitialAd(twoScenes, "unit/interstitial");
        ad.LoadAd(new AdRequest());
        twoScenes.Frames(2 * SecondOfFrames);
        ad.Show();

        twoScenes.LoadScene("B");
        twoScenes.Frames(2);

        Assert.True(twoScenes.Get<AdService>().Overlay!.ActiveInHierarchy);
        Assert.Same(ad, twoScenes.Get<AdService>().Covering);
    }

    [Fact]
    public void A_banner_appears_at_the_bottom_once_loaded_and_goes_when_destroyed()
    {
        var banner = new BannerView(runtime, "unit/banner", AdSize.SmartBanner, AdPosition.Bottom);
        banner.LoadAd(new AdRequest());
        runtime.Frames(2 * SecondOfFrames);

        // Measured on the canvas: the strip has to sit on the bottom edge and span the full width,
        // to three decimals.
        var strip = runtime.Get<UiSystem>().RectOf(banner.Strip!.Find("Banner")!);
        var screen = runtime.Get<UiSystem>().CanvasRect;
        Assert.Equal(screen.Bottom, strip.Bottom, 3);
        Assert.Equal(screen.Width, strip.Width, 3);

        banner.Destroy();
        runtime.Frames(1);
        Assert.Null(runtime.Find("AdBanner"));
    }

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the runtime and the event list
    /// start fresh and are not carried over.
    /// </summary>
    public void Dispose() => runtime.Dispose();

    InterstitialAd Interstitial(string unit = "unit/interstitial")
    {
        var ad = new InterstitialAd(runtime, unit);
        Subscribe(ad);
        return ad;
    }

    InterstitialAd LoadedInterstitial()
    {
        var ad = Interstitial();
        ad.LoadAd(new AdRequest());
        runtime.Frames(2 * SecondOfFrames);
        events.Clear();
        return ad;
    }

    RewardedAd LoadedRewarded()
    {
        var ad = new RewardedAd(runtime, "unit/rewarded");
        Subscribe(ad);
        // Hooked up here because Subscribe sees the ad only as a FullScreenAd.
        ad.OnUserEarnedReward += reward => events.Add("earned " + reward.Type);
        ad.LoadAd(new AdRequest());
        runtime.Frames(2 * SecondOfFrames);
        events.Clear();
        return ad;
    }

    void Subscribe(FullScreenAd ad)
    {
        ad.OnAdLoaded += () => events.Add("loaded");
        ad.OnAdFailedToLoad += message => events.Add("failed to load: " + message);
        ad.OnAdOpening += () => events.Add("opening");
        ad.OnAdClosed += () => events.Add("closed");
        ad.OnAdFailedToShow += message => events.Add("failed to show: " + message);
    }

    /// <summary>
    /// Call it only once an ad has been shown; with no overlay it throws.
    /// </summary>
    SceneObject CloseButton() => Ads.Overlay!.Find(AdOverlay.CloseButtonName)!;

    (Button Button, List<int> Presses) GameButton(Key key = Key.Up)
    {
        var canvas = new SceneObject("HUD");
        canvas.AddComponent<Canvas>();
        var o = new SceneObject("Gas", canvas);
        o.AddComponent<UiRect>().Place(Anchor.Center, Vector2.Zero, new Vector2(300, 300));
        o.AddComponent<Image>();
        var button = o.AddComponent<Button>();
        var presses = new List<int>();
        button.OnPress.AddListener(() => presses.Add(1));
        // The button is already in the canvas when it is spawned, and MapKey finds it by name, so
        // the name passed there must match the one given to the object above.
        runtime.Spawn(canvas);
        runtime.Get<UiSystem>().MapKey(key, "Gas");
        return (button, presses);
    }
}
