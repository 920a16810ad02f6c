using System.Globalization;
using Vexo.Game.Data;
using Vexo.Game.Race;
using Vexo.Game.Replays;
using Vexo.Game.Services;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Ui;

namespace Vexo.Game.Hud;

/// <summary>What the win and loss panels share: the race summary they show, the payout they save, and the ways
/// home, into the same race again and to the leaderboard. Each opening shows and pays again, so a panel opens once per race.</summary>
public abstract class ResultPanel : Behaviour
{
    public RaceUI? raceUI;
    public Image? imageTrack;
    public TextLabel? textLevelTitle;
    public TextLabel? textReward;
    public TextLabel? textPosition;
    public TextLabel? textTime;
    public SceneObject? buttonLeaderboard;

    protected override void OnEnable()
    {
        raceUI = Runtime.Find(RaceObjects.Hud)?.GetComponent<RaceUI>();
        UpdateDetails();
        buttonLeaderboard?.SetActive(false);
    }

    /// <summary>Shows the result and pays it.</summary>
    public abstract void UpdateDetails();

    public void Home() => Runtime.LoadScene(0);

    /// <summary>Races the same race again: the scene loaded now, reloaded.</summary>
    public void RestartLevel() => Runtime.LoadScene(Runtime.LoadedSceneIndex);

    public void ShowLeaderboard() => SocialManager.instance?.ShowLeaderboard();

    /// <summary>Plays the race just driven again (or the replay just watched), from its start.</summary>
    public void WatchReplay()
    {
        var manager = raceUI?.raceManager;
        var replay = manager?.replay ?? manager?.recorder?.Replay;
        if (replay is not { FinishMs: >= 0 }) return;
        Runtime.Get<RacePlan>().PlayBack(replay);
        RaceManager.LeaveRace(Runtime, manager, Runtime.LoadedSceneIndex);
    }

    /// <summary>True while the panel shows the end of a replay: the race was paid when it was driven.</summary>
    protected bool Replaying => raceUI?.raceManager?.replay != null;

    /// <summary>Shows the level, the coins paid, the place over the field size, the HUD timer's text as it is now
    /// and the track's thumbnail.</summary>
    protected void ShowDetails(Level level, int reward, int place, int cars)
    {
        if (textLevelTitle != null) textLevelTitle.Text = level.title;
        if (textReward != null) textReward.Text = Number(reward);
        if (textPosition != null) textPosition.Text = Number(place) + "/" + Number(cars);
        if (textTime != null) textTime.Text = raceUI?.textTimer?.Text ?? "";
        if (imageTrack == null) return;
        imageTrack.Sprite = Runtime.Resources.Load<Sprite>(ResourcePaths.TrackThumbnail(level.trackNumber));
        // Without its picture the image would be a blank white square.
        imageTrack.SceneObject.SetActive(imageTrack.Sprite != null);
    }

    /// <summary>Adds the coins to the profile and saves it; the end of a replay pays nothing.</summary>
    protected void Pay(int coins)
    {
        if (Replaying) return;
        var profile = GAME.instance!;
        profile.user.coins = Coins.Add(profile.user.coins, coins);
        profile.SaveUser();
    }

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
