/*
 * Makes purchases in the car and avatar panels and reads the toast, the stored or held coins and
 * the counting coin label afterwards. An affordable purchase opens a question that Answer must
 * confirm, while a refusal shows its toast straight away. Time moves only through Frames, so the
 * tests on duration count frames against the toast's 2.5 seconds.
 */
using Vexo.Game.Data;
using Vexo.Platform.Core;
using static Vexo.Game.Menu.UIManager;

namespace Vexo.Game.Tests.Menu;

/// <summary>The toast a purchase shows, bought or refused, beside the coin label counting to the new balance; the
/// purchase rules themselves are the showroom's and the avatar list's own.</summary>
public class PurchaseToastTests
{
    /// <summary>
    /// ONYX costs 5,000: with 2,500 coins 2,500 are missing, with 4,999 a single "coin" is, and
    /// 7,000 leaves 2,000.
    /// </summary>
    [Theory]
    [InlineData(2500, "You need 2,500 more coins", false, 2500)]
    [InlineData(4999, "You need 1 more coin", false, 4999)]
    [InlineData(7000, "ONYX is yours", true, 2000)]
    public void Buying_a_car_says_whether_it_is_yours_or_how_many_coins_are_missing(int coins, string toast, bool good, int left)
    {
        using var menu = new MenuFixture(s => s.SetInt(Keys.Coins, coins));
        menu.BottomBar.Button_Race_Clicked();
        menu.CarSelection.NextCar();

        menu.CarSelection.Button_Buy_Clicked();
        // A refused purchase asks nothing, and Answer fails when no question is open.
        if (good) menu.Answer(yes: true);
        menu.Frames(1);

        Assert.Equal(toast, menu.Toast.Message);
        Assert.Equal(good ? menu.Toast.goodColor : menu.Toast.refusalColor, menu.Toast.face!.Color);
        Assert.Equal(left, menu.Store.GetInt(Keys.Coins, coins));
        Assert.Equal(good, menu.Profile.user.carsOwned.Exists(c => c.id == 1));
    }

    [Theory]
    [InlineData(2, "The new avatar is yours", 500)] // 2,000
    [InlineData(19, "You need 72,500 more coins", 2500)] // 75,000
    public void Tapping_a_locked_avatar_says_whether_it_is_yours_or_how_many_coins_are_missing(int avatar, string toast, int left)
    {
        using var menu = new MenuFixture();
        menu.Ui.OpenPanel(menu.Panel(PANELNAME.PANEL_AVATARSELECTION));
        menu.Frames(1);

        menu.AvatarSelection.SelectAvatar(menu.Runtime.FindAllWithTag("AvatarItem").First(i => i.Name == avatar.ToString()));
        // A first run has 2,500 coins, so a smaller remainder marks the row where the avatar is
        // bought and the question needs an answer.
        if (left < 2500) menu.Answer(yes: true);
        menu.Frames(1);

        Assert.Equal(toast, menu.Toast.Message);
        Assert.Equal(left, menu.Profile.user.coins);
    }

    [Fact]
    public void The_coin_label_counts_down_to_the_balance_and_the_toast_goes_after_a_few_seconds()
    {
        using var menu = new MenuFixture(s => s.SetInt(Keys.Coins, 7000));
        menu.BottomBar.Button_Race_Clicked();
        menu.CarSelection.NextCar();
        menu.CarSelection.Button_Buy_Clicked();
        menu.Answer(yes: true);
        menu.Frames(5);

        // Both ends are left out, so the label must be on its way, neither still at 7,000 nor
        // already at 2,000.
        Assert.InRange(menu.TopBar.Balance.Shown, 2001, 6999);
        menu.LetTheCoinsCount();
        Assert.Equal("2,000", menu.TopBar.textCoins!.Text);
        Assert.NotNull(menu.Toast.Message);
        menu.Frames((int)(2.5f / GameTime.FixedDeltaTime));
        Assert.Null(menu.Toast.Message);
    }

    [Fact]
    public void A_second_toast_replaces_the_first_and_stays_its_full_time()
    {
        using var menu = new MenuFixture();
        menu.BottomBar.Button_Race_Clicked();
        menu.CarSelection.NextCar();
        menu.CarSelection.Button_Buy_Clicked();
        // One wait of 100 frames is shorter than the toast's time and two are longer, so the
        // second message survives only if its timer starts afresh.
        menu.Frames(100);
        menu.CarSelection.NextCar(); // Dominion, 25,000
        menu.CarSelection.Button_Buy_Clicked();
        menu.Frames(100); // the first toast would have gone by now

        Assert.Equal("You need 22,500 more coins", menu.Toast.Message);
    }
}
