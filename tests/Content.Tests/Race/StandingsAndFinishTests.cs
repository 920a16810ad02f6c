/*
 * Checks how cars are ranked during a race and what happens as they cross the line. Ranking tests
 * place cars or set their progress counters by hand, then let frames run or ask the manager to
 * update positions. Finish tests send cars through waypoint triggers in a chosen order, which
 * settles win or loss, and then send late contacts that must change nothing. The list of cars is
 * reordered by the ranking, so tests keep hold of a car before they disturb the order.
 */
using System.Numerics;
using Vexo.Game.Data;
using Vexo.Game.Hud;

namespace Vexo.Content.Tests.Race;

public sealed class StandingsAndFinishTests
{
    /// <summary>Level 3 races three opponents.</summary>
    static RaceFixture ThreeOpponents(int laps = 0) => new(s =>
    {
        s.SetInt(Keys.Level, 2);
        // With 0 laps the first contact with waypoint 0 is the finish, so one Pass call ends a
        // car's race.
        s.SetInt(Keys.TotalLaps, laps);
    });

    [Fact]
    public void Before_the_first_waypoint_the_standings_follow_the_grid_then_the_way_to_the_line()
    {
        using var race = ThreeOpponents();
        race.Seconds(0.3f);
        // No car has met a waypoint yet, so the distance to the line is all that can separate
        // them, and the nearest leads.
        var byGrid = race.Manager.raceCars.OrderBy(c => ToTheLine(race, c)).ToList();
        Assert.Equal(byGrid, race.Manager.raceCars);
        var place = byGrid.IndexOf(race.Player) + 1;
        Assert.Equal(place, race.Manager.currentPosition);
        Assert.Equal($"{place}/4", race.Label("IngamePanel/Position/Value").Text);

        // The opponents get away towards the line while the player is still on the grid: the player leads nothing.
        race.Release();
        // The list is copied before any car moves, since the standings reorder the manager's own
        // list.
        var opponents = race.Manager.raceCars.Where(c => c != race.Player).ToList();
        // The opponents land side by side at x -3, 0 and 3, about 3 to 4 metres from the waypoint.
        // The nearest grid slot is over 10 metres away, so the player must be last wherever it
        // started.
        for (var i = 0; i < opponents.Count; i++)
            opponents[i].thisCarObject!.Transform.Position = RaceFixture.WaypointPosition(0) + new Vector3(i * 3 - 3, -0.4f, 3);
        race.Seconds(0.6f);
        Assert.Equal(4, race.Manager.currentPosition);
        Assert.Equal("4/4", race.Label("IngamePanel/Position/Value").Text);
        Assert.Equal(GapAhead.AheadCaption, race.Label("IngamePanel/GapAhead/Caption").Text);
        Assert.Equal("--", race.Label("IngamePanel/GapAhead/Value").Text);
    }

    static float ToTheLine(RaceFixture race, Car car) =>
        Vector3.Distance(car.thisCarObject!.Transform.Position, race.Waypoint(0).Transform.Position);

    [Fact]
    public void Cars_rank_by_lap_then_waypoints_then_distance_and_ties_keep_their_order()
    {
        using var race = ThreeOpponents();
        // Opponent(n) counts through the current order, so the cars are fetched once, before the
        // first update can shuffle them.
        var (player, a, b, c) = (race.Player, race.Opponent(0), race.Opponent(1), race.Opponent(2));
        a.currentLap = 1;
        b.waypointsInCurrentLap.AddRange(new[] { 0, 1 });
        b.distanceToPreviousWaypoint = 5;
        player.waypointsInCurrentLap.AddRange(new[] { 0, 1 });
        player.distanceToPreviousWaypoint = 9;
        race.Manager.UpdatePositions();
        // One lap puts a first although it has no waypoints. The player and b are level on laps
        // and waypoints, and 9 from the last waypoint is further on than 5, so the player leads b.
        // With nothing passed, c is last.
        Assert.Equal(new[] { a, player, b, c }, race.Manager.raceCars);
        Assert.Equal(2, race.Manager.currentPosition);

        // Now the player and b tie on everything, and b must not jump ahead: the order of the
        // previous update stands.
        b.distanceToPreviousWaypoint = 9;
        race.Manager.UpdatePositions();
        Assert.Equal(new[] { a, player, b, c }, race.Manager.raceCars);
    }

    [Fact]
    public void The_player_first_over_the_line_wins_whatever_the_standings_showed()
    {
        using var race = ThreeOpponents();
        // The opponent leads the standings by five laps but has not finished. The result goes by
        // who crosses the line, not by this count.
        race.Opponent(0).currentLap = 5;
        race.Manager.UpdatePositions();
        race.Pass(race.Player, 0);
        Assert.True(race.Widget("WinPanel").ActiveSelf);
        Assert.False(race.Widget("LosePanel").ActiveSelf);
        // A win leaves the end position at 0, whereas a loss stores the place itself, such as 2
        // for second.
        Assert.Equal(0, race.Manager.myCarEndPosition);
        // The finish clears the progress of the whole field, including the five laps given to the
        // opponent above.
        Assert.All(race.Manager.raceCars, c => Assert.Equal((0, 0, 0), (c.currentLap, c.currentWaypoint, c.waypointsInCurrentLap.Count)));
    }

    [Fact]
    public void One_opponent_first_makes_it_a_loss_in_second_place_and_a_late_report_changes_nothing()
    {
        using var race = ThreeOpponents();
        var opponent = race.Opponent(0);
        race.Pass(opponent, 0);
        // An opponent's finish opens no panel; the result waits for the player.
        Assert.False(race.Widget("LosePanel").ActiveSelf);
        race.Pass(race.Player, 0);
        Assert.True(race.Widget("LosePanel").ActiveSelf);
        Assert.Equal(2, race.Manager.myCarEndPosition);
        Assert.Equal("2/4", race.Label("LosePanel/Card/TextPosition").Text);

        // Both contacts come after the result is settled, one from another opponent and one from
        // the player at a further waypoint.
        race.Pass(race.Opponent(1), 0);
        race.Pass(race.Player, 1);
        Assert.Equal(2, race.Manager.myCarEndPosition);
        Assert.True(race.Widget("LosePanel").ActiveSelf);
        Assert.False(race.Widget("WinPanel").ActiveSelf);
    }

    [Fact]
    public void A_winning_report_after_an_opponents_later_finish_keeps_the_win()
    {
        using var race = ThreeOpponents();
        race.Pass(race.Player, 0);
        // Taken after the win has paid, so a second payment for crossing the line again would
        // show.
        var coins = race.Profile.user.coins;
        race.Pass(race.Opponent(0), 0);
        race.Pass(race.Player, 0);
        Assert.True(race.Widget("WinPanel").ActiveSelf);
        Assert.False(race.Widget("LosePanel").ActiveSelf);
        Assert.Equal(coins, race.Profile.user.coins);
    }

    [Fact]
    public void A_finished_car_loses_its_control()
    {
        using var race = ThreeOpponents();
        // Cars have no control until the start lights are out. Without this wait, the check after
        // the finish would pass even if finishing did nothing.
        race.Release();
        var opponent = race.Manager.raceCars.First(c => c.carType == Car.UserType.AI);
        Assert.True(opponent.thisCarObject!.GetComponent<Vexo.Platform.Vehicles.VehicleController>()!.IsControlEnabled);
        race.Pass(opponent, 0);
        Assert.False(opponent.thisCarObject!.GetComponent<Vexo.Platform.Vehicles.VehicleController>()!.IsControlEnabled);
    }
}
