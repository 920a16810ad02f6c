using System.Numerics;
using Vexo.Game.Hud;
using Vexo.Game.Options;
using Vexo.Game.Race;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Ui;
using static Vexo.Content.Race.RaceStyle;
using static Vexo.Platform.Ui.Placement;

namespace Vexo.Content.Race;

/// <summary>The in-race HUD: read-outs along the top, the start lights under the timer, clear of the cars ahead on
/// the grid, the map in the top right corner, the speed at the bottom, the driving buttons at the bottom corners
/// and the nitro gauge with its button beside the pedals.</summary>
static class RaceHud
{
    static readonly Color LampOff = new(40, 12, 12);
    static readonly Color LampOn = new(255, 48, 40);
    static readonly Color LampGo = new(60, 230, 100);
    static readonly Placement LightsPlace = At(Anchor.Top, new Vector2(0, 236), new Vector2(420, 150));
    static readonly Vector2 TopButton = new(120, 120);

    /// <summary>Where each race action's button sits, its icon (the caption stands in without one) and its face. The
    /// touch controls (steering at the bottom left, the pedals and nitro at the bottom right) fade when unused; the
    /// buttons along the top stay.</summary>
    static readonly (RaceAction Action, Placement Place, string Icon, string Caption, Color Face, bool Touch)[] Buttons =
    [
        (RaceAction.Pause, At(Anchor.TopRight, new Vector2(-40, 40), TopButton), "Pause", "II", Look.Button, false),
        (RaceAction.Camera, At(Anchor.TopRight, new Vector2(-180, 40), TopButton), "Camera", "CAM", Look.Button, false),
        (RaceAction.Reset, At(Anchor.TopRight, new Vector2(-320, 40), TopButton), "Reset", "RESET", Look.Button, false),
        (RaceAction.SteerLeft, At(Anchor.BottomLeft, new Vector2(40, -40), new Vector2(190, 190)), "ArrowLeft", "<", Look.Glass, true),
        (RaceAction.SteerRight, At(Anchor.BottomLeft, new Vector2(260, -40), new Vector2(190, 190)), "ArrowRight", ">", Look.Glass, true),
        (RaceAction.Throttle, At(Anchor.BottomRight, new Vector2(-40, -40), new Vector2(190, 250)), "ArrowUp", "GO", Look.Go.WithAlpha(210), true),
        (RaceAction.Brake, At(Anchor.BottomRight, new Vector2(-260, -40), new Vector2(190, 190)), "ArrowDown", "BRAKE", Look.Stop.WithAlpha(210), true),
        (RaceAction.Nitro, At(Anchor.BottomRight, new Vector2(-480, -40), new Vector2(170, 170)), "Nitro", "N2O", Look.Blue.WithAlpha(220), true),
    ];

    /// <summary>Builds the in-race panel under <paramref name="canvas"/> and fills the HUD's references; the map
    /// draws <paramref name="chain"/>, with a dot for each of up to <paramref name="opponents"/> opponents.</summary>
    public static SceneObject Build(SceneObject canvas, RaceUI ui, Resources sprites, IReadOnlyList<Vector3> chain, int opponents)
    {
        var panel = Make.Node(canvas, "IngamePanel", Fill());

        ui.textPosition = ReadOut(panel, "Position", "POSITION", At(Anchor.TopLeft, new Vector2(40, 40), new Vector2(250, 160)));
        ui.textCurrentLap = ReadOut(panel, "Lap", "LAP", At(Anchor.TopLeft, new Vector2(310, 40), new Vector2(220, 160)));
        var clock = Make.Panel(panel, "Timer", At(Anchor.Top, new Vector2(0, 40), new Vector2(280, 100)), Look.Glass).SceneObject;
        ui.textTimer = Make.Label(clock, "Value", At(Anchor.Center, Vector2.Zero, new Vector2(280, 100)), "00:00", Look.Title with { Size = 72 });

        BuildButtons(panel, touch: false, sprites);
        BuildStartLights(panel, ui);
        BuildGoSignal(panel, ui);
        RaceReadouts.Build(panel, ui);
        MinimapContent.Build(panel, At(Anchor.TopRight, new Vector2(-40, 190), MinimapContent.Size), ui, chain, opponents);
        var touch = Make.Node(panel, "TouchControls", Fill());
        BuildButtons(touch, touch: true, sprites);
        BuildNitroGauge(panel, ui);
        touch.AddComponent<TouchControls>();
        Find(panel, RaceAction.Pause).OnClick.AddListener(ui.ShowPausePanel);
        ui.buttonNOS = Find(panel, RaceAction.Nitro);
        return panel;
    }

    /// <summary>The buttons of one layer. They hold their actions through the race's controls, which find them by
    /// name; the pause button's handler is the HUD's own.</summary>
    static void BuildButtons(SceneObject parent, bool touch, Resources sprites)
    {
        foreach (var (action, place, icon, caption, face, onTouchLayer) in Buttons)
            if (onTouchLayer == touch) IconButton(parent, RaceActions.ButtonOf(action), place, Icon(sprites, icon), caption, face);
    }

    static Button Find(SceneObject panel, RaceAction action) =>
        panel.SelfAndDescendants().First(o => o.Name == RaceActions.ButtonOf(action)).GetComponent<Button>()!;

    static void BuildStartLights(SceneObject panel, RaceUI ui)
    {
        var frame = Make.Panel(panel, "StartLights", LightsPlace, Look.Card, 36f).SceneObject;
        var lamps = new SceneObject[3];
        for (var n = 0; n < lamps.Length; n++)
        {
            Make.Panel(frame, "Lamp " + n, LampPlace(n), LampOff, 50f);
            var lit = Make.Panel(frame, "Lit " + n, LampPlace(n), LampOn, 50f).SceneObject;
            lit.SetActive(false);
            lamps[n] = lit;
        }
        ui.startLights = frame;
        ui.lights = lamps;
    }

    /// <summary>The lights as the cars go: every lamp green under a large "GO!", in the lights' own place, so it hides
    /// no more of the road than they did.</summary>
    static void BuildGoSignal(SceneObject panel, RaceUI ui)
    {
        var signal = Make.Panel(panel, "GoSignal", LightsPlace, Look.Card, 36f).SceneObject;
        for (var n = 0; n < 3; n++) Make.Panel(signal, "Lamp " + n, LampPlace(n), LampGo, 50f);
        Make.Label(signal, "Go", Fill(), "GO!", Look.Title with { Size = 150, Shadow = true });
        signal.SetActive(false);
        ui.goSignal = signal;
    }

    static Placement LampPlace(int n) => At(Anchor.Center, new Vector2((n - 1) * 130, 0), new Vector2(100, 100));

    /// <summary>The nitro gauge stays in view; its button is one of the touch controls.</summary>
    static void BuildNitroGauge(SceneObject panel, RaceUI ui)
    {
        var gauge = Make.Panel(panel, "NitroGauge", At(Anchor.BottomRight, new Vector2(-40, -320), new Vector2(410, 44)), Look.Glass, 22f).SceneObject;
        var fill = Make.Panel(gauge, "Fill", At(Anchor.Left, new Vector2(6, 0), new Vector2(398, 32)), new Color(60, 200, 255), 16f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        ui.imageNOS = fill;
        Make.Label(gauge, "Caption", At(Anchor.Center, Vector2.Zero, new Vector2(410, 44)), "NITRO", Look.Small with { Size = 28 });
    }

    /// <summary>A small caption above a large value, in a glass panel: the HUD's position and lap read-outs.</summary>
    static TextLabel ReadOut(SceneObject parent, string name, string caption, Placement place)
    {
        var panel = Make.Panel(parent, name, place, Look.Glass).SceneObject;
        var width = place.Size.X;
        Make.Label(panel, "Caption", At(Anchor.Top, new Vector2(0, 12), new Vector2(width, 36)), caption, Look.Small with { Color = Look.Accent });
        return Make.Label(panel, "Value", At(Anchor.Bottom, new Vector2(0, -10), new Vector2(width, 96)), "", Look.Title with { Size = 84 });
    }

    /// <summary>The HUD icon of a name, quietly none when the game's sprites are not registered (a bare test world).</summary>
    internal static Sprite? Icon(Resources sprites, string name)
    {
        var path = "Icons/" + name;
        return sprites.PathsOf<Sprite>().Contains(path) ? sprites.Load<Sprite>(path) : null;
    }
}
