using Vexo.Game.Data;
using Vexo.Platform.Ui;
using static Vexo.Game.Menu.UIManager;

namespace Vexo.Game.Tests.Menu;

/// <summary>Coins are spent only on BUY: a purchase asks first, and a cancelled one leaves the profile and the store
/// as they were.</summary>
public sealed class PurchaseConfirmationTests
{
    public enum Item { Car, Avatar }

    [Theory]
    [InlineData(Item.Car, "Buy ONYX for 5,000 coins?", 2000)]
    [InlineData(Item.Avatar, "Buy this avatar for 2,000 coins?", 5000)]
    public void A_purchase_asks_first_and_a_cancelled_one_writes_nothing(Item item, string question, int left)
    {
        using var menu = new MenuFixture(s => s.SetInt(Keys.Coins, 7000));
        var start = StartBuying(menu, item);
        start();
        Assert.Equal(question, menu.Dialog.Question);
        Assert.Equal(7000, menu.Profile.user.coins);
        menu.Store.Writes.Clear();

        menu.Answer(yes: false);
        menu.Frames(10);
        Assert.False(menu.Dialog.IsOpen);
        Assert.Empty(menu.Store.Writes);
        Assert.Equal(7000, menu.Profile.user.coins);
        Assert.False(Owned(menu, item));
        Assert.Null(menu.Toast.Message);

        start();
        menu.Answer(yes: true);
        Assert.True(Owned(menu, item));
        Assert.Equal(left, menu.Store.GetInt(Keys.Coins, -1));
    }

    /// <summary>Opens the panel and gives the tap that asks to buy Onyx, or the avatar 2.</summary>
    static Action StartBuying(MenuFixture menu, Item item)
    {
        if (item == Item.Car)
        {
            menu.BottomBar.Button_Race_Clicked();
            menu.CarSelection.NextCar();
            return menu.CarSelection.Button_Buy_Clicked;
        }
        menu.Ui.OpenPanel(menu.Panel(PANELNAME.PANEL_AVATARSELECTION));
        menu.Frames(1);
        return () => Assert.True(menu.Runtime.Get<UiSystem>().Click(menu.Runtime.FindAllWithTag("AvatarItem").First(i => i.Name == "2" && !i.IsDestroying)));
    }

    static bool Owned(MenuFixture menu, Item item) => item == Item.Car
        ? menu.Profile.user.carsOwned.Exists(c => c.id == 1)
        : menu.Profile.user.avatarsOwned.Exists(a => a.id == 2);
}
