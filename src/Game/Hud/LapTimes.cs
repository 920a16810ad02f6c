using Vexo.Platform.Core;
using Vexo.Platform.GameService;
using Vexo.Platform.Ui;

namespace Vexo.Game.Hud;

/// <summary>The player's lap times in this race: the lap being driven, the last one and the best one, in the race
/// time format. The running lap is written ten times a second; the last and best laps only when a lap ends, which
/// also gives the HUD its best lap in whole seconds.</summary>
public class LapTimes : Behaviour
{
    const float Period = 0.1f;
    const string NoTime = "-:--.--";

    public RaceUI? raceUI;
    public TextLabel? textCurrent;
    public TextLabel? textLast;
    public TextLabel? textBest;

    int lapsShown = -1;

    protected override void Start()
    {
        // The last and best laps are first written when a lap ends.
        textLast?.Reserve(RaceTimes.MaxTextLength);
        textBest?.Reserve(RaceTimes.MaxTextLength);
        StartTask("UpdateLapTimes", UpdateLapTimes());
    }

    IEnumerator<Wait> UpdateLapTimes()
    {
        while (true)
        {
            // Once more after the finish, so the last lap that ended on the line shows.
            var finished = raceUI is { playerFinished: true };
            Refresh();
            if (finished) yield break;
            yield return Wait.Seconds(Period);
        }
    }

    void Refresh()
    {
        var timing = raceUI?.timing;
        var player = raceUI?.raceManager?.myCar;
        if (timing == null || player == null) return;
        Span<char> buffer = stackalloc char[RaceTimes.MaxTextLength];
        textCurrent?.SetText(timing.IsStopped ? NoTime : Text(timing.CurrentLapTime(player), buffer));
        var laps = timing.LapsTimed(player);
        if (laps == lapsShown) return;
        lapsShown = laps;
        textLast?.SetText(Text(timing.LapTime(player, laps), buffer));
        var best = timing.BestLap(player);
        textBest?.SetText(Text(best, buffer));
        if (best is { } seconds) raceUI!.UpdateBestLap(RaceTimes.Milliseconds(seconds) / 1000);
    }

    static ReadOnlySpan<char> Text(double? seconds, Span<char> buffer) => seconds is { } s ? RaceTimes.Format(s, buffer) : NoTime;
}
