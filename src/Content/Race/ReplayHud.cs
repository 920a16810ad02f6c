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

/// <summary>What a race shows while it plays a replay: a "REPLAY" badge in the top corner, the timeline with the time
/// across the bottom, and under it the seeking and pause buttons on the left and the speed, the camera and leave on
/// the right, either side of the speed read-out. The keys:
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
        // The badge stands where the race's own buttons were; the speed read-out keeps the bottom's middle.
        var badge = Make.Panel(panel, "Badge", At(Anchor.TopRight, new Vector2(-40, 40), new Vector2(300, 100)), Badge.WithAlpha(220), 50f).SceneObject;
        Make.Label(badge, "Caption", Fill(), "REPLAY", Look.Body);

        var seeking = Make.Panel(panel, "Seeking", At(Anchor.BottomLeft, new Vector2(40, -30), new Vector2(580, 124)), Look.Glass, 36f).SceneObject;
        Button(seeking, Back, -190, ButtonSize, "-10 S", director.SeekBack);
        director.textPause = Button(seeking, Pause, 0, ButtonSize, "PAUSE", director.TogglePause);
        Button(seeking, Ahead, 190, ButtonSize, "+10 S", director.SeekAhead);

        var viewing = Make.Panel(panel, "Viewing", At(Anchor.BottomRight, new Vector2(-40, -30), new Vector2(760, 124)), Look.Glass, 36f).SceneObject;
        Button(viewing, Slower, -310, SmallButton, "-", director.Slower);
        director.textSpeed = Make.Label(viewing, "Speed", At(Anchor.Center, new Vector2(-210, 0), new Vector2(110, 96)), "x1", Look.Body);
        Button(viewing, Faster, -110, SmallButton, "+", director.Faster);
        Button(viewing, Camera, 70, ButtonSize, "CAMERA", director.ToggleCamera);
        Button(viewing, Leave, 265, ButtonSize, "LEAVE", director.Leave);

        // The timeline runs the width of the screen above the buttons, with the time over its start.
        var bar = Make.Panel(panel, "Timeline", At(Anchor.Bottom, new Vector2(0, -172), new Vector2(1840, 20)), Look.Glass, 10f).SceneObject;
        var fill = Make.Panel(bar, "Fill", At(Anchor.Left, new Vector2(3, 0), new Vector2(1834, 14)), Badge, 7f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        director.timeline = fill;
        director.textTime = Make.Label(panel, "Time", At(Anchor.BottomLeft, new Vector2(48, -198), new Vector2(400, 44)), "0:00 / -:--",
            Look.Small with { Alignment = HorizontalAlignment.Left });
        director.panel = panel;
        panel.SetActive(false);
        return director;
    }

    /// <summary>A caption button <paramref name="x"/> from its panel's middle; its caption, for the director to change.</summary>
    static TextLabel Button(SceneObject group, string name, float x, Vector2 size, string caption, Action press)
    {
        var button = CaptionButton(group, name, At(Anchor.Center, new Vector2(x, 0), size), caption, Look.Button);
        button.OnClick.AddListener(press);
        return button.SceneObject.Find("Caption")!.GetComponent<TextLabel>()!;
    }
}
