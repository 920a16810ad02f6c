using System.Globalization;
using Vexo.Game.Data;
using Vexo.Game.Race;
using Vexo.Platform.Core;
using Vexo.Platform.GameService;
using Vexo.Platform.Graphics;
using Vexo.Platform.Ui;

namespace Vexo.Game.Hud;

/// <summary>The finishing order on a result panel, filled each time the panel opens: every car's place, its driver,
/// its model and its race time, or for a car still running how far it trails the player. The player's row stands
/// out, with the player's avatar and "YOU" for the driver.</summary>
/// <remarks>A race time here is the car's time at the line in the timer's text, cut down to the second, so the
/// player's row reads what the panel's own time and the leaderboard do.</remarks>
public class FinishingOrder : Behaviour
{
    public const string PlayerDriver = "YOU";

    public TextLabel[] places = Array.Empty<TextLabel>();
    public TextLabel[] drivers = Array.Empty<TextLabel>();
    public Image[] avatars = Array.Empty<Image>();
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
            var isPlayer = car.carType == Car.UserType.PLAYER;
            row.Color = isPlayer ? playerRowColor : rowColor;
            places[i].Text = (i + 1).ToString(CultureInfo.InvariantCulture);
            drivers[i].Text = isPlayer ? PlayerDriver : car.driverName ?? "";
            ShowAvatar(avatars[i], isPlayer);
            models[i].Text = car.carName.ToUpperInvariant();
            times[i].Text = TimeText(manager, raceUI!.timing, car);
        }
    }

    /// <summary>The player's own picture beside "YOU"; the other rows have none.</summary>
    void ShowAvatar(Image avatar, bool isPlayer)
    {
        avatar.Sprite = isPlayer && GAME.instance != null ? Runtime.Resources.Load<Sprite>(ResourcePaths.Avatar(GAME.instance.user.currentAvatarId)) : null;
        avatar.SceneObject.SetActive(avatar.Sprite != null);
    }
}
