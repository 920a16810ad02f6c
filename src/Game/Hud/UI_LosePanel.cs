using Vexo.Game.Data;
using Vexo.Game.Services;
using Vexo.Platform.Core;
using Vexo.Platform.GameService;
using Vexo.Platform.Ui;

namespace Vexo.Game.Hud;

/// <summary>The panel of a lost race: pays the consolation coins, and leads home or into the same race again.</summary>
public class UI_LosePanel : Behaviour
{
    const int ConsolationCoins = 50;

    public RaceUI? raceUI;
    public Image? imageTrack;
    public TextLabel? textLevelTitle;
    public TextLabel? textReward;
    public TextLabel? textPosition;
    public TextLabel? textTime;
    public SceneObject? buttonLeaderboard;

    protected override void OnEnable()
    {
        raceUI = Runtime.Find("RaceUI")?.GetComponent<RaceUI>();
        UpdateDetails();
        buttonLeaderboard?.SetActive(false);
    }

    /// <summary>Shows the loss and pays it, whatever the place.</summary>
    public void UpdateDetails()
    {
        var manager = raceUI?.raceManager;
        if (raceUI == null || manager == null) return;
        var level = GameData.instance!.levels[manager.levelID];
        ResultPanelText.Fill(Runtime, level, ConsolationCoins, manager.myCarEndPosition, manager.totalOpponentCars + 1, raceUI,
            imageTrack, textLevelTitle, textReward, textPosition, textTime);
        var profile = GAME.instance!;
        profile.user.coins = Coins.Add(profile.user.coins, ConsolationCoins);
        profile.SaveUser();
        Leaderboard.Of(Runtime).RecordRaceTime(manager.levelID, raceUI.timer);
    }

    public void Home() => Runtime.LoadScene(0);

    public void RestartLevel() => Runtime.LoadScene(Runtime.LoadedSceneIndex);

    public void ShowLeaderboard() => SocialManager.instance?.ShowLeaderboard();
}
