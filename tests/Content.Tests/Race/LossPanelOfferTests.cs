/*
 * Loses a race on purpose and checks what is stored and offered afterwards. Race sets the lap
 * count to 0, so a car finishes on its first contact with the line, and sending the opponent over
 * it first makes the player lose.
 */
using Vexo.Game.Data;
using Vexo.Game.Services;
using Vexo.Platform.Ads;
using Vexo.Platform.Core;
using Vexo.Platform.GameService;
using Vexo.Platform.Ui;

namespace Vexo.Content.Tests.Race;

/// <summary>What a lost race leaves: no time for the level's leaderboard, and an offer of free coins for a video
/// beside the consolation coins.</summary>
public sealed class LossPanelOfferTests
{
    [Fact]
    public void A_loss_records_no_best_time_for_the_level()
    {
        using var race = Race(level: 2);
        race.Pass(race.Opponent(0), 0);
        race.Pass(race.Player, 0);

        Assert.True(race.Widget("LosePanel").ActiveSelf);
        Assert.Null(race.Runtime.Get<Leaderboard>().BestTime(2));
        // The store must lack the key altogether, not merely hold an empty list.
        Assert.False(race.Store.HasKey(RaceTimes.Key));
    }

    [Fact]
    public void The_loss_panel_offers_a_loaded_video_which_pays_700_on_top_of_the_fifty()
    {
        using var race = Race(level: 2);
        var video = new SceneObject("reward");
        video.AddComponent<reward>();
        race.Runtime.Spawn(video);
        // Gives the video time to load before the race ends, as the panel offers only a loaded
        // one.
        race.Seconds(1.5f);
        race.Pass(race.Opponent(0), 0);
        race.Pass(race.Player, 0);
        race.Frames(1);

        var offer = race.Widget("Lose_FreeCoins");
        Assert.True(offer.ActiveInHierarchy);
        Assert.True(race.Runtime.Get<UiSystem>().Click(offer));
        race.Frames(2);
        Assert.IsType<RewardedAd>(race.Runtime.Get<AdService>().Covering);
        Assert.False(offer.ActiveSelf);
        // The video has to play for a while before its close button can be clicked; the coins are
        // checked only after it is closed.
        race.Seconds(6);
        Assert.True(race.Runtime.Get<UiSystem>().Click(race.Runtime.Get<AdService>().Overlay!.Find("AdCloseButton")!));
        race.Frames(2);

        Assert.Equal(1000 + 50 + 700, race.Profile.user.coins);
        // The new total must also be saved; the default of -1 makes a missing entry fail.
        Assert.Equal(1750, race.Store.GetInt(Keys.Coins, -1));
    }

    static RaceFixture Race(int level) => new(s =>
    {
        s.SetInt(Keys.Level, level);
        s.SetInt(Keys.TotalLaps, 0);
        s.SetInt(Keys.Coins, 1000);
    });
}
