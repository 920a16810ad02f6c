using System.Globalization;
using Vexo.Game.Race;
using Vexo.Game.Services;
using Vexo.Platform.Core;
using Vexo.Platform.GameService;
using Vexo.Platform.Ui;

namespace Vexo.Game.Hud;

/// <summary>The race HUD: the start lights that release the cars with a "GO!", the race timer, the position and lap
/// texts, the nitro charge with its gauge and button, the pause and result panels, and the HUD's buttons. When the
/// player finishes, the texts hold the finishing place, the laps and the race time that the result panel shows.</summary>
public class RaceUI : Behaviour
{
    const float RefreshPeriod = 0.2f;
    const float NitroPeriod = 0.05f;
    const float NitroBurnStep = 0.01f;
    const float NitroChargeStep = 0.001f;
    const float NitroFireThreshold = 0.1f;
    const float GoSignalSeconds = 1f;
    const int OutOfLength = 24;

    public RaceManager? raceManager;
    public SceneObject? ingamePanel;
    public SceneObject? pausePanel;
    public SceneObject? wonPanel;
    public SceneObject? lostPanel;
    public TextLabel? textCurrentLap;
    public TextLabel? textPosition;
    public TextLabel? textTimer;
    public Image? imageNOS;
    public Button? buttonNOS;
    public bool isNOSOn;
    public SceneObject[] cameras = Array.Empty<SceneObject>();
    public SceneObject? startLights;
    public SceneObject[] lights = Array.Empty<SceneObject>();
    public SceneObject? goSignal;
    public RaceTiming? timing;

    public int timer;

    /// <summary>The last timer text; "" before the first. Made when read: the timer's label is written without a string.</summary>
    public string timerFormatted => shownTimer < 0 ? "" : timerText ??= RaceClock.TimerText(shownTimer);

    public int currentCameraIndex;
    public int bestLap = -1;
    public int i;
    public float nosValue;

    /// <summary>Set when the player's car finishes; from then on the HUD shows the result and nothing else moves.</summary>
    public bool playerFinished;

    (int Place, int Cars, int Lap, int Laps) shownStanding = (-1, -1, -1, -1);
    int shownTimer = -1;
    string? timerText;
    double raceStartedAt;

    protected override void Start()
    {
        raceStartedAt = Time.Time;
        raceManager = Runtime.Find(RaceObjects.Manager)?.GetComponent<RaceManager>();
        // The lights release the cars, the timer times them and the nitro pushes them: they run in the fixed steps,
        // so a race comes out the same at any frame rate. The texts only show, between frames.
        StartTask("UpdateTimer", UpdateTimer(0f), TaskClock.FixedStep);
        StartTask("UpdateRace", UpdateRace());
        StartTask("SwitchLights", SwitchLights(), TaskClock.FixedStep);
        StartTask("UpdateNOS", UpdateNOS(), TaskClock.FixedStep);
    }

    /// <summary>How long the HUD nitro would burn if fired now, in seconds.</summary>
    public float NitroSeconds => MathF.Max(0f, nosValue) / NitroBurnStep * NitroPeriod;

    public void NOSOn()
    {
        if (nosValue <= NitroFireThreshold) return;
        isNOSOn = true;
        buttonNOS?.SceneObject.SetActive(false);
        raceManager?.NOSOn();
        SFXManager.instance?.PlaySound("nos");
    }

    public void NOSOff()
    {
        isNOSOn = false;
        buttonNOS?.SceneObject.SetActive(true);
        raceManager?.NOSOff();
    }

    public void ChangeCamera() => raceManager?.ChangeCamera();

    public void ResetCar() => raceManager?.ResetCar();

    public void ButtonNextLevel() => RaceManager.LeaveRace(Runtime, raceManager, Runtime.LoadedSceneIndex + 1);

    public void ButtonRestartLevel() => RaceManager.LeaveRace(Runtime, raceManager, Runtime.LoadedSceneIndex);

    public void ButtonMainMenu() => RaceManager.LeaveRace(Runtime, raceManager, 0);

    public void ShowPausePanel()
    {
        pausePanel?.SetActive(true);
        Time.TimeScale = 0f;
    }

    public void HidePausePanel()
    {
        Time.TimeScale = 1f;
        pausePanel?.SetActive(false);
        Log.Info("ShowpauseAd");
        Log.Info("ShowpauseAd");
        AdManager.showInter = true;
    }

    public void ShowWonPanel()
    {
        StopTasks("UpdateTimer");
        HoldOnFinish(1);
        wonPanel?.SetActive(true);
        lostPanel?.SetActive(false);
        Log.Info("ShowWOnAd");
        AskForInterstitial();
    }

    public void ShowLostPanel()
    {
        StopTasks("UpdateTimer");
        HoldOnFinish(raceManager?.myCarEndPosition ?? 0);
        wonPanel?.SetActive(false);
        lostPanel?.SetActive(true);
        Log.Info("ShowLostAd");
        AskForInterstitial();
    }

    public void HideWonLostPanel()
    {
        wonPanel?.SetActive(false);
        lostPanel?.SetActive(false);
    }

    public string GetTimeString(int t) => RaceClock.MinutesAndSeconds(t);

    public void UpdateBestLap(int time)
    {
        if (bestLap == -1 || time < bestLap) bestLap = time;
    }

    // A scene may bind these three; the HUD refresh draws the lap and the timer itself, and there is no needle.
    public void UpdateLap(int currentLap, int totalLaps) { }

    public void UpdateTimer(int time) { }

    public void RotateNeedle(float angle) { }

    IEnumerator<Wait> SwitchLights()
    {
        yield return Wait.Seconds(1f);
        if (i <= 2)
        {
            lights[i].SetActive(true);
            i++;
            StartTask("SwitchLights", SwitchLights(), TaskClock.FixedStep);
            yield break;
        }
        startLights?.SetActive(false);
        raceManager?.EnableAllCars();
        if (goSignal == null) yield break;
        goSignal.SetActive(true);
        yield return Wait.Seconds(GoSignalSeconds);
        goSignal.SetActive(false);
    }

    // The HUD's periodic tasks each run for the whole race, one task apiece rather than a new one every period, so
    // they make no garbage as they go.
    IEnumerator<Wait> UpdateTimer(float delay)
    {
        yield return Wait.Seconds(delay);
        while (true)
        {
            timer++;
            yield return Wait.Seconds(1f);
        }
    }

    IEnumerator<Wait> UpdateRace()
    {
        while (true)
        {
            yield return Wait.Seconds(RefreshPeriod);
            if (playerFinished) continue;
            if (raceManager != null) ShowStanding(raceManager.currentPosition, (raceManager.myCar?.currentLap ?? 0) + 1);
            ShowTimer();
        }
    }

    IEnumerator<Wait> UpdateNOS()
    {
        while (true)
        {
            yield return Wait.Seconds(NitroPeriod);
            if (raceManager != null && raceManager.currentGameState != RaceManager.GameState.RUNNING) continue;
            if (isNOSOn)
            {
                nosValue -= NitroBurnStep;
                if (nosValue <= 0f) NOSOff();
            }
            else
            {
                nosValue += NitroChargeStep;
            }
            if (nosValue >= 0f && nosValue <= 1f && imageNOS != null) imageNOS.FillAmount = nosValue;
        }
    }

    /// <summary>The texts stop on the result: the finishing place, every lap done, and the timer on the whole seconds
    /// of the time at the line, so the panel that copies the timer's text shows the time that is stored.</summary>
    void HoldOnFinish(int place)
    {
        if (playerFinished) return;
        playerFinished = true;
        timing?.Finish();
        if (timing?.PlayerFinish is { } finish)
        {
            timer = RaceTimes.Milliseconds(finish) / 1000;
            raceManager?.recorder?.Finish(finish);
        }
        Log.Info($"The race is over for the player, in place {place}, {Time.Time - raceStartedAt:F2} s after the track loaded");
        if (raceManager != null) ShowStanding(place, raceManager.totalLaps);
        ShowTimer();
        goSignal?.SetActive(false);
    }

    /// <summary>A race ending asks for the advert; a replay's end has had its advert already.</summary>
    void AskForInterstitial()
    {
        if (raceManager?.replay == null) AdManager.showInter = true;
    }

    /// <summary>The texts are made again only when what they say changes.</summary>
    void ShowStanding(int place, int lap)
    {
        if (raceManager == null) return;
        var standing = (place, raceManager.totalOpponentCars + 1, lap, raceManager.totalLaps);
        if (standing == shownStanding) return;
        shownStanding = standing;
        textPosition?.SetText(OutOf(place, raceManager.totalOpponentCars + 1, stackalloc char[OutOfLength]));
        // A time trial's laps have no end to count to.
        textCurrentLap?.SetText(raceManager.timeTrial ? Whole(lap, stackalloc char[OutOfLength]) : OutOf(lap, raceManager.totalLaps, stackalloc char[OutOfLength]));
    }

    void ShowTimer()
    {
        if (timer == shownTimer) return;
        shownTimer = timer;
        timerText = null;
        textTimer?.SetText(RaceClock.TimerText(timer, stackalloc char[RaceClock.MaxTextLength]));
    }

    /// <summary>"3".</summary>
    static ReadOnlySpan<char> Whole(int n, Span<char> into)
    {
        n.TryFormat(into, out var length, default, CultureInfo.InvariantCulture);
        return into[..length];
    }

    /// <summary>"3/11".</summary>
    static ReadOnlySpan<char> OutOf(int n, int of, Span<char> into)
    {
        into.TryWrite(CultureInfo.InvariantCulture, $"{n}/{of}", out var length);
        return into[..length];
    }
}
