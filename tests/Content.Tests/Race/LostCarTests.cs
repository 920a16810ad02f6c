using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Physics;

namespace Vexo.Content.Tests.Race;

/// <summary>A car that comes to grief beyond its driver's help, its physics gone to bad numbers or fallen off the
/// world, goes back on the road at its last waypoint: the player's and an opponent's alike, racing or not.</summary>
public sealed class LostCarTests
{
    public enum Trouble { BadNumbers, FellOff }

    [Theory]
    [InlineData(true, Trouble.BadNumbers, 1, 2)]
    [InlineData(true, Trouble.FellOff, 3, 0)]
    [InlineData(false, Trouble.BadNumbers, 0, 1)]
    [InlineData(false, Trouble.FellOff, 1, 2)]
    public void A_lost_car_is_put_back_on_its_last_waypoint_and_comes_to_rest_there(bool player, Trouble trouble, int last, int facing)
    {
        using var race = new RaceFixture();
        if (player) race.Release();
        var car = player ? race.Player : race.Opponent(0);
        car.currentWaypoint = last;
        var carObject = car.thisCarObject!;
        var body = carObject.GetComponent<RigidBody>()!;
        using var log = Log.Capture();

        if (trouble == Trouble.BadNumbers)
        {
            // A push gone bad: the world's next step carries it into the body's pose.
            body.AddForce(new Vector3(float.NaN, 0f, 0f));
        }
        else
        {
            // Over the barrier and past the ground's edge, falling fast.
            carObject.Transform.Position = new Vector3(500f, -80f, 500f);
            body.Velocity = new Vector3(0f, -60f, 20f);
        }
        race.Seconds(3f);

        var rescues = log.Lines.Where(l => l.Contains("put back on the road")).ToList();
        Assert.EndsWith($"put back on the road at waypoint {last}", Assert.Single(rescues));
        Assert.True(body.IsFinite);
        var at = RaceFixture.WaypointPosition(last);
        var t = carObject.Transform;
        Assert.InRange(Vector2.Distance(new(t.Position.X, t.Position.Z), new(at.X, at.Z)), 0f, 0.5f);
        Assert.InRange(t.Position.Y, 0f, 2f);
        Assert.InRange(body.Velocity.Length(), 0f, 0.5f);
        var towards = Vector3.Normalize((RaceFixture.WaypointPosition(facing) - at) with { Y = 0 });
        Assert.True(Vector3.Dot(towards, t.Forward) > 0.99f);
        Assert.Empty(log.Errors);
    }
}
