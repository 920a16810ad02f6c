using System.Numerics;
using Vexo.Game.Race;
using Vexo.Game.TimeTrials;
using Vexo.Platform.Core;
using Vexo.Platform.Ui;
using static Vexo.Content.Race.RaceStyle;
using static Vexo.Platform.Ui.Placement;

namespace Vexo.Content.Race;

/// <summary>What a time trial adds to the HUD, under the timer: the gap to the ghost, and the split of the sector or
/// lap just ended against it, for a few seconds.</summary>
static class TimeTrialHud
{
    /// <summary>Puts the time trial on the race controller's object, after the controller, and its read-outs on the HUD.</summary>
    public static TimeTrial Build(SceneObject canvas, SceneObject managerObject, RaceManager manager, SceneObject ingame)
    {
        var trial = managerObject.AddComponent<TimeTrial>();
        trial.raceManager = manager;
        // The gap to the ghost takes the place of the gap to the car ahead, which a time trial has none of.
        trial.raceOnly = ingame.SelfAndDescendants().FirstOrDefault(o => o.Name == "GapAhead");
        var readout = Make.Node(canvas, "TimeTrialPanel", Fill());
        var gap = Make.Panel(readout, "Gap", At(Anchor.Top, new Vector2(0, 150), new Vector2(320, 56)), Look.Glass).SceneObject;
        trial.textGap = Make.Label(gap, "Value", Fill(), "", Look.Small with { Size = 36 });
        trial.gapPanel = gap;
        trial.textSplit = Make.Label(readout, "Split", At(Anchor.Top, new Vector2(0, 226), new Vector2(600, 80)), "",
            Look.Title with { Size = 64, Shadow = true });
        trial.readout = readout;
        return trial;
    }
}
