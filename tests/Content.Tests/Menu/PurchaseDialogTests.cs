using Vexo.Content.Menu;
using Vexo.Content.Tests.Options;
using Vexo.Game.Data;
using Vexo.Game.Services;
using Vexo.Platform.Input;
using Vexo.Platform.Store;

namespace Vexo.Content.Tests.Menu;

/// <summary>The purchase question of the real menu answered with the keyboard and the pad alone.</summary>
public sealed class PurchaseDialogTests
{
    [Fact]
    public void Keys_and_the_pad_reach_buy_then_cancel_move_the_focus_and_confirm_a_car_purchase()
    {
        var store = new MemorySettingsStore();
        store.SetInt(Keys.Coins, 7000);
        using var game = new MenuDriver(store);
        game.Press(Key.Enter);
        game.Press(Key.Right);
        Assert.Equal("ONYX", game.Runtime.Find("Text_CarName")!.GetComponent<Vexo.Platform.Ui.TextLabel>()!.Text);
        var dialog = game.Runtime.FindComponent<ConfirmDialog>()!;
        // The question is reached by a click on BUY, by Tab to BUY and Enter, and by the pad's Y, in turn.
        var way = 0;
        void Buy()
        {
            switch (way++ % 3)
            {
                case 0:
                    Assert.True(game.Ui.Click(game.Runtime.Find(MenuKeys.BuyButton)!));
                    break;
                case 1:
                    for (var tabs = 0; tabs < 20 && game.Focused != MenuKeys.BuyButton; tabs++) game.Press(Key.Tab);
                    Assert.Equal(MenuKeys.BuyButton, game.Focused);
                    game.Press(Key.Enter);
                    break;
                default:
                    game.Press(PadButton.Y);
                    break;
            }
            game.Frames(2);
            Assert.Equal("Buy ONYX for 5,000 coins?", dialog.Question);
        }

        store.Writes.Clear();
        Buy();
        game.Press(Key.Escape);
        Buy();
        game.Press(PadButton.B);
        Buy();
        // The focus starts on BUY; moved to CANCEL, Enter cancels.
        Assert.Equal(ConfirmDialog.ConfirmButton, game.Focused);
        game.Press(Key.Right);
        Assert.Equal(ConfirmDialog.CancelButton, game.Focused);
        game.Press(Key.Enter);
        Assert.False(dialog.IsOpen);
        Assert.Equal(7000, store.GetInt(Keys.Coins, -1));
        Assert.DoesNotContain(store.Writes, w => w.Key == Keys.Coins);
        Assert.Equal("0,", store.GetString(Keys.CarsOwned, ""));

        Buy();
        game.Press(PadButton.A);
        Assert.False(dialog.IsOpen);
        Assert.Equal(2000, store.GetInt(Keys.Coins, -1));
        Assert.Equal("0,1,", store.GetString(Keys.CarsOwned, ""));
        // The showroom is still there, with the race button to go on.
        Assert.True(game.Active(MenuKeys.RaceButton));
    }
}
