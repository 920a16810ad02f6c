using System.Numerics;
using Vexo.Game.Hud;
using Vexo.Game.Options;
using Vexo.Game.Race;
using Vexo.Game.Replays;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Input;
using Vexo.Platform.Ui;
using static Vexo.Content.Race.RaceStyle;
using static Vexo.Platform.Ui.Placement;

namespace Vexo.Content.Race;

/// <summary>What a race shows while it plays a replay: a "REPLAY" badge under the timer, and along the bottom the
/// seeking and pause buttons, the timeline with the time, the speed with its buttons, the camera and leave. The keys:
/// Space pauses, Left and Right seek, Up and Down change the speed, C the camera and Esc leaves.</summary>
static class ReplayHud
{
    public const string Back = "Replay_Back", Pause = "Replay_Pause", Ahead = "Replay_Ahead", Slower = "Replay_Slower",
        Faster = "Replay_Faster", Camera = "Replay_Camera", Leave = "Replay_Leave";

    static readonly Vector2 ButtonSize = new(170, 96);
    static readonly Vector2 SmallButton = new(84, 96);
    static readonly Color Badge = new(220, 50, 60);

    static readonly (Control Control, string Button)[] Keys =
    [
        (Key.Space, Pause), (Key.P, Pause), (Key.Left, Back), (Key.Right, Ahead), (Key.Down, Slower), (Key.Up, Faster),
        (Key.C, Camera), (Key.Escape, Leave), (Key.Backspace, Leave),
        (PadButton.Start, Pause), (PadButton.DPadLeft, Back), (PadButton.DPadRight, Ahead), (PadButton.DPadDown, Slower),
        (PadButton.DPadUp, Faster), (PadButton.RightBumper, Camera), (PadButton.B, Leave),
    ];

    /// <summary>Maps the replay's keys once for the whole run; they rest while no replay is on screen.</summary>
    public static void Map(UiSystem ui)
    {
        foreach (var (control, button) in Keys) ui.MapKey(control, button);
    }

    /// <summary>Builds the panel under <paramref name="canvas"/> and the director that runs it on <paramref name="host"/>.</summary>
    public static ReplayDirector Build(SceneObject canvas, SceneObject host, RaceUI ui, RaceManager manager, SceneObject ingame, SceneObject? camera)
    {
        var director = host.AddComponent<ReplayDirector>();
        director.raceManager = manager;
        director.raceUI = ui;
        director.view = camera?.AddComponent<ReplayCamera>();
        string[] hidden = ["TouchControls", RaceActions.ButtonOf(RaceAction.Pause), RaceActions.ButtonOf(RaceAction.Camera), RaceActions.ButtonOf(RaceAction.Reset)];
        director.driving = ingame.SelfAndDescendants().Where(o => hidden.Contains(o.Name)).ToArray();

        var panel = Make.Node(canvas, "ReplayPanel", Fill());
        var badge = Make.Panel(panel, "Badge", At(Anchor.Top, new Vector2(0, 152), new Vector2(220, 56)), Badge.WithAlpha(220), 28f).SceneObject;
        Make.Label(badge, "Caption", Fill(), "REPLAY", Look.Small with { Size = 32 });

        var strip = Make.Panel(panel, "Controls", At(Anchor.Bottom, new Vector2(0, -30), new Vector2(1840, 140)), Look.Glass, 36f).SceneObject;
        Button(strip, Back, -830, ButtonSize, "-10 S", director.SeekBack);
        director.textPause = Button(strip, Pause, -650, ButtonSize, "PAUSE", director.TogglePause);
        Button(strip, Ahead, -470, ButtonSize, "+10 S", director.SeekAhead);

        var bar = Make.Panel(strip, "Timeline", At(Anchor.Left, new Vector2(560, 18), new Vector2(560, 26)), Look.Inset, 13f).SceneObject;
        var fill = Make.Panel(bar, "Fill", At(Anchor.Left, new Vector2(3, 0), new Vector2(554, 20)), Badge, 10f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        director.timeline = fill;
        director.textTime = Make.Label(strip, "Time", At(Anchor.Left, new Vector2(560, -30), new Vector2(560, 44)), "0:00 / -:--", Look.Small);

        Button(strip, Slower, 300, SmallButton, "-", director.Slower);
        director.textSpeed = Make.Label(strip, "Speed", At(Anchor.Center, new Vector2(400, 0), new Vector2(110, 96)), "x1", Look.Body with { Bold = true });
        Button(strip, Faster, 500, SmallButton, "+", director.Faster);
        Button(strip, Camera, 640, ButtonSize, "CAMERA", director.ToggleCamera);
        Button(strip, Leave, 820, ButtonSize, "LEAVE", director.Leave);
        director.panel = panel;
        panel.SetActive(false);
        return director;
    }

    /// <summary>A caption button <paramref name="x"/> from the strip's middle; its caption, for the director to change.</summary>
    static TextLabel Button(SceneObject strip, string name, float x, Vector2 size, string caption, Action press)
    {
        var button = CaptionButton(strip, name, At(Anchor.Center, new Vector2(x, 0), size), caption, Look.Button);
        button.OnClick.AddListener(press);
        return button.SceneObject.Find("Caption")!.GetComponent<TextLabel>()!;
    }
}
