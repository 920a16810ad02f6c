/*
 * Follows a rewarded video from its load through the click and the closing of the ad to the
 * payout, reading the button, the coin label, the profile and the store along the way. Time passes
 * only through frames that the tests run: Seconds converts a wait into frames, and CloseAd presses
 * the ad's close button once it is showing.
 */
using Vexo.Game.Data;
using Vexo.Platform.Ads;
using Vexo.Platform.Core;
using Vexo.Platform.Ui;

namespace Vexo.Game.Tests.Menu;

/// <summary>The top bar's free coins: a button that shows while a rewarded video is loaded and plays it, and the
/// coin label that counts to the payout.</summary>
public class FreeCoinsTests
{
    /// <summary>
    /// The four values are the button at the start, after the first load, while the video plays,
    /// and after the next load. When loads fail it stays hidden at all four.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { false, true, false, true })]
    [InlineData(1, new[] { false, false, false, false })]
    public void The_button_shows_only_while_a_video_is_loaded(int failLoads, bool[] shown)
    {
        using var menu = new MenuFixture(s => s.SetInt(AdSettings.FailLoadsKey, failLoads));
        var seen = new List<bool> { menu.FreeCoinsButton.ActiveSelf };
        Seconds(menu, 1.5f);
        seen.Add(menu.FreeCoinsButton.ActiveSelf);
        // Skipped while the button is hidden, so the row with failing loads goes through the same
        // steps without a click.
        if (menu.FreeCoinsButton.ActiveSelf) Assert.True(menu.Runtime.Get<UiSystem>().Click(menu.FreeCoinsButton));
        menu.Frames(2);
        seen.Add(menu.FreeCoinsButton.ActiveSelf); // on screen, the video is used up
        Seconds(menu, 6);
        CloseAd(menu);
        Seconds(menu, 1.5f); // the next video loads after the reward
        seen.Add(menu.FreeCoinsButton.ActiveSelf);

        Assert.Equal(shown, seen);
    }

    [Fact]
    public void A_watched_video_pays_700_once_and_the_label_counts_up_to_it()
    {
        using var menu = new MenuFixture();
        Assert.Equal("2,500", menu.TopBar.textCoins!.Text);
        Seconds(menu, 1.5f);
        Assert.True(menu.Runtime.Get<UiSystem>().Click(menu.FreeCoinsButton));
        Seconds(menu, 6);
        CloseAd(menu);
        menu.Frames(5);
        var counting = menu.TopBar.Balance.Shown;
        menu.LetTheCoinsCount();

        // Five frames in, the label must have left 2500 and not yet reached 3200, which shows that
        // it counts and doesn't jump.
        Assert.InRange(counting, 2501, 3199);
        Assert.Equal("3,200", menu.TopBar.textCoins.Text);
        Assert.Equal(3200, menu.Profile.user.coins);
        Assert.Equal(3200, menu.Store.GetInt(Keys.Coins, -1));
        // Waits on after the payout, so that a second 700 would show as 3900.
        Seconds(menu, 8);
        Assert.Equal("3,200", menu.TopBar.textCoins.Text);
        Assert.Equal(3200, menu.Store.GetInt(Keys.Coins, -1));
    }

    [Fact]
    public void The_label_follows_a_change_of_the_balance_made_anywhere()
    {
        using var menu = new MenuFixture();
        // Sets the balance directly, with no reward or purchase, so the label has to notice the
        // change by itself.
        menu.Profile.user.coins = 12_345;
        menu.LetTheCoinsCount();
        Assert.Equal("12,345", menu.TopBar.textCoins!.Text);
    }

    /// <summary>
    /// Rounds because the division can land just under a whole number, and a plain cast would then
    /// lose a frame.
    /// </summary>
    static void Seconds(MenuFixture menu, float s) => menu.Frames((int)MathF.Round(s / GameTime.FixedDeltaTime));

    static void CloseAd(MenuFixture menu)
    {
        var close = menu.Runtime.Get<AdService>().Overlay?.Find("AdCloseButton");
        // With no overlay, or a close button not yet active, there is nothing to press and only
        // the frame below runs.
        if (close is { ActiveInHierarchy: true }) Assert.True(menu.Runtime.Get<UiSystem>().Click(close));
        menu.Frames(1);
    }
}
