/*
 * Shows that the interstitial of inters does nothing before it has loaded, covers the screen once,
 * and stays unavailable after that.
 */
using Vexo.Game.Services;

namespace Vexo.Game.Tests.Services;

public class IntersTests
{
    [Fact]
    public void The_stand_alone_interstitial_shows_once_when_loaded_and_is_not_reloaded()
    {
        using var game = new ServicesFixture();
        var ad = game.Runtime.FindComponent<inters>()!;
        ad.reklam();
        game.Frames(1);
        Assert.Null(game.Ads.Covering); // not loaded yet: nothing

        game.Seconds(1.5f);
        ad.reklam();
        Assert.NotNull(game.Ads.Covering);
        game.CloseAd();

        // Twice the wait that was enough for the first load.
        game.Seconds(3);
        ad.reklam();
        Assert.Null(game.Ads.Covering);
    }
}
