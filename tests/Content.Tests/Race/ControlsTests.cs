/*
 * Drives a race in a fixture and checks what the player's inputs and the race manager's resets do
 * to the car: pedals, hand brake, steering, camera presets, nitro and the clearing of every car.
 * Each test builds and disposes a RaceFixture of its own. Input goes in through race.Key, frames
 * or seconds are run where a value needs time to change, and the result is read off the car
 * controller, the camera, the transform or the manager.
 */
using System.Numerics;
using Vexo.Content.Race;
using Vexo.Game.Race;
using Vexo.Platform.Core;
using Vexo.Platform.Input;
using Vexo.Platform.Physics;
using Vexo.Platform.Vehicles;

namespace Vexo.Content.Tests.Race;

public sealed class ControlsTests
{
    /// <summary>
    /// The rows settle what happens when buttons clash: back beats forward (throttle 0, brake 1),
    /// and the hand brake takes the place of the foot brake but leaves the throttle alone, so back
    /// with space gives brake 0 and hand brake 1.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 0f, 0f, 0f)]
    [InlineData(true, false, false, 1f, 0f, 0f)]
    [InlineData(false, true, false, 0f, 1f, 0f)]
    [InlineData(true, true, false, 0f, 1f, 0f)]
    [InlineData(true, false, true, 1f, 0f, 1f)]
    [InlineData(false, true, true, 0f, 0f, 1f)]
    public void The_input_step_turns_the_held_buttons_into_pedals(bool forward, bool back, bool space, float throttle, float brake, float handBrake)
    {
        using var race = new RaceFixture();
        if (forward) race.Key(Key.W, true);
        if (back) race.Key(Key.S, true);
        race.Key(Key.Space, space);
        var c = race.Manager.myCarController!;
        Assert.Equal((throttle, brake, handBrake), (c.Throttle, c.Brake, c.HandBrake));
    }

    [Fact]
    public void The_hand_brake_stays_on_after_the_space_bar_until_a_pedal_is_held()
    {
        using var race = new RaceFixture();
        var c = race.Manager.myCarController!;
        race.Key(Key.Space, true);
        race.Key(Key.Space, false);
        // Space is already up during these frames, so a hand brake that merely followed the key
        // would read 0 by now; it holds at 1 until the W press below lets it go.
        race.Frames(3);
        Assert.Equal(1f, c.HandBrake);
        race.Key(Key.W, true);
        Assert.Equal((0f, 1f), (c.HandBrake, c.Throttle));
        race.Key(Key.W, false);
        Assert.Equal(0f, c.Throttle);
    }

    [Fact]
    public void Overlapping_steering_keys_leave_the_one_still_held_steering()
    {
        using var race = new RaceFixture();
        var c = race.Manager.myCarController!;
        // The car stands still: the keys wind the steering on in their quickest time, and off in theirs.
        var windOn = SteeringRamp.WindOnStill + 0.03f;
        // Crossing from -1 to 1 takes the wind-off time to reach 0 and then the wind-on time to
        // reach 1; windOn brings the 0.03 s margin with it.
        var across = SteeringRamp.WindOff + windOn;
        race.Key(Key.Left, true);
        race.Seconds(windOn);
        Assert.Equal(-1f, c.Steering);
        race.Key(Key.D, true);
        race.Seconds(across);
        Assert.Equal(1f, c.Steering);
        race.Key(Key.Left, false);
        race.Seconds(across);
        Assert.Equal(1f, c.Steering);
        race.Key(Key.D, false);
        race.Seconds(SteeringRamp.WindOff + 0.03f);
        Assert.Equal(0f, c.Steering);
    }

    [Fact]
    public void The_camera_cycles_through_the_chases_then_the_hood_and_bumper_views_and_back()
    {
        using var race = new RaceFixture();
        var camera = race.Runtime.Find("DrivoCamera")!.GetComponent<VehicleCamera>()!;
        Assert.Equal((2.6f, 1.09f, (Vector2?)null), (camera.followDistance, camera.followHeight, camera.mount));
        var seen = new List<(int, float, float, bool)>();
        // Six presses over five presets: the fifth wraps to 0 and the sixth lands on 1 again,
        // which shows the cycle repeating.
        for (var n = 0; n < 6; n++)
        {
            race.Key(Key.C, true);
            race.Key(Key.C, false);
            seen.Add((race.Manager.currentCamera, camera.followDistance, camera.followHeight, camera.mount != null));
        }
        Assert.Equal(new[]
        {
            (1, 1.6f, 0.9f, false), (2, 5.0f, 3.0f, false), (3, 0f, 0f, true), (4, 0f, 0f, true), (0, 2.6f, 1.09f, false), (1, 1.6f, 0.9f, false),
        }, seen);
        Assert.Equal(["CHASE", "NEAR", "FAR", "HOOD", "BUMPER"], CameraPresets.All.Select(p => p.Name));
    }

    [Fact]
    public void The_bumper_view_rides_ahead_of_the_hood_view_and_lower_looking_the_way_the_car_faces()
    {
        using var race = new RaceFixture();
        var camera = race.Runtime.Find("DrivoCamera")!.GetComponent<VehicleCamera>()!;
        // Presses C until the manager reports the preset, so the number must be one the cycle
        // reaches or the loop would not end. The answer is the camera's place in the car's own
        // space, which makes the two views comparable wherever the car stands.
        Vector3 Seen(int preset)
        {
            while (race.Manager.currentCamera != preset)
            {
                race.Key(Key.C, true);
                race.Key(Key.C, false);
            }
            race.Seconds(0.1f);
            var car = race.PlayerObject.Transform;
            Assert.True(Vector3.Dot(camera.Transform.Forward, car.Forward) > 0.99f, "it looks the way the car faces");
            return car.InverseTransformPoint(camera.Transform.Position);
        }
        var (hood, bumper) = (Seen(3), Seen(4));
        // Forward is -Z, so the smaller Z is the one further ahead.
        Assert.True(bumper.Z < hood.Z && bumper.Y < hood.Y, $"hood {hood}, bumper {bumper}");
        var box = race.PlayerObject.GetComponent<BoxCollider>()!;
        // The top of the box is half its height above the centre, so 0.4 asks for a view from its
        // top tenth or higher.
        Assert.True(hood.Y > box.Center.Y + box.Size.Y * 0.4f, $"the hood view looks over the bonnet: {hood}");
    }

    /// <summary>
    /// The waypoints run from 0 to 3, so the second row covers the wrap: after the last one the car
    /// must face waypoint 0.
    /// </summary>
    [Theory]
    [InlineData(2, 3)]
    [InlineData(3, 0)]
    public void A_reset_puts_the_car_on_its_last_waypoint_facing_the_next_three_units_up(int last, int facing)
    {
        using var race = new RaceFixture();
        race.Player.currentWaypoint = last;
        race.Manager.ResetCar();
        var t = race.PlayerObject.Transform;
        var at = RaceFixture.WaypointPosition(last);
        Assert.Equal(at + new Vector3(0, 3, 0), t.Position);
        var towards = RaceFixture.WaypointPosition(facing) - at;
        Assert.True(Vector3.Dot(Vector3.Normalize(towards with { Y = 0 }), t.Forward) > 0.999f);
        Assert.True(t.Up.Y > 0.999f);
    }

    [Fact]
    public void A_reset_before_the_first_waypoint_rights_a_car_on_its_roof_keeping_its_heading_and_speed()
    {
        using var race = new RaceFixture();
        race.Frames(10);
        var t = race.PlayerObject.Transform;
        var body = race.PlayerObject.GetComponent<RigidBody>()!;
        var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f);
        // The right-hand factor turns the car first: half a turn about Z puts it on its roof, then
        // the heading yaws it by 0.7 radians. The reset has to undo the first and keep the second.
        t.Rotation = heading * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        body.Velocity = new Vector3(3, 0, 0);
        var before = t.Position;
        race.Manager.ResetCar();
        Assert.Equal(before + new Vector3(0, 3, 0), t.Position);
        Assert.True(t.Up.Y > 0.999f);
        Assert.True(Vector3.Dot(Vector3.Transform(-Vector3.UnitZ, heading), t.Forward) > 0.999f);
        Assert.Equal(new Vector3(3, 0, 0), body.Velocity);
    }

    [Theory]
    [InlineData(-12f, 2f, 3.1f)]
    [InlineData(4f, -9f, 0.3f)]
    public void A_reset_before_the_first_waypoint_puts_the_car_in_the_middle_of_the_road_facing_along_it(float x, float z, float turn)
    {
        using var race = new RaceFixture(road: true);
        var t = race.PlayerObject.Transform;
        // Off the road by the start, turned on its side.
        t.Position = new Vector3(x, 0.6f, z);
        t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1.2f);
        race.Manager.ResetCar();
        // The road is a ring of radius 40 round Centre, so the flat distance tells whether the car
        // is mid-road. The same vector crossed with up gives the road's direction: at +X from the
        // centre the car should face +Z.
        var fromCentre = (t.Position - RaceFixture.Centre) with { Y = 0 };
        Assert.InRange(fromCentre.Length(), 40f - 0.5f, 40f + 0.5f);
        Assert.Equal(3f, t.Position.Y, 0.05f);
        // The road runs round the circle through the waypoints in their order.
        var along = Vector3.Normalize(Vector3.Cross(fromCentre, Vector3.UnitY));
        Assert.True(Vector3.Dot(along, t.Forward) > 0.99f, $"the car faces {t.Forward}, the road runs {along}");
        Assert.True(t.Up.Y > 0.999f);
    }

    [Fact]
    public void The_hud_nitro_pushes_the_players_car_with_its_nitro_power_at_every_physics_step()
    {
        using var race = new RaceFixture(s => { s.SetString(Vexo.Game.Data.Keys.CarsOwned, "0,1,"); s.SetInt(Vexo.Game.Data.Keys.Car, 1); });
        var power = race.Manager.currentNitroPower;
        Assert.Equal(30f, power, 0.001f);
        race.Ui.nosValue = 0.5f;
        race.Key(Key.LeftShift, true);
        race.Key(Key.LeftShift, false);
        Assert.True(race.Ui.isNOSOn);
        Assert.True(race.PlayerObject.Find("NOS")!.ActiveSelf);
        // Capturing starts after the key press, so only the 0.2 s below is counted: ten physics
        // steps of 0.02 s with one push each.
        using var log = Log.Capture();
        race.Seconds(0.2f);
        Assert.Equal(10, log.Count("Adding nitro power of " + power.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void Clearing_every_car_leaves_the_distance_alone()
    {
        using var race = new RaceFixture();
        // Puts the player some way into the race first, so that the zeros below are the work of
        // the clearing.
        race.Pass(race.Player, 0, 1);
        race.Player.distanceToPreviousWaypoint = 7;
        race.Manager.ResetAllCars();
        Assert.Equal((0, 0, 0, 7f), (race.Player.currentLap, race.Player.currentWaypoint, race.Player.waypointsInCurrentLap.Count, race.Player.distanceToPreviousWaypoint));
    }
}
