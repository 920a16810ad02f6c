using System.Globalization;

namespace Vexo.Game.Hud;

/// <summary>The race time as the HUD writes it.</summary>
public static class RaceClock
{
    /// <summary>Characters enough for any text <see cref="TimerText(int, Span{char})"/> writes.</summary>
    public const int MaxTextLength = 16;

    /// <summary>"MM:SS" with the minutes within the hour, as the timer shows: 75 s is "01:15", 3661 s is "01:01".</summary>
    public static string TimerText(int seconds) => new(TimerText(seconds, stackalloc char[MaxTextLength]));

    /// <summary>The text of <see cref="TimerText(int)"/> written into <paramref name="into"/>, without a string.</summary>
    public static ReadOnlySpan<char> TimerText(int seconds, Span<char> into)
    {
        var span = TimeSpan.FromSeconds(seconds);
        into.TryWrite(CultureInfo.InvariantCulture, $"{span.Minutes:D2}:{span.Seconds:D2}", out var length);
        return into[..length];
    }

    /// <summary>Whole minutes and seconds, with the minutes not wrapping at the hour: 75 s is "1:15", 3600 s is "60:00".</summary>
    public static string MinutesAndSeconds(int seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", (int)span.TotalMinutes, span.Seconds);
    }
}
