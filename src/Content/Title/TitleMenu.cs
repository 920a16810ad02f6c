using System.Globalization;
using Vexo.Game.Data;
using Vexo.Game.Services;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Ui;

namespace Vexo.Content.Title;

/// <summary>The title screen's buttons and readouts: play fires the nitro sound and whirls the car, the sound
/// button switches the profile's sound setting, and the coin readout shows the profile's balance.</summary>
public sealed class TitleMenu : Behaviour
{
    public TextLabel? coinsText;
    public Image? soundIcon;
    public Sprite? soundOnSprite;
    public Sprite? soundOffSprite;
    public Spin? showroomSpin;

    string lastText = "";
    int lastCoins = int.MinValue;

    protected override void Update()
    {
        if (GAME.instance is not { } game) return;
        if (coinsText != null) coinsText.Text = CoinsText(game.user.coins);
        if (soundIcon != null) soundIcon.Sprite = game.user.isSoundEnabled ? soundOnSprite : soundOffSprite;
    }

    public void Play()
    {
        SFXManager.instance?.PlaySound("nos");
        showroomSpin?.Boost();
    }

    public void ToggleSound()
    {
        if (GAME.instance is not { } game) return;
        game.UpdateSound(!game.user.isSoundEnabled);
        SFXManager.instance?.PlaySound("click");
    }

    public void Click() => SFXManager.instance?.PlaySound("click");

    /// <summary>The balance grouped in thousands, formatted again only when it changes.</summary>
    string CoinsText(int coins)
    {
        if (coins == lastCoins) return lastText;
        lastCoins = coins;
        lastText = coins.ToString("N0", CultureInfo.CurrentCulture);
        return lastText;
    }
}
