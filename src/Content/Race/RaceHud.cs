using System.Numerics;
using Vexo.Game.Hud;
using Vexo.Game.Race;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Ui;

namespace Vexo.Content.Race;

/// <summary>The in-race HUD: read-outs along the top, the start lights in the middle, the driving buttons at the
/// bottom corners and the nitro gauge with its button beside the pedals.</summary>
static class RaceHud
{
    static readonly Color LampOff = new(40, 12, 12);
    static readonly Color LampOn = new(255, 48, 40);

    /// <summary>Builds the in-race panel under <paramref name="canvas"/> and fills the HUD's references.</summary>
    public static SceneObject Build(SceneObject canvas, RaceUI ui, RaceManager manager, Resources sprites)
    {
        var panel = new SceneObject("IngamePanel", canvas);
        panel.AddComponent<UiRect>().Stretch();

        ui.textPosition = Widgets.ReadOut(panel, "Position", "POSITION", Anchor.TopLeft, new Vector2(40, 40), new Vector2(250, 160));
        ui.textCurrentLap = Widgets.ReadOut(panel, "Lap", "LAP", Anchor.TopLeft, new Vector2(310, 40), new Vector2(220, 160));
        var clock = Widgets.Panel(panel, "Timer", Anchor.Top, new Vector2(0, 40), new Vector2(280, 100), Widgets.Glass).SceneObject;
        ui.textTimer = Widgets.Label(clock, "Value", "00:00", 72f, Anchor.Center, Vector2.Zero, new Vector2(280, 100));

        BuildTopButtons(panel, ui, sprites);
        BuildStartLights(panel, ui);
        BuildDriving(panel, manager, sprites);
        BuildNitro(panel, ui, sprites);
        return panel;
    }

    static void BuildTopButtons(SceneObject panel, RaceUI ui, Resources sprites)
    {
        var size = new Vector2(120, 120);
        Widgets.IconButton(panel, RaceKeys.Pause, Icon(sprites, "Pause"), "II", Anchor.TopRight, new Vector2(-40, 40), size, Widgets.Steel)
            .OnClick.AddListener(ui.ShowPausePanel);
        Widgets.IconButton(panel, RaceKeys.Camera, Icon(sprites, "Camera"), "CAM", Anchor.TopRight, new Vector2(-180, 40), size, Widgets.Steel)
            .OnClick.AddListener(ui.ChangeCamera);
        Widgets.IconButton(panel, RaceKeys.Reset, Icon(sprites, "Reset"), "RESET", Anchor.TopRight, new Vector2(-320, 40), size, Widgets.Steel)
            .OnClick.AddListener(ui.ResetCar);
    }

    static void BuildStartLights(SceneObject panel, RaceUI ui)
    {
        var frame = Widgets.Panel(panel, "StartLights", Anchor.Center, new Vector2(0, -120), new Vector2(520, 200), Widgets.Card, 40f).SceneObject;
        var lamps = new SceneObject[3];
        for (var n = 0; n < lamps.Length; n++)
        {
            var at = new Vector2((n - 1) * 160, 0);
            Widgets.Panel(frame, "Lamp " + n, Anchor.Center, at, new Vector2(130, 130), LampOff, 65f);
            var lit = Widgets.Panel(frame, "Lit " + n, Anchor.Center, at, new Vector2(130, 130), LampOn, 65f).SceneObject;
            lit.SetActive(false);
            lamps[n] = lit;
        }
        ui.startLights = frame;
        ui.lights = lamps;
    }

    /// <summary>Steering at the bottom left, the pedals at the bottom right. A steering button let go while the
    /// other is still held hands the steering to the one held, so overlapping keys never leave the car straight.</summary>
    static void BuildDriving(SceneObject panel, RaceManager manager, Resources sprites)
    {
        var size = new Vector2(190, 190);
        var left = Widgets.IconButton(panel, RaceKeys.Left, Icon(sprites, "ArrowLeft"), "<", Anchor.BottomLeft, new Vector2(40, -40), size, Widgets.Glass);
        var right = Widgets.IconButton(panel, RaceKeys.Right, Icon(sprites, "ArrowRight"), ">", Anchor.BottomLeft, new Vector2(260, -40), size, Widgets.Glass);
        BindSteering(left, right, -1, manager);
        BindSteering(right, left, +1, manager);

        var gas = Widgets.IconButton(panel, RaceKeys.Forward, Icon(sprites, "ArrowUp"), "GO", Anchor.BottomRight, new Vector2(-40, -40), new Vector2(190, 250), Widgets.Go.WithAlpha(210));
        gas.OnPress.AddListener(manager.ileris);
        gas.OnRelease.AddListener(manager.ilerisal);
        var brake = Widgets.IconButton(panel, RaceKeys.Back, Icon(sprites, "ArrowDown"), "BRAKE", Anchor.BottomRight, new Vector2(-260, -40), new Vector2(190, 190), Widgets.Stop.WithAlpha(210));
        brake.OnPress.AddListener(manager.geris);
        brake.OnRelease.AddListener(manager.gerisal);
    }

    static void BindSteering(Button button, Button opposite, int direction, RaceManager manager)
    {
        button.OnPress.AddListener(() => manager.sags(direction));
        button.OnRelease.AddListener(() =>
        {
            if (opposite.IsPressed) manager.sags(-direction);
            else manager.sagsal();
        });
    }

    static void BuildNitro(SceneObject panel, RaceUI ui, Resources sprites)
    {
        var gauge = Widgets.Panel(panel, "NitroGauge", Anchor.BottomRight, new Vector2(-40, -320), new Vector2(410, 44), Widgets.Glass, 22f).SceneObject;
        var fill = Widgets.Panel(gauge, "Fill", Anchor.Left, new Vector2(6, 0), new Vector2(398, 32), new Color(60, 200, 255), 16f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        ui.imageNOS = fill;
        Widgets.Label(gauge, "Caption", "NITRO", 28f, Anchor.Center, Vector2.Zero, new Vector2(410, 44));
        ui.buttonNOS = Widgets.IconButton(panel, RaceKeys.Nitro, Icon(sprites, "Nitro"), "N2O", Anchor.BottomRight, new Vector2(-480, -40), new Vector2(170, 170), Widgets.Blue.WithAlpha(220));
        ui.buttonNOS.OnPress.AddListener(ui.NOSOn);
    }

    /// <summary>The HUD icon of a name, quietly none when the game's sprites are not registered (a bare test world).</summary>
    static Sprite? Icon(Resources sprites, string name)
    {
        var path = "Icons/" + name;
        return sprites.PathsOf<Sprite>().Contains(path) ? sprites.Load<Sprite>(path) : null;
    }
}
