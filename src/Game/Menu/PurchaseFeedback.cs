using System.Globalization;
using Vexo.Game.Services;
using Vexo.Platform.Core;

namespace Vexo.Game.Menu;

/// <summary>What the player sees of a purchase besides the balance counting down: the question that confirms it, a
/// toast that names what became theirs, or says how many coins they are short.</summary>
public static class PurchaseFeedback
{
    /// <summary>Avatars are pictures with no name, so a bought one is named by what it is.</summary>
    public const string NewAvatar = "The new avatar";

    /// <summary>An avatar as the purchase question names it.</summary>
    public const string ThisAvatar = "this avatar";

    /// <summary>The question before a purchase, grouped in thousands ("Buy ONYX for 5,000 coins?").</summary>
    public static string Question(string name, int price) =>
        "Buy " + name + " for " + price.ToString("N0", CultureInfo.CurrentCulture) + (price == 1 ? " coin?" : " coins?");

    /// <summary>Asks the player to confirm a purchase; only BUY runs <paramref name="buy"/>. Without a dialog to ask
    /// with, nothing is bought.</summary>
    public static void Confirm(Runtime runtime, string title, string name, int price, Action buy)
    {
        if (runtime.FindComponent<ConfirmDialog>() is { } dialog) dialog.Ask(title, Question(name, price), "BUY", "CANCEL", buy);
        else Log.Error($"No confirmation dialog in this scene, so {name} is not bought");
    }

    /// <summary>The toast of a purchase, with the name as the menu shows it ("ONYX is yours").</summary>
    public static string BoughtText(string name) => name + " is yours";

    /// <summary>The toast of a refused purchase, grouped in thousands ("You need 2,500 more coins").</summary>
    public static string ShortText(long missing) =>
        "You need " + missing.ToString("N0", CultureInfo.CurrentCulture) + (missing == 1 ? " more coin" : " more coins");

    public static void Bought(Runtime runtime, string name) => Toast(runtime)?.Show(BoughtText(name), good: true);

    public static void TooFewCoins(Runtime runtime, int price, int coins) =>
        Toast(runtime)?.Show(ShortText((long)price - coins), good: false);

    static MenuToast? Toast(Runtime runtime) => runtime.FindComponent<MenuToast>();
}
