using System.Globalization;
using Vexo.Platform.Core;

namespace Vexo.Game.Menu;

/// <summary>What the player sees of a purchase besides the balance counting down: a toast that names what became
/// theirs, or says how many coins they are short.</summary>
public static class PurchaseFeedback
{
    /// <summary>Avatars are pictures with no name, so a bought one is named by what it is.</summary>
    public const string NewAvatar = "The new avatar";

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
