using System.Numerics;
using Vexo.Game.Hud;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Ui;
using static Vexo.Content.Race.RaceStyle;
using static Vexo.Platform.Ui.Placement;

namespace Vexo.Content.Race;

/// <summary>The HUD's race read-outs beside the position, lap and timer: the lap times under the position, the gap
/// under the timer, the speed at the bottom with the driving assists that are on over it, and the final-lap and
/// wrong-way banners that show now and then. Their
/// behaviours sit on the HUD's own object, which stays active while a banner hides.</summary>
static class RaceReadouts
{
    public static void Build(SceneObject panel, RaceUI ui)
    {
        BuildLapTimes(panel, ui);
        BuildGap(panel, ui);
        BuildSpeedometer(panel, ui);
        BuildAssistsTag(panel, ui);
        var finalLap = ui.SceneObject.AddComponent<FinalLapBanner>();
        finalLap.raceUI = ui;
        finalLap.banner = Banner(panel, "FinalLapBanner", At(Anchor.Top, new Vector2(0, 250), new Vector2(620, 120)), "FINAL LAP", Look.Accent);
        var wrongWay = ui.SceneObject.AddComponent<WrongWay>();
        wrongWay.raceUI = ui;
        wrongWay.warning = Banner(panel, "WrongWay", At(Anchor.Top, new Vector2(0, 390), new Vector2(700, 130)), "WRONG WAY", Look.Stop);
    }

    static void BuildLapTimes(SceneObject panel, RaceUI ui)
    {
        var box = Make.Panel(panel, "LapTimes", At(Anchor.TopLeft, new Vector2(40, 215), new Vector2(400, 150)), Look.Glass).SceneObject;
        var laps = ui.SceneObject.AddComponent<LapTimes>();
        laps.raceUI = ui;
        laps.textCurrent = Row(box, "Current", "LAP", 0);
        laps.textLast = Row(box, "Last", "LAST", 1);
        laps.textBest = Row(box, "Best", "BEST", 2);
    }

    /// <summary>A caption on the left and a time on the right, one of three rows.</summary>
    static TextLabel Row(SceneObject box, string name, string caption, int row)
    {
        var y = 12 + row * 42;
        Make.Label(box, name + "Caption", At(Anchor.TopLeft, new Vector2(22, y), new Vector2(140, 42)), caption,
            Look.Small with { Size = 28, Color = Look.MutedText, Alignment = HorizontalAlignment.Left });
        return Make.Label(box, name, At(Anchor.TopRight, new Vector2(-22, y), new Vector2(230, 42)), "-:--.--",
            Look.Small with { Size = 36, Alignment = HorizontalAlignment.Right });
    }

    static void BuildGap(SceneObject panel, RaceUI ui)
    {
        var box = Make.Panel(panel, "GapAhead", At(Anchor.Top, new Vector2(0, 150), new Vector2(320, 56)), Look.Glass).SceneObject;
        var gap = ui.SceneObject.AddComponent<GapAhead>();
        gap.raceUI = ui;
        gap.textCaption = Make.Label(box, "Caption", At(Anchor.Left, new Vector2(18, 0), new Vector2(180, 46)), GapAhead.AheadCaption,
            Look.Small with { Size = 24, Color = Look.MutedText, Alignment = HorizontalAlignment.Left });
        gap.textGap = Make.Label(box, "Value", At(Anchor.Right, new Vector2(-18, 0), new Vector2(130, 46)), "--",
            Look.Small with { Size = 34, Alignment = HorizontalAlignment.Right });
    }

    static void BuildSpeedometer(SceneObject panel, RaceUI ui)
    {
        var size = new Vector2(210, 110);
        var box = Make.Panel(panel, "Speedometer", At(Anchor.Bottom, new Vector2(0, -40), size), Look.Glass).SceneObject;
        var meter = ui.SceneObject.AddComponent<Speedometer>();
        meter.raceUI = ui;
        meter.textSpeed = Make.Label(box, "Value", At(Anchor.Top, new Vector2(0, 2), new Vector2(size.X, 76)), "0", Look.Title with { Size = 66 });
        meter.textUnit = Make.Label(box, "Unit", At(Anchor.Bottom, new Vector2(0, -6), new Vector2(size.X, 30)), "KM/H",
            Look.Small with { Size = 24, Color = Look.Accent });
    }

    /// <summary>Over the speed: the driving assists that are on.</summary>
    static void BuildAssistsTag(SceneObject panel, RaceUI ui)
    {
        var box = Make.Panel(panel, "Assists", At(Anchor.Bottom, new Vector2(0, -160), new Vector2(420, 40)), Look.Glass, 20f).SceneObject;
        var tag = ui.SceneObject.AddComponent<AssistsTag>();
        tag.raceUI = ui;
        tag.tag = box;
        tag.quietColor = Look.MutedText;
        tag.actingColor = Look.Accent;
        tag.textAssists = Make.Label(box, "Text", Fill(), "", Look.Small with { Size = 24, Color = Look.MutedText });
    }

    /// <summary>A hidden banner: a word in a glass panel edged in its colour.</summary>
    static SceneObject Banner(SceneObject panel, string name, Placement place, string text, Color color)
    {
        var banner = Make.Panel(panel, name, place, color.WithAlpha(200), 30f).SceneObject;
        Make.Panel(banner, "Inside", Fill(6, 6, 6, 6), Look.Card, 26f);
        Make.Label(banner, "Text", Fill(), text, Look.Title with { Color = color });
        banner.SetActive(false);
        return banner;
    }
}
