using Vexo.Game.Data;
using Vexo.Game.Race;
using Vexo.Game.Services;
using Vexo.Platform.Core;
using Vexo.Platform.GameService;
using Vexo.Platform.Ui;

namespace Vexo.Game.Hud;

/// <summary>The panel of a won race: pays the level's reward, unlocks the next level, and leads home or on.</summary>
public class UI_WinPanel : Behaviour
{
    public RaceUI? raceUI;
    public Image? imageTrack;
    public TextLabel? textLevelTitle;
    public TextLabel? textReward;
    public TextLabel? textPosition;
    public TextLabel? textTime;
    public SceneObject? buttonNextLevel;
    public SceneObject? buttonLeaderboard;

    protected override void OnEnable()
    {
        raceUI = Runtime.Find("RaceUI")?.GetComponent<RaceUI>();
        UpdateDetails();
        buttonLeaderboard?.SetActive(false);
    }

    /// <summary>Shows the win and pays it: every opening pays once, so the panel opens once per race.</summary>
    public void UpdateDetails()
    {
        var manager = raceUI?.raceManager;
        if (raceUI == null || manager == null) return;
        var index = manager.levelID;
        var levels = GameData.instance!.levels;
        var level = levels[index];
        ResultPanelText.Fill(Runtime, level, level.reward, 1, manager.totalOpponentCars + 1, raceUI,
            imageTrack, textLevelTitle, textReward, textPosition, textTime);
        buttonNextLevel?.SetActive(index < levels.Count - 1);
        var profile = GAME.instance!;
        profile.UnlockLevel(index + 1);
        profile.user.coins = Coins.Add(profile.user.coins, level.reward);
        profile.SaveUser();
        Leaderboard.Of(Runtime).RecordRaceTime(index, raceUI.timer);
    }

    public void Home() => Runtime.LoadScene(0);

    public void NextLevel()
    {
        var next = raceUI!.raceManager!.levelID + 1;
        var level = GameData.instance!.levels[next];
        TrackScene.StoreRaceChoice(Runtime.Store, next, level);
        Runtime.LoadScene(TrackScene.Name(level.trackNumber));
    }

    public void ShowLeaderboard() => SocialManager.instance?.ShowLeaderboard();

    public void FacebookShare() => SocialManager.instance?.ShareLink();
}
