using System.Globalization;
using Vexo.Game.Hud;
using Vexo.Game.Race;
using Vexo.Platform.Core;
using Vexo.Platform.GameService;
using Vexo.Platform.Ui;

namespace Vexo.Game.Replays;

/// <summary>Plays a replay in the window: pause, four speeds, seeking ten seconds either way, the chase or the
/// trackside cameras, a timeline, and leave, which races the rest unseen to the result the race had. Seeking back
/// opens the race again and races unseen up to the step asked for; the race is the same every time, so that is the
/// same moment. In a race that plays no replay it hides its panel and does nothing.</summary>
public class ReplayDirector : Behaviour
{
    public static readonly float[] Speeds = [0.5f, 1f, 2f, 4f];
    const int NormalSpeed = 1;
    const int SeekSteps = 500;
    /// <summary>How far past its last recorded step a leave races on for a finish that is late to come.</summary>
    const int GraceSteps = 30 * 50;

    public RaceManager? raceManager;
    public RaceUI? raceUI;
    public ReplayCamera? view;
    public SceneObject? panel;
    /// <summary>The race HUD's controls, which a replay has no use for.</summary>
    public SceneObject[] driving = Array.Empty<SceneObject>();
    public Image? timeline;
    public TextLabel? textTime;
    public TextLabel? textSpeed;
    public TextLabel? textPause;

    Replay? replay;
    int speed = NormalSpeed;
    bool paused;
    bool leaving;
    int shownSecond = -1;

    public bool IsPaused => paused;

    public float Speed => Speeds[speed];

    protected override void Start()
    {
        replay = raceManager?.replay;
        panel?.SetActive(replay != null);
        if (replay == null) return;
        foreach (var o in driving) o.SetActive(false);
        if (view != null) view.target = raceManager!.playerCarObject;
        if (raceManager!.replayFrom > 0) Runtime.StepAhead(raceManager.replayFrom);
        ApplySpeed();
    }

    protected override void Update()
    {
        if (replay == null || raceManager == null) return;
        if (raceUI is { playerFinished: true })
        {
            if (panel is { ActiveSelf: true }) panel.SetActive(false);
            Time.TimeScale = 1f;
            return;
        }
        // A leave that raced on to the end without the recorded finish goes home.
        if (leaving)
        {
            RaceManager.LeaveRace(Runtime, raceManager, 0);
            return;
        }
        if (timeline != null) timeline.FillAmount = Math.Clamp(raceManager.stepsRaced / (float)Math.Max(1, replay.Controls.Count), 0f, 1f);
        ShowTime();
    }

    public void TogglePause()
    {
        paused = !paused;
        ApplySpeed();
    }

    public void Faster() => SetSpeed(speed + 1);

    public void Slower() => SetSpeed(speed - 1);

    public void SeekAhead()
    {
        if (replay != null && !leaving) Runtime.StepAhead(Math.Min(SeekSteps, Math.Max(0, replay.Controls.Count - raceManager!.stepsRaced)));
    }

    public void SeekBack()
    {
        if (replay == null || raceManager == null || leaving) return;
        Runtime.Get<RacePlan>().PlayBack(replay, raceManager.stepsRaced - SeekSteps);
        RaceManager.LeaveRace(Runtime, raceManager, Runtime.LoadedSceneIndex);
    }

    public void ToggleCamera() => view?.Toggle();

    /// <summary>Races the rest unseen: the result panel then shows the end the race had.</summary>
    public void Leave()
    {
        if (replay == null || raceManager == null || leaving || raceUI is { playerFinished: true }) return;
        leaving = true;
        Runtime.StepAhead(Math.Max(0, replay.Controls.Count - raceManager.stepsRaced) + GraceSteps);
    }

    void SetSpeed(int index)
    {
        speed = Math.Clamp(index, 0, Speeds.Length - 1);
        paused = false;
        ApplySpeed();
    }

    void ApplySpeed()
    {
        Time.TimeScale = paused ? 0f : Speeds[speed];
        if (textSpeed != null) textSpeed.Text = "x" + Speeds[speed].ToString(CultureInfo.InvariantCulture);
        if (textPause != null) textPause.Text = paused ? "PLAY" : "PAUSE";
    }

    /// <summary>"0:42 / 2:03": the race clock against the recorded finish, written when its second changes.</summary>
    void ShowTime()
    {
        var now = raceUI?.timing?.Now ?? 0;
        var second = (int)now;
        if (textTime == null || second == shownSecond) return;
        shownSecond = second;
        var end = replay!.FinishMs >= 0 ? RaceClock.MinutesAndSeconds(replay.FinishMs / 1000) : "-:--";
        textTime.Text = RaceClock.MinutesAndSeconds(second) + " / " + end;
    }
}
