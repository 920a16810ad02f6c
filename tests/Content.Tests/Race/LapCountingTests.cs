using Vexo.Game.Data;
using Vexo.Platform.Core;

namespace Vexo.Content.Tests.Race;

public sealed class LapCountingTests
{
    [Theory]
    // Contacts before the first pass over the line count nothing.
    [InlineData(2, new[] { 1, 2, 3 }, 0, 0)]
    // A whole lap: the second pass over the line counts it and starts the next lap's record with 0.
    [InlineData(2, new[] { 0, 1, 2, 3, 0 }, 1, 1)]
    // Waypoint 2 missed: 3 is out of order, and the line counts no lap.
    [InlineData(2, new[] { 0, 1, 3, 0 }, 0, 2)]
    // After the early pass the car drives the chain again from 1; the lap counts once every waypoint is in.
    [InlineData(2, new[] { 0, 1, 3, 0, 1, 2, 3, 0 }, 1, 1)]
    // The same trigger twice: the second contact is out of order and ignored.
    [InlineData(2, new[] { 0, 1, 1 }, 0, 2)]
    public void Laps_count_only_in_chain_order(int laps, int[] contacts, int lap, int recorded)
    {
        using var race = new RaceFixture(s => s.SetInt(Keys.TotalLaps, laps));
        race.Pass(race.Player, contacts);
        Assert.Equal(lap, race.Player.currentLap);
        Assert.Equal(recorded, race.Player.waypointsInCurrentLap.Count);
    }

    [Fact]
    public void A_second_contact_with_the_line_is_logged_as_already_recorded()
    {
        using var race = new RaceFixture();
        using var log = Log.Capture();
        race.Pass(race.Player, 0, 0);
        Assert.Equal(1, log.Count("Waypoint already exists"));
        Assert.Equal(0, race.Player.currentLap);
    }

    [Theory]
    [InlineData(0, new[] { 0 })]
    [InlineData(1, new[] { 0, 1, 2, 3, 0 })]
    [InlineData(2, new[] { 0, 1, 2, 3, 0, 1, 2, 3, 0 })]
    public void A_car_finishes_on_the_pass_that_completes_its_last_lap(int laps, int[] contacts)
    {
        using var race = new RaceFixture(s => s.SetInt(Keys.TotalLaps, laps));
        race.Pass(race.Player, contacts[..^1]);
        Assert.Empty(race.Manager.raceWinners);
        race.Pass(race.Player, contacts[^1]);
        Assert.Equal(new[] { race.Player }, race.Manager.raceWinners);
    }

    [Fact]
    public void The_distance_is_measured_from_the_waypoint_before_the_last_recorded_one()
    {
        using var race = new RaceFixture();
        race.Pass(race.Player, 0, 1);
        race.Seconds(0.3f);
        var expected = System.Numerics.Vector3.Distance(race.PlayerObject.Transform.Position, RaceFixture.WaypointPosition(0));
        Assert.Equal(expected, race.Player.distanceToPreviousWaypoint, 0.5f);
    }
}
