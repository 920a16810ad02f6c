using System.Globalization;
using Vexo.Game.Data;
using Vexo.Game.Race;
using Vexo.Game.Services;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Links;
using Vexo.Platform.Ui;
using static Vexo.Game.Menu.UIManager;
using Vexo.Platform.Store;

namespace Vexo.Game.Menu;

/// <summary>The bottom bar: sound, rate, more games, leaderboard, back, buy with the car's price, and the race button
/// that leads from the main panel to the showroom, on to the level selection and into the race.</summary>
public class UI_BottomBar : Behaviour
{
    public Sprite? spriteSoundOn;
    public Sprite? spriteSoundOff;
    public Button? buttonSound;
    public Button? buttonRate;
    public Button? buttonLeaderboard;
    public Button? buttonMoreGames;
    public Button? buttonBuyCar;
    public Button? buttonBack;
    public Button? buttonRace;
    public TextLabel? textCarPrice;

    protected override void Start() => UpdateButtons();

    public void Button_Sound_Clicked()
    {
        var profile = GAME.instance!;
        profile.UpdateSound(!profile.user.isSoundEnabled);
        UpdateButtons();
    }

    public void Button_Rate_Clicked() => OpenLink(GameData.instance?.rateLink);

    public void Button_MoreGames_Clicked() => OpenLink(GameData.instance?.moreGamesLink);

    public void Button_Leaderboard_Clicked() => SocialManager.instance?.ShowLeaderboard();

    public void Button_Race_Clicked()
    {
        var ui = UIManager.instance!;
        switch (ui.GetCurrentPanel())
        {
            case PANELNAME.PANEL_LEVELSELECTION:
                var track = Runtime.Get<ISettingsStore>().GetInt(Keys.TrackNumber, 0);
                if (Runtime.TryGet<RacePlan>(out var plan)) plan.StartRaces();
                Runtime.LoadScene(RaceChoice.SceneName(track));
                break;
            case PANELNAME.PANEL_CARSELECTION:
                ui.OpenPanel(PANELNAME.PANEL_LEVELSELECTION, false);
                break;
            default:
                ui.OpenPanel(PANELNAME.PANEL_CARSELECTION, false);
                break;
        }
    }

    public void Button_Back_Clicked()
    {
        var ui = UIManager.instance!;
        ui.BackButtonClicked();
        var current = ui.GetCurrentPanel();
        if (current == PANELNAME.PANEL_MAIN)
        {
            ShowButtons();
            HideBuyButton();
        }
        else if (current == PANELNAME.PANEL_CARSELECTION)
        {
            ShowRaceButton();
        }
    }

    /// <summary>The main panel's links and sound; no back.</summary>
    public void ShowButtons() => SetLinkButtons(true);

    /// <summary>A panel above the main one: back instead of the links and sound.</summary>
    public void HideButtons() => SetLinkButtons(false);

    public void ShowBuyButton(int price)
    {
        Show(buttonBuyCar, true);
        textCarPrice!.Text = price.ToString("N0", CultureInfo.CurrentCulture);
    }

    public void HideBuyButton() => Show(buttonBuyCar, false);

    public void ShowRaceButton() => Show(buttonRace, true);

    public void HideRaceButton() => Show(buttonRace, false);

    /// <summary>Gives the sound button the picture of the profile's sound setting.</summary>
    public void UpdateButtons()
    {
        var image = buttonSound?.TargetImage ?? buttonSound?.SceneObject.GetComponent<Image>();
        if (image != null) image.Sprite = GAME.instance!.user.isSoundEnabled ? spriteSoundOn : spriteSoundOff;
    }

    void SetLinkButtons(bool mainPanel)
    {
        Show(buttonMoreGames, mainPanel);
        Show(buttonLeaderboard, mainPanel);
        Show(buttonRate, mainPanel);
        Show(buttonBack, !mainPanel);
        Show(buttonSound, mainPanel);
    }

    /// <summary>Both links lead to the store page, a setting the catalogue reads.</summary>
    void OpenLink(string? url) => Runtime.Get<LinkOpener>().Open(url ?? GameData.DefaultStorePageUrl);

    static void Show(Button? button, bool shown) => button?.SceneObject.SetActive(shown);
}
