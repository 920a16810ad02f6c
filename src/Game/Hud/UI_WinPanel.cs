using Vexo.Game.Data;
using Vexo.Game.Race;
using Vexo.Game.Services;
using Vexo.Platform.Core;
using Vexo.Platform.GameService;
using Vexo.Platform.Store;

namespace Vexo.Game.Hud;

/// <summary>The panel of a won race: pays the level's reward, unlocks the next level, and leads home, into the same race again or on.</summary>
public class UI_WinPanel : ResultPanel
{
    public SceneObject? buttonNextLevel;

    /// <summary>Shows the win, unlocks the next level (also past the last one) and pays the reward.</summary>
    public override void UpdateDetails()
    {
        var manager = raceUI?.raceManager;
        if (raceUI == null || manager == null) return;
        var index = manager.levelID;
        var levels = GameData.instance!.levels;
        var level = levels[index];
        ShowDetails(level, level.reward, 1, manager.totalOpponentCars + 1);
        buttonNextLevel?.SetActive(index < levels.Count - 1);
        var raceSeconds = raceUI.timing?.PlayerFinish ?? raceUI.timer;
        if (Replaying) return;
        // The unlock, the reward and the race time land together. Only a win is a time for the level's leaderboard,
        // and the race behind a new best is kept with it.
        var best = false;
        Runtime.Get<ISettingsStore>().SaveProgress(() =>
        {
            GAME.instance!.UnlockLevel(index + 1);
            Pay(level.reward);
            best = Runtime.Get<Leaderboard>().RecordRaceTime(index, raceSeconds);
        });
        if (best) manager.recorder?.KeepAsBest();
    }

    public void NextLevel()
    {
        var next = raceUI!.raceManager!.levelID + 1;
        var level = GameData.instance!.levels[next];
        RaceChoice.Store(Runtime.Get<ISettingsStore>(), next, level);
        Runtime.LoadScene(RaceChoice.SceneName(level.trackNumber));
    }

    public void FacebookShare() => SocialManager.instance?.ShareLink();
}
