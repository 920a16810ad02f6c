using Vexo.Platform.Core;
using Vexo.Platform.GameService;
using Vexo.Platform.Ui;

namespace Vexo.Game.Hud;

/// <summary>The time gap to the car ahead in the standings, or, while the player leads, to the car behind; written
/// four times a second, as often as the standings change.</summary>
public class GapAhead : Behaviour
{
    const float Period = 0.25f;
    public const string AheadCaption = "CAR AHEAD";
    public const string BehindCaption = "CAR BEHIND";
    const string NoGap = "--";

    public RaceUI? raceUI;
    public TextLabel? textCaption;
    public TextLabel? textGap;

    protected override void Start() => StartTask("UpdateGap", UpdateGap());

    IEnumerator<Wait> UpdateGap()
    {
        while (raceUI is not { playerFinished: true })
        {
            yield return Wait.Seconds(Period);
            Refresh();
        }
    }

    void Refresh()
    {
        var manager = raceUI?.raceManager;
        var timing = raceUI?.timing;
        if (manager?.myCar == null || timing == null || manager.raceCars.Count < 2) return;
        var field = manager.raceCars;
        var at = field.IndexOf(manager.myCar);
        if (at < 0) return;
        var leading = at == 0;
        var gap = leading ? timing.SecondsBehind(field[1], manager.myCar) : timing.SecondsBehind(manager.myCar, field[at - 1]);
        var caption = leading ? BehindCaption : AheadCaption;
        if (textCaption != null && textCaption.Text != caption) textCaption.Text = caption;
        textGap?.SetText(gap is { } g ? RaceTimes.FormatGap(g, stackalloc char[RaceTimes.MaxTextLength]) : NoGap);
    }
}
