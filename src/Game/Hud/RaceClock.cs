using System.Globalization;

namespace Vexo.Game.Hud;

/// <summary>The race time as the HUD writes it.</summary>
public static class RaceClock
{
    /// <summary>"MM:SS" with the minutes within the hour, as the timer shows: 75 s is "01:15", 3661 s is "01:01".</summary>
    public static string TimerText(int seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", span.Minutes, span.Seconds);
    }

    /// <summary>Whole minutes and seconds, with the minutes not wrapping at the hour: 75 s is "1:15", 3600 s is "60:00".</summary>
    public static string MinutesAndSeconds(int seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", (int)span.TotalMinutes, span.Seconds);
    }
}
