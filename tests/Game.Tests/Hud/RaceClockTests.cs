/*
 * Pins RaceClock's two formats, which part at the hour: TimerText drops whole hours, so 3661 reads
 * 01:01, while MinutesAndSeconds lets the minutes run on, so 3600 reads 60:00.
 */
using Vexo.Game.Hud;

namespace Vexo.Game.Tests.Hud;

public sealed class RaceClockTests
{
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(75, "01:15")]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "00:00")]
    [InlineData(3661, "01:01")]
    public void The_timer_shows_minutes_within_the_hour(int seconds, string shown) =>
        Assert.Equal(shown, RaceClock.TimerText(seconds));

    [Theory]
    [InlineData(75, "1:15")]
    [InlineData(3600, "60:00")]
    [InlineData(5, "0:05")]
    public void The_time_string_does_not_wrap_at_the_hour(int seconds, string shown) =>
        Assert.Equal(shown, RaceClock.MinutesAndSeconds(seconds));
}
