using System.Globalization;
using Vexo.Game.Data;
using Vexo.Game.Race;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Ui;
using Vexo.Platform.Store;

namespace Vexo.Game.Menu;

/// <summary>The level selection panel: pages through the levels one at a time with wrap-around, and while an
/// unlocked level is on show, stores it as the race choice that the race button starts, and offers a time trial on
/// its track.</summary>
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
    public SceneObject? buttonTimeTrial;
    public int currentLevel;

    // The details are shown every frame; their texts are built only when another level comes on show.
    Level? shownLevel;
    string thumbnailPath = "", rewardText = "", lapsText = "", opponentsText = "";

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
        if (level != shownLevel) BuildTexts(level);
        var store = Runtime.Get<ISettingsStore>();
        imageTrack!.Sprite = Runtime.Resources.Load<Sprite>(thumbnailPath);
        var bottomBar = UIManager.instance?.BottomBar;
        if (store.GetInt(Keys.LevelUnlocked(currentLevel), 0) == 1)
        {
            imageLocked?.SetActive(false);
            RaceChoice.Store(store, currentLevel, level);
            bottomBar?.ShowRaceButton();
            if (buttonTimeTrial is { ActiveSelf: false }) buttonTimeTrial.SetActive(true);
        }
        else
        {
            imageLocked?.SetActive(true);
            bottomBar?.HideRaceButton();
            if (buttonTimeTrial is { ActiveSelf: true }) buttonTimeTrial.SetActive(false);
        }
        textTitle!.Text = level.title;
        textReward!.Text = rewardText;
        imageDifficultyBar!.FillAmount = level.difficulty / DifficultyScale;
        textTotalLaps!.Text = lapsText;
        textOpponents!.Text = opponentsText;
    }

    /// <summary>Races the shown level's track alone, against the ghost of its best lap, for as many laps as the
    /// player likes; the race button races again.</summary>
    public void TimeTrial()
    {
        if (Runtime.Get<ISettingsStore>().GetInt(Keys.LevelUnlocked(currentLevel), 0) != 1) return;
        ShowLevelDetails();
        Runtime.Get<RacePlan>().StartTimeTrials();
        Runtime.LoadScene(RaceChoice.SceneName(GameData.instance!.levels[currentLevel].trackNumber));
    }

    /// <summary>The highest level of <paramref name="levelCount"/> whose unlock mark is 1, where a player picks up;
    /// level 0 when none is marked.</summary>
    public static int HighestUnlockedLevel(ISettingsStore store, int levelCount)
    {
        for (var level = levelCount - 1; level > 0; level--)
            if (store.GetInt(Keys.LevelUnlocked(level), 0) == 1) return level;
        return 0;
    }

    // The buy button belongs to the showroom below; a race is chosen here, not a car.
    void Refresh()
    {
        var bottomBar = UIManager.instance?.BottomBar;
        bottomBar?.HideButtons();
        bottomBar?.HideBuyButton();
        ShowLevelDetails();
    }

    void BuildTexts(Level level)
    {
        shownLevel = level;
        thumbnailPath = ResourcePaths.TrackThumbnail(level.trackNumber);
        rewardText = level.reward.ToString("N0", CultureInfo.CurrentCulture);
        lapsText = "TOTAL LAPS: " + level.totalLaps.ToString(CultureInfo.InvariantCulture);
        opponentsText = "OPPONENTS: " + level.opponentCars.ToString(CultureInfo.InvariantCulture);
    }
}
