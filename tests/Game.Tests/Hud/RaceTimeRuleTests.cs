/*
 * Checks how RaceTimes holds, shows and compares race times, and that its text agrees with
 * RaceClock for whole seconds.
 */
using Vexo.Game.Hud;
using Vexo.Platform.GameService;

namespace Vexo.Game.Tests.Hud;

public sealed class RaceTimeRuleTests
{
    [Theory]
    // Held to the nearest millisecond, then cut down to the hundredths shown: never rounded up.
    [InlineData(83.4567, 83457, "1:23.45")]
    [InlineData(59.999, 59999, "0:59.99")]
    [InlineData(59.9996, 60000, "1:00.00")]
    [InlineData(125.07f, 125070, "2:05.07")]
    [InlineData(69.0, 69000, "1:09.00")]
    public void A_time_is_held_in_milliseconds_and_shown_cut_down(double seconds, int held, string shown)
    {
        Assert.Equal(held, RaceTimes.Milliseconds(seconds));
        Assert.Equal(shown, RaceTimes.Format(seconds));
    }

    [Theory]
    [InlineData(1.46, "1.4 s")]
    [InlineData(0.04, "0.0 s")]
    [InlineData(12.0, "12.0 s")]
    public void A_gap_is_cut_down_to_tenths(double seconds, string shown) => Assert.Equal(shown, RaceTimes.FormatGap(seconds));

    /// <summary>
    /// 3599 is the last second before TimerText wraps, so the formats are compared only below the
    /// hour. For 69 they read 1:09.00, 1:09 and 01:09, the last matching once the middle one is
    /// padded to five characters.
    /// </summary>
    [Theory]
    [InlineData(69)]
    [InlineData(3599)]
    public void A_whole_second_race_time_reads_alike_on_the_hud_and_the_leaderboard(int seconds)
    {
        Assert.StartsWith(RaceClock.MinutesAndSeconds(seconds) + ".00", RaceTimes.Format(seconds));
        Assert.Equal(RaceClock.TimerText(seconds), RaceClock.MinutesAndSeconds(seconds).PadLeft(5, '0'));
    }

    [Fact]
    public void Times_held_as_the_same_millisecond_tie()
    {
        // 61.0004 is held as 61000 milliseconds, the same as 61.0, so it is not better; 60.999 is
        // held as 60999 and wins by one.
        Assert.False(RaceTimes.IsBetter(61.0004, 61.0));
        Assert.True(RaceTimes.IsBetter(60.999, 61.0));
    }
}
