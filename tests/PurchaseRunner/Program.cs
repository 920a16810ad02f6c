using Vexo.Content;
using Vexo.Game.Data;
using Vexo.Game.Menu;
using Vexo.Game.Services;
using Vexo.Platform.Hosting;
using Vexo.Platform.Store;
using static Vexo.Game.Menu.UIManager;

namespace Vexo.PurchaseRunner;

/// <summary>Buys every car and avatar through the menu's own purchase handlers, each confirmed as BUY would, over and
/// over, until it is killed; the purchase kill test kills it at random moments and checks that coins and ownership
/// still agree. Each round ends by putting the starting profile back, in one batch. Prints "ready" once the menu is
/// up. With "once" after the folder, it buys car 1 on the profile as it finds it, runs a few frames and ends as the
/// game does.</summary>
static class Program
{
    /// <summary>Enough for every car and avatar, so no purchase is refused.</summary>
    public const int StartingCoins = 10_000_000;

    static int Main(string[] args)
    {
        using var store = new SqliteSettingsStore(args[0]);
        using var runtime = PlatformRuntime.Create(GameContent.BuildList(), store, seed: 1);
        GameContent.Register(runtime);
        runtime.LoadFirstScene(0);
        var host = new HeadlessHost(runtime);
        host.RunFrames(2);
        var ui = UIManager.instance!;
        var cars = ui.GetPanel(PANELNAME.PANEL_CARSELECTION)!.GetComponent<UI_CarSelection>()!;
        var avatars = ui.GetPanel(PANELNAME.PANEL_AVATARSELECTION)!.GetComponent<UI_AvatarSelection>()!;
        var dialog = runtime.FindComponent<ConfirmDialog>()!;
        Console.WriteLine("ready");
        if (args.Length > 1 && args[1] == "once")
        {
            cars.currentCar = 1;
            cars.ShowCurrentCar();
            cars.Button_Buy_Clicked();
            dialog.Confirm();
            host.RunFrames(3);
            return 0;
        }
        while (true)
        {
            StartOver(store);
            for (var id = 1; id < GameData.instance!.cars.Count; id++)
            {
                cars.currentCar = id;
                cars.ShowCurrentCar();
                cars.Button_Buy_Clicked();
                dialog.Confirm();
            }
            for (var id = 1; id < GameData.instance.avatars.Count; id++)
            {
                avatars.RefreshAvatars();
                host.RunFrames(1);
                var item = avatars.itemAvatar!.Parent!.Transform.Children.Select(c => c.SceneObject).First(o => o.Name == id.ToString() && !o.IsDestroying);
                avatars.SelectAvatar(item);
                dialog.Confirm();
            }
        }
    }

    static void StartOver(ISettingsStore store)
    {
        store.Batch(() =>
        {
            store.SetInt(Keys.Coins, StartingCoins);
            store.SetString(Keys.CarsOwned, "0,");
            store.SetInt(Keys.Car, 0);
            store.SetString(Keys.AvatarsOwned, "0,");
            store.SetInt(Keys.Avatar, 0);
        });
        GAME.instance!.RetrieveUserData();
    }
}
