using Vexo.Game.Data;
using Vexo.Game.Services;
using Vexo.Platform.Core;
using Vexo.Platform.Ui;
using Vexo.Platform.Store;

namespace Vexo.Game.Menu;

/// <summary>The car showroom panel: pages through every car with wrap-around, shows its name, ratings and lock,
/// makes an owned car the current car at once, and buys a car that is not owned once the player confirms.</summary>
public class UI_CarSelection : Behaviour
{
    /// <summary>Ratings run up to this; a full bar.</summary>
    const float RatingScale = 20f;

    public int currentCar;
    public SceneObject? carsParent;
    public SceneObject? currentCarObject;
    public Image? imageBrakes;
    public Image? imageTopSpeed;
    public Image? imageHandling;
    public Image? imageNitro;
    public Image? imageLocked;
    public TextLabel? textNameOfCar;
    public GI_Garage? GIGarage;

    protected override void OnEnable()
    {
        UIManager.instance?.BottomBar?.HideButtons();
        currentCar = GAME.instance!.user.currentCarId;
        currentCarObject = GIGarage!.currentCarObject;
        UpdateCarDetails();
        GIGarage.cameraMoving3D?.SetActive(false);
        GIGarage.cameraStill3D?.SetActive(true);
        AdManager.showInter = true;
    }

    public void NextCar()
    {
        currentCar++;
        if (currentCar >= GameData.instance!.cars.Count) currentCar = 0;
        ShowCurrentCar();
    }

    public void PreviousCar()
    {
        currentCar--;
        if (currentCar < 0) currentCar = GameData.instance!.cars.Count - 1;
        ShowCurrentCar();
    }

    public void ShowCurrentCar()
    {
        currentCarObject = GIGarage!.ShowCarById(currentCar);
        GIGarage.SetActiveTrue(currentCarObject);
        UpdateCarDetails();
    }

    /// <summary>Shows the car on show; an owned car becomes the current car and is saved each time it shows.</summary>
    public void UpdateCarDetails()
    {
        var c = GIGarage!.myCar;
        if (c == null) return;
        SetFill(imageBrakes, c.brakes);
        SetFill(imageTopSpeed, c.topSpeed);
        SetFill(imageNitro, c.nitro);
        SetFill(imageHandling, c.handling);
        textNameOfCar!.Text = c.carName.ToUpperInvariant();
        var profile = GAME.instance!;
        if (profile.user.carsOwned.Exists(owned => owned.id == c.id))
        {
            UIManager.instance?.BottomBar?.HideBuyButton();
            imageLocked?.SceneObject.SetActive(false);
            profile.user.currentCarId = c.id;
            profile.SaveCars();
        }
        else
        {
            UIManager.instance?.BottomBar?.ShowBuyButton(c.carPrice);
            imageLocked?.SceneObject.SetActive(true);
        }
    }

    /// <summary>The buy button: a car the coins pay for is bought once the player confirms the question.</summary>
    public void Button_Buy_Clicked()
    {
        var c = GIGarage!.myCar;
        if (c == null || !CanPay(c)) return;
        var name = c.carName.ToUpperInvariant();
        PurchaseFeedback.Confirm(Runtime, "BUY CAR", name, c.carPrice, () => BuyCar(c));
    }

    /// <summary>Takes the price and makes the car owned and current, in one write.</summary>
    public void BuyCar(Car c)
    {
        var profile = GAME.instance!;
        if (profile.user.carsOwned.Exists(owned => owned.id == c.id) || !CanPay(c)) return;
        // The price and the car land together: a purchase cut short leaves neither.
        Runtime.Get<ISettingsStore>().SaveProgress(() =>
        {
            profile.user.coins -= c.carPrice;
            Runtime.Get<ISettingsStore>().SetInt(Keys.Coins, profile.user.coins);
            Log.Info("Unlocking Car " + c.carName);
            profile.UnlockCar(c);
            UpdateCarDetails();
        });
        UIManager.instance?.TopBar?.UpdateUserDetails();
        PurchaseFeedback.Bought(Runtime, c.carName.ToUpperInvariant());
    }

    bool CanPay(Car c)
    {
        var coins = GAME.instance!.user.coins;
        if (coins >= c.carPrice) return true;
        Log.Info("Not enough cash to unlock this car");
        PurchaseFeedback.TooFewCoins(Runtime, c.carPrice, coins);
        return false;
    }

    static void SetFill(Image? bar, float rating)
    {
        if (bar != null) bar.FillAmount = rating / RatingScale;
    }
}
