/*
 * Checks the garage's display cars together with the car panel that pages through them and sells
 * them. The garage keeps one body for each car and shows a car by moving it between two fixed
 * positions, so the tests read positions to learn which is on show. Paging onto an owned car makes
 * it the player's current car, while a car not owned is only looked at. OpenShowroom is the usual
 * way in; seeded coins and cars reach the profile through the fixture's callback.
 */
using System.Numerics;
using Vexo.Game.Services;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Vehicles;
using static Vexo.Game.Menu.UIManager;

namespace Vexo.Game.Tests.Menu;

public class ShowroomTests
{
    /// <summary>
    /// The car on show stands at Spot and the others wait at Parked; both are local to carsParent.
    /// </summary>
    static readonly Vector3 Spot = new(0, 0.25f, 0), Parked = new(700, 700, 700);

    [Fact]
    public void Every_car_gets_one_display_body_without_its_driving_parts_and_only_the_current_car_is_on_show()
    {
        // Owned cars are stored as ids that each end in a comma, so "0,3," means cars 0 and 3.
        using var menu = new MenuFixture(s => { s.SetString("Vexo_CarsOwned", "0,3,"); s.SetInt("Vexo_Car", 3); });
        var bodies = menu.Garage.carsParent!.Transform.Children.Select(c => c.SceneObject).ToList();
        Assert.Equal(Enumerable.Range(0, 10).Select(i => i.ToString()), bodies.Select(b => b.Name));
        Assert.All(bodies, b => Assert.Null(b.GetComponent<Chassis>()));
        Assert.Equal(0, menu.Runtime.CountOf<VehicleController>());
        // Cars come from templates, so a leftover copy would betray itself by this suffix.
        Assert.DoesNotContain(menu.Runtime.Objects, o => o.Name.Contains("(Clone)"));
        Assert.Equal(new[] { "3" }, bodies.Where(b => b.Transform.LocalPosition == Spot).Select(b => b.Name));
        Assert.Equal(9, bodies.Count(b => b.Transform.LocalPosition == Parked));
    }

    [Theory]
    [InlineData(9, true, 0)]
    [InlineData(0, false, 9)]
    [InlineData(4, true, 5)]
    [InlineData(4, false, 3)]
    public void Paging_wraps_at_both_ends_and_creates_nothing(int from, bool next, int shown)
    {
        using var menu = new MenuFixture();
        OpenShowroom(menu);
        var selection = menu.CarSelection;
        selection.currentCar = from;
        // Counted before paging and compared at the end: turning to another car must move existing
        // bodies and create none.
        var objects = menu.Runtime.Objects.Count;
        if (next) selection.NextCar(); else selection.PreviousCar();
        menu.Frames(1);
        Assert.Equal(shown, selection.currentCar);
        Assert.Equal(shown, menu.Garage.myCar!.id);
        Assert.Equal(Spot, menu.Garage.currentCarObject!.Transform.LocalPosition);
        Assert.Equal(1, menu.Garage.carsParent!.Transform.Children.Count(c => c.LocalPosition == Spot));
        Assert.Equal(objects, menu.Runtime.Objects.Count);
    }

    [Fact]
    public void A_car_on_show_fills_its_bars_by_twentieths_and_shows_its_name_in_capitals()
    {
        using var menu = new MenuFixture();
        OpenShowroom(menu);
        var selection = menu.CarSelection;
        // Back from car 0 wraps to car 9, Supremacy. Its top speed of 18 fills 18 / 20 = 0.9 of
        // the bar.
        selection.PreviousCar();
        Assert.Equal("SUPREMACY", selection.textNameOfCar!.Text);
        Assert.Equal((0.9f, 0.9f, 0.7f, 0.9f),
            (selection.imageBrakes!.FillAmount, selection.imageTopSpeed!.FillAmount, selection.imageHandling!.FillAmount, selection.imageNitro!.FillAmount));
        Assert.True(selection.imageLocked!.SceneObject.ActiveSelf);
        Assert.Equal("1,500,000", menu.BottomBar.textCarPrice!.Text);
    }

    [Fact]
    public void Buying_with_too_few_coins_is_refused_with_a_log_line_and_changes_nothing()
    {
        using var log = Log.Capture();
        using var menu = new MenuFixture();
        OpenShowroom(menu);
        menu.CarSelection.NextCar();
        // Opening and paging may have written already, so the list is emptied to leave only what
        // the buy tap does.
        menu.Store.Writes.Clear();
        menu.CarSelection.Button_Buy_Clicked();
        Assert.Contains("Not enough cash to unlock this car", log.Lines);
        Assert.Equal(2500, menu.Profile.user.coins);
        Assert.Equal(new[] { 0 }, menu.Profile.user.carsOwned.Select(c => c.id));
        Assert.Empty(menu.Store.Writes);
        Assert.True(menu.BottomBar.buttonBuyCar!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The price is 5,000, so the first row is the edge case: exactly enough coins buys the car and
    /// leaves 0.
    /// </summary>
    [Theory]
    [InlineData(5000, 0)]
    [InlineData(7000, 2000)]
    public void Buying_takes_the_price_stores_the_balance_and_makes_the_car_owned_and_current(int coins, int left)
    {
        using var log = Log.Capture();
        using var menu = new MenuFixture(s => s.SetInt("Vexo_Coins", coins));
        OpenShowroom(menu);
        menu.CarSelection.NextCar();
        menu.CarSelection.Button_Buy_Clicked();
        Assert.Equal("Buy ONYX for 5,000 coins?", menu.Dialog.Question);
        menu.Answer(yes: true);
        Assert.Equal(left, menu.Profile.user.coins);
        Assert.Equal(left, menu.Store.GetInt("Vexo_Coins", -1));
        // The new id goes at the end of the stored list, after the cars already owned.
        Assert.EndsWith("1,", menu.Store.GetString("Vexo_CarsOwned", ""));
        Assert.Equal(1, menu.Store.GetInt("Vexo_Car", -1));
        Assert.Contains("Unlocking Car Onyx", log.Lines);
        // The price and the car are one write to the store: a purchase cut short leaves neither.
        Assert.Equal(new[] { "Vexo_Coins", "Vexo_CarsOwned", "Vexo_Car", "Vexo_CarsOwned", "Vexo_Car" }, menu.Store.Commits.Last().Select(w => w.Key));
        Assert.False(menu.BottomBar.buttonBuyCar!.SceneObject.ActiveSelf);
        Assert.False(menu.CarSelection.imageLocked!.SceneObject.ActiveSelf);
        // The label counts towards the balance over time, while the profile and the store hold the
        // new value at once.
        menu.LetTheCoinsCount();
        Assert.Equal(left.ToString("N0", System.Globalization.CultureInfo.GetCultureInfo("en-US")), menu.TopBar.textCoins!.Text);
    }

    [Fact]
    public void Paging_past_a_car_not_owned_keeps_the_last_owned_car_which_the_main_panel_shows_again()
    {
        using var menu = new MenuFixture(s => s.SetString("Vexo_CarsOwned", "0,2,"));
        OpenShowroom(menu);
        var selection = menu.CarSelection;
        // The three steps show cars 1, 2 and 3. Only 2 is owned, so it becomes current and stays
        // so while 3 is on show.
        selection.NextCar();
        selection.NextCar();
        selection.NextCar();
        Assert.Equal(2, menu.Profile.user.currentCarId);
        Assert.Equal(2, menu.Store.GetInt("Vexo_Car", -1));
        menu.BottomBar.Button_Back_Clicked();
        Assert.Equal("2", menu.Garage.currentCarObject!.Name);
        Assert.Equal(Spot, menu.Garage.currentCarObject.Transform.LocalPosition);
        Assert.Equal(Parked, menu.Garage.carsParent!.Find("3")!.Transform.LocalPosition);
    }

    [Fact]
    public void Each_opening_of_the_showroom_requests_an_interstitial_and_switches_to_the_still_camera()
    {
        using var menu = new MenuFixture();
        for (var i = 0; i < 2; i++)
        {
            // Cleared before each opening, so a true value can only come from the opening just
            // made and not from the earlier one.
            AdManager.showInter = false;
            OpenShowroom(menu);
            Assert.True(AdManager.showInter);
            Assert.Equal((false, true), (menu.Garage.cameraMoving3D!.ActiveSelf, menu.Garage.cameraStill3D!.ActiveSelf));
            menu.BottomBar.Button_Back_Clicked();
            Assert.Equal((true, false), (menu.Garage.cameraMoving3D.ActiveSelf, menu.Garage.cameraStill3D.ActiveSelf));
        }
        // The flag is static and outlives the fixture, so it is cleared for the tests that follow.
        AdManager.showInter = false;
    }

    [Fact]
    public void The_unused_camera_switches_off_a_second_after_the_scene_starts()
    {
        using var menu = new MenuFixture();
        // Together with the fixture's own first frame this is still under a second; the ten frames
        // below take it past.
        menu.Frames(45);
        Assert.True(menu.Garage.unusedCamera!.ActiveSelf);
        menu.Frames(10);
        Assert.False(menu.Garage.unusedCamera.ActiveSelf);
        Assert.NotNull(menu.Garage.cameraMoving3D!.GetComponent<Camera>());
    }

    /// <summary>
    /// Opens the car panel through the manager, hiding the main panel as it is no popup, and runs a
    /// frame so that the panel and the garage have updated before a test looks.
    /// </summary>
    static void OpenShowroom(MenuFixture menu)
    {
        menu.Ui.OpenPanel(PANELNAME.PANEL_CARSELECTION, false);
        menu.Frames(1);
    }
}
