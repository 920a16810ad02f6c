using System.Globalization;
using Vexo.Game.Data;
using Vexo.Game.Race;
using Vexo.Platform.Core;
using Vexo.Platform.GameService;
using Vexo.Platform.Graphics;
using Vexo.Platform.Ui;

namespace Vexo.Game.Hud;

/// <summary>The finishing order on a result panel, filled each time the panel opens: every car's place, its model
/// and its race time, or for a car still running how far it trails the player; the player's row stands out.</summary>
/// <remarks>A race time here is the car's time at the line in the timer's text, cut down to the second, so the
/// player's row reads what the panel's own time and the leaderboard do.</remarks>
public class FinishingOrder : Behaviour
{
    public TextLabel[] places = Array.Empty<TextLabel>();
    public TextLabel[] models = Array.Empty<TextLabel>();
    public TextLabel[] times = Array.Empty<TextLabel>();
    public Image[] rows = Array.Empty<Image>();
    public Color rowColor;
    public Color playerRowColor;

    protected override void OnEnable() => Show(Runtime.Find(RaceObjects.Hud)?.GetComponent<RaceUI>());

    /// <summary>The text of a car's time: its race time once it has finished, else the gap to the player, or "-"
    /// while nothing tells it.</summary>
    public static string TimeText(RaceManager manager, RaceTiming? timing, Car car)
    {
        var finished = manager.raceWinners.IndexOf(car);
        if (finished >= 0 && finished < manager.raceWinnerTimes.Count) return RaceClock.TimerText(manager.raceWinnerTimes[finished] / 1000);
        var gap = manager.myCar == null ? null : timing?.SecondsBehind(car, manager.myCar);
        return gap is { } g ? "+" + RaceTimes.FormatGap(g) : "-";
    }

    void Show(RaceUI? raceUI)
    {
        var manager = raceUI?.raceManager;
        if (manager == null) return;
        var order = manager.finishingOrder;
        for (var i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            row.SceneObject.SetActive(i < order.Count);
            if (i >= order.Count) continue;
            var car = order[i];
            row.Color = car.carType == Car.UserType.PLAYER ? playerRowColor : rowColor;
            places[i].Text = (i + 1).ToString(CultureInfo.InvariantCulture);
            models[i].Text = car.carName.ToUpperInvariant();
            times[i].Text = TimeText(manager, raceUI!.timing, car);
        }
    }
}
