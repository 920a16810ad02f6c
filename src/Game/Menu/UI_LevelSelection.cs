using System.Globalization;
using Vexo.Game.Data;
using Vexo.Platform.Core;
using Vexo.Platform.Ui;

namespace Vexo.Game.Menu;

/// <summary>The level selection panel: pages through the levels one at a time with wrap-around, and while an
/// unlocked level is on show, stores it as the race choice that the race button starts.</summary>
public class UI_LevelSelection : Behaviour
{
    /// <summary>Difficulties run up to this; a full bar.</summary>
    const float DifficultyScale = 20f;

    public SceneObject? imageLocked;
    public Image? imageTrack;
    public TextLabel? textTitle;
    public TextLabel? textReward;
    public Image? imageDifficultyBar;
    public TextLabel? textOpponents;
    public TextLabel? textTotalLaps;
    public int currentLevel;

    protected override void OnEnable() => Refresh();

    protected override void Start() => Refresh();

    // The unlock mark is read again every frame, so a level unlocked elsewhere shows open at once.
    protected override void Update() => ShowLevelDetails();

    public void NextLevel()
    {
        currentLevel++;
        if (currentLevel >= GameData.instance!.levels.Count) currentLevel = 0;
        ShowLevelDetails();
    }

    public void PreviousLevel()
    {
        currentLevel--;
        if (currentLevel < 0) currentLevel = GameData.instance!.levels.Count - 1;
        ShowLevelDetails();
    }

    public void ShowLevelDetails()
    {
        var level = GameData.instance!.levels[currentLevel];
        var store = Runtime.Store;
        imageTrack!.Sprite = Runtime.Resources.LoadSprite("TrackThumbnails/" + level.trackNumber.ToString(CultureInfo.InvariantCulture));
        var bottomBar = UIManager.instance?.BottomBar;
        if (store.GetInt(Keys.LevelUnlocked(currentLevel), 0) == 1)
        {
            imageLocked?.SetActive(false);
            store.SetInt(Keys.Level, currentLevel);
            store.SetInt(Keys.TrackNumber, level.trackNumber);
            store.SetInt(Keys.Difficulty, level.difficulty);
            store.SetInt(Keys.TotalLaps, level.totalLaps);
            bottomBar?.ShowRaceButton();
        }
        else
        {
            imageLocked?.SetActive(true);
            bottomBar?.HideRaceButton();
        }
        textTitle!.Text = level.title;
        textReward!.Text = level.reward.ToString("N0", CultureInfo.CurrentCulture);
        imageDifficultyBar!.FillAmount = level.difficulty / DifficultyScale;
        textTotalLaps!.Text = "TOTAL LAPS: " + level.totalLaps.ToString(CultureInfo.InvariantCulture);
        textOpponents!.Text = "OPPONENTS: " + level.opponentCars.ToString(CultureInfo.InvariantCulture);
    }

    void Refresh()
    {
        UIManager.instance?.BottomBar?.HideButtons();
        ShowLevelDetails();
    }
}
