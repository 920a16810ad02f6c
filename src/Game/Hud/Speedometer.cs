using System.Globalization;
using Vexo.Platform.Core;
using Vexo.Platform.Ui;

namespace Vexo.Game.Hud;

/// <summary>The player's speed in km/h, read ten times a second; the text changes only when the whole number does,
/// and every number it can show is made once, so a race draws it without allocating.</summary>
public class Speedometer : Behaviour
{
    const float Period = 0.1f;
    const float KmhPerMetrePerSecond = 3.6f;
    const int HighestShown = 999;

    static readonly Lazy<string[]> Numbers = new(() =>
        Enumerable.Range(0, HighestShown + 1).Select(n => n.ToString(CultureInfo.InvariantCulture)).ToArray());

    public RaceUI? raceUI;
    public TextLabel? textSpeed;

    int shown = -1;

    protected override void Start() => StartTask("UpdateSpeed", UpdateSpeed());

    /// <summary>The speed the player reads, cut down to a whole km/h.</summary>
    public int Kmh
    {
        get
        {
            var speed = raceUI?.raceManager?.myCarController?.ForwardSpeed ?? 0f;
            return Math.Min(HighestShown, (int)(MathF.Abs(speed) * KmhPerMetrePerSecond));
        }
    }

    IEnumerator<Wait> UpdateSpeed()
    {
        while (true)
        {
            yield return Wait.Seconds(Period);
            if (raceUI is { playerFinished: true }) continue;
            var kmh = Kmh;
            if (kmh == shown || textSpeed == null) continue;
            shown = kmh;
            textSpeed.Text = Numbers.Value[kmh];
        }
    }
}
