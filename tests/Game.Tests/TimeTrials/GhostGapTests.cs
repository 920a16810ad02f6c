using Vexo.Game.TimeTrials;
using Vexo.Platform.Core;

namespace Vexo.Game.Tests.TimeTrials;

/// <summary>The gap to the ghost, from the distance each has driven round the track: the ghost's recorded lap gives
/// the time it reached each distance, lap after lap, so the gap runs on across the line whichever of the two crosses it
/// first, instead of counting from zero again there.</summary>
public sealed class GhostGapTests
{
    const double Step = GameTime.FixedDeltaTime;

    /// <summary>A 1,000 m lap at a steady 50 m/s: 20 s, a metre a step.</summary>
    static LapProfile SteadyLap() => new(Enumerable.Range(1, 1000).Select(i => (float)i).ToArray());

    [Theory]
    // The player at a steady 49 m/s: 2% slower, so behind by 2% of the ghost's time, wherever they are.
    [InlineData(49.0)]
    // And at 51 m/s, ahead.
    [InlineData(51.0)]
    public void The_gap_grows_evenly_through_the_lap_line_without_counting_from_zero_again(double playerSpeed)
    {
        var ghost = new GhostTimeline();
        var lap = SteadyLap();
        ghost.Begin(start: 10.0, from: 250.0, lap);
        var previous = double.NaN;
        for (var t = 10.5; t < 60.0; t += Step)
        {
            // The ghost starts again at its lap's end; the player's distance runs on.
            if (t >= ghost.EndOfLap.Time) ghost.Begin(ghost.EndOfLap.Time, ghost.EndOfLap.Distance, lap);
            var distance = 250.0 + (t - 10.0) * playerSpeed;
            var gap = ghost.Gap(t, distance);
            var expected = (t - 10.0) * (1 - playerSpeed / 50.0);
            Assert.Equal(expected, gap, 5);
            if (!double.IsNaN(previous)) Assert.InRange(gap - previous, -0.001, 0.001);
            previous = gap;
        }
    }

    [Fact]
    public void Ahead_of_the_ghost_past_the_end_of_its_lap_the_gap_counts_on_its_next_lap()
    {
        var ghost = new GhostTimeline();
        ghost.Begin(0.0, 0.0, SteadyLap());
        // At 18 s a player who has done a lap and 100 m reaches where the ghost will be 2 s into its next lap: 22 s.
        Assert.Equal(18.0 - 22.0, ghost.Gap(18.0, 1100.0), 6);
    }

    [Fact]
    public void A_lap_that_rolls_back_a_little_has_reached_its_farthest_point_once()
    {
        var lap = new LapProfile([1f, 2f, 3f, 2.5f, 2.8f, 4f, 5f]);
        Assert.Equal(2 * Step + 0.5 * Step, lap.TimeAt(2.5), 9);
        Assert.Equal(6 * Step, lap.TimeAt(4.0), 9);
        Assert.Equal(lap.Seconds, lap.TimeAt(9.0), 9);
        Assert.Equal(0, lap.TimeAt(-1.0));
    }
}
