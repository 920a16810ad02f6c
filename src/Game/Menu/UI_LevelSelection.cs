using System.Globalization;
using Vexo.Game.Data;
using Vexo.Game.Options;
using Vexo.Game.Race;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Ui;
using Vexo.Platform.Store;

namespace Vexo.Game.Menu;

/// <summary>The level selection panel: pages through the levels one at a time with wrap-around, and while an
/// unlocked level is on show, stores it as the race choice that the race button starts, and offers a time trial on
/// its track. It shows the difficulty option, which its button steps on, and how each level's field compares with the
/// player's car.</summary>
public class UI_LevelSelection : Behaviour
{
    /// <summary>Difficulties run up to this; a full bar.</summary>
    const float DifficultyScale = 20f;

    /// <summary>By <see cref="FieldPace"/>.</summary>
    static readonly string[] FieldTexts = { "field: slower", "field: even", "field: faster" };

    public SceneObject? imageLocked;
    public Image? imageTrack;
    public TextLabel? textTitle;
    public TextLabel? textReward;
    public Image? imageDifficultyBar;
    public TextLabel? textOpponents;
    public TextLabel? textTotalLaps;
    public TextLabel? textField;
    /// <summary>The field's read in the colour of its <see cref="FieldPace"/>, slower to faster.</summary>
    public Color[] fieldColors = { Color.White, Color.White, Color.White };
    public TextLabel? textDifficulty;
    public SceneObject? buttonTimeTrial;
    public int currentLevel;

    // The details are shown every frame; their texts are built only when another level or car comes on show.
    Level? shownLevel;
    int shownCar = -1;
    FieldPace field;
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

    /// <summary>The difficulty button: EASY, NORMAL, HARD and round again.</summary>
    public void NextDifficulty()
    {
        var options = Runtime.Get<GameOptions>();
        options.Set(OptionList.Difficulty, (options.IndexOf(OptionList.Difficulty) + 1) % OptionList.Difficulty.Count);
        ShowLevelDetails();
    }

    public void ShowLevelDetails()
    {
        var level = GameData.instance!.levels[currentLevel];
        var car = GAME.instance?.user.currentCarId ?? 0;
        if (level != shownLevel || car != shownCar) BuildTexts(level, car);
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
        if (textField != null)
        {
            textField.Text = FieldTexts[(int)field];
            textField.Color = fieldColors[(int)field];
        }
        if (textDifficulty != null) textDifficulty.Text = Runtime.Get<GameOptions>().Caption(OptionList.Difficulty);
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

    void BuildTexts(Level level, int car)
    {
        shownLevel = level;
        shownCar = car;
        var raced = GameData.instance!.GetCarById(car);
        field = raced == null ? FieldPace.Even : OpponentLineUp.Compare(level.difficulty, raced, GameData.instance.cars);
        thumbnailPath = ResourcePaths.TrackThumbnail(level.trackNumber);
        rewardText = level.reward.ToString("N0", CultureInfo.CurrentCulture);
        lapsText = "TOTAL LAPS: " + level.totalLaps.ToString(CultureInfo.InvariantCulture);
        opponentsText = "OPPONENTS: " + level.opponentCars.ToString(CultureInfo.InvariantCulture);
    }
}
