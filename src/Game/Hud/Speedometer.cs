using System.Globalization;
using Vexo.Game.Options;
using Vexo.Platform.Core;
using Vexo.Platform.Ui;

namespace Vexo.Game.Hud;

/// <summary>The player's speed in km/h, or mph as the units option says, read ten times a second; the text changes
/// only when the whole number does, and every number it can show is made once, so a race draws it without
/// allocating.</summary>
public class Speedometer : Behaviour
{
    const float Period = 0.1f;
    const float KmhPerMetrePerSecond = 3.6f;
    const float MphPerMetrePerSecond = 2.236936f;
    const int HighestShown = 999;

    static readonly Lazy<string[]> Numbers = new(() =>
        Enumerable.Range(0, HighestShown + 1).Select(n => n.ToString(CultureInfo.InvariantCulture)).ToArray());

    public RaceUI? raceUI;
    public TextLabel? textSpeed;
    public TextLabel? textUnit;

    int written = -1;

    protected override void Start() => StartTask("UpdateSpeed", UpdateSpeed());

    /// <summary>The speed the player reads, cut down to a whole km/h or mph.</summary>
    public int Shown
    {
        get
        {
            var speed = MathF.Abs(raceUI?.raceManager?.myCarController?.ForwardSpeed ?? 0f);
            var perMetrePerSecond = Runtime.Get<GameOptions>().Units == SpeedUnit.Mph ? MphPerMetrePerSecond : KmhPerMetrePerSecond;
            return Math.Min(HighestShown, (int)(speed * perMetrePerSecond));
        }
    }

    IEnumerator<Wait> UpdateSpeed()
    {
        while (true)
        {
            yield return Wait.Seconds(Period);
            if (raceUI is { playerFinished: true }) continue;
            var unit = Runtime.Get<GameOptions>().Units == SpeedUnit.Mph ? "MPH" : "KM/H";
            if (textUnit != null && textUnit.Text != unit)
            {
                textUnit.Text = unit;
                written = -1;
            }
            var speed = Shown;
            if (speed == written || textSpeed == null) continue;
            written = speed;
            textSpeed.Text = Numbers.Value[speed];
        }
    }
}
