using System.Numerics;
using Vexo.Content.Tracks;
using Vexo.Game.Data;
using Vexo.Game.Hud;
using Vexo.Game.Options;
using Vexo.Game.Race;
using Vexo.Platform.Core;
using Vexo.Platform.Hosting;
using Vexo.Platform.Input;
using Vexo.Platform.Store;
using Vexo.Platform.Vehicles;

namespace Vexo.Content.Tests.Race;

/// <summary>The driving assists, each behind its option: on a late turn-in at the sharpest bend of level 1's track,
/// and, on a plain round road, the steering assist's wind-on and its guard against the wall.</summary>
public sealed class AssistsTests : IDisposable
{
    public void Dispose() => RaceManager.autopilot = false;

    /// <summary>Metres from the middle of the road where a car's side meets the barrier.</summary>
    const float Wall = TrackDimensions.BarrierOffset - 1f;

    /// <summary>A speed over what the starting car can reach means flat out.</summary>
    [Theory]
    [InlineData(20f, 0.9f, false)]
    [InlineData(24f, 0.6f, false)]
    [InlineData(40f, 0.2f, true)]
    [InlineData(40f, 0.5f, true)]
    public void A_late_turn_in_stays_off_the_wall_with_the_assists(float speed, float delay, bool wallWithout)
    {
        var without = LateTurnIn(speed, delay, assists: false);
        var with = LateTurnIn(speed, delay, assists: true);
        Assert.True(with.Peak < with.Edge, $"with the assists the car ran {with.Peak:F1} m out, off the road at {with.Edge:F1} m");
        Assert.True(with.Peak <= without.Peak + 0.05f, $"the assists ran the car wider: {with.Peak:F2} m against {without.Peak:F2} m");
        Assert.Equal(wallWithout, without.Peak >= Wall);
        Assert.True(with.Speed <= without.Speed + 0.1f);
    }

    [Theory]
    [InlineData(true, -1, true)]
    [InlineData(true, +1, false)]
    [InlineData(false, -1, false)]
    public void The_steering_assist_winds_the_key_back_on_faster_for_a_car_running_wide(bool assist, int held, bool quicker)
    {
        var plain = WindOn(assist: false, held);
        var wound = WindOn(assist, held);
        Assert.Equal(quicker, MathF.Abs(wound) > MathF.Abs(plain) + 0.05f);
        Assert.Equal(held, MathF.Sign(wound));
    }

    [Theory]
    [InlineData(true, 5f, true)]
    [InlineData(true, 0f, false)]
    [InlineData(false, 5f, false)]
    public void The_steering_assist_steers_a_car_about_to_touch_the_wall_off_it(bool assist, float lat, bool steered)
    {
        using var race = Drifting(assist, lat, out var velocity, out var from);
        race.Drive(from, velocity, 0.1f);
        // Drifting right, the car is steered left, away from the wall; in the middle of the road it is left alone.
        Assert.Equal(steered, race.Manager.myCarController!.Steering < -0.05f);
        Assert.Equal(steered, race.Manager.assists!.Acting);
    }

    /// <summary>The steering after a quarter second with a key held to <paramref name="held"/>, for a car 3 m right of
    /// the middle of the road and drifting right at 3 m/s.</summary>
    static float WindOn(bool assist, int held)
    {
        using var race = Drifting(assist, 3f, out var velocity, out var from);
        race.Key(held < 0 ? Key.Left : Key.Right, true);
        race.Drive(from, velocity, 0.25f);
        return race.Manager.myCarController!.Steering;
    }

    /// <summary>The player's car on the fixture's round road, <paramref name="lat"/> m right of its middle, heading
    /// along it at 15 m/s and drifting right at 3 m/s.</summary>
    static RaceFixture Drifting(bool assist, float lat, out Vector3 velocity, out Vector3 from)
    {
        var race = new RaceFixture(s => s.SetInt(OptionList.SteeringAssist.Key, assist ? 1 : 0), road: true);
        var line = TrackPath.Find(race.Runtime)!.Line!;
        var at = line.Count / 8;
        from = line.Center(at) + line.Right(at) * lat + Vector3.UnitY * 0.6f;
        velocity = line.Direction(at) * 15f + line.Right(at) * 3f;
        race.PlayerObject.Transform.Rotation = Transform.LookRotation(line.Direction(at), Vector3.UnitY);
        return race;
    }

    /// <summary>A driver who keeps to <paramref name="speed"/> (flat out, for one the car can't reach) and to the
    /// middle of the road with the stick, until the sharpest bend of level 1's track begins: there it goes on straight
    /// for <paramref name="delay"/> seconds before it turns in, with the keys, for the middle of the road ahead. From
    /// 150 m before the bend: how far out it runs (metres from the middle of the road), where the road's drivable
    /// edge is, and its speed at the bend's tightest.</summary>
    static (float Peak, float Edge, float Speed) LateTurnIn(float speed, float delay, bool assists)
    {
        var store = new MemorySettingsStore();
        store.SetInt(ControlsCard.ClosedKey, 1);
        foreach (var option in new[] { OptionList.BrakingAssist, OptionList.SteeringAssist }) store.SetInt(option.Key, assists ? 1 : 0);
        using var runtime = PlatformRuntime.Create(GameContent.BuildList(), store, 5);
        GameContent.Register(runtime);
        runtime.LoadFirstScene(0);
        RaceChoice.Store(store, 0, GameData.instance!.levels[0]);
        runtime.LoadScene(RaceChoice.SceneName(0));
        // The lights go out first; the opponents start from the grid, far behind.
        for (var f = 0; f < 4.2f / GameTime.FixedDeltaTime; f++) runtime.RunFrame(GameTime.FixedDeltaTime);
        var car = runtime.Find("RaceManager")!.GetComponent<RaceManager>()!.myCarController!;
        var path = TrackPath.Find(runtime)!;
        var line = path.Line!;
        var apex = Enumerable.Range(0, line.Count).MaxBy(line.Curvature);
        // The racing line's apex lies on the inside of the bend.
        var right = line.Offset(apex) > 0f;
        var entry = apex;
        while (line.Curvature(entry) > line.Curvature(apex) * 0.4f) entry = line.Wrap(entry - 1);
        var from = line.Wrap(apex - (int)(150f / line.Spacing));
        car.Transform.Position = line.Center(from) + Vector3.UnitY * 0.5f;
        car.Transform.Rotation = Transform.LookRotation(line.Direction(from), Vector3.UnitY);
        car.Body!.Velocity = line.Direction(from) * MathF.Min(speed, 30f);
        var input = runtime.Get<InputSystem>();
        double? turnInAt = null;
        var peak = 0f;
        var atApex = 0f;
        for (var f = 0; f < 12 / GameTime.FixedDeltaTime; f++)
        {
            runtime.RunFrame(GameTime.FixedDeltaTime);
            var me = path.Traffic.Cars[path.Traffic.IndexOf(car)];
            var ahead = line.Center(me.Index + (int)(15f / line.Spacing));
            var local = Vector3.Transform(ahead - car.Body.Position, Quaternion.Inverse(car.Body.Rotation));
            var wanted = Math.Clamp(MathF.Atan2(local.X, -local.Z) * 2f, -1f, 1f);
            input.SetKey(Key.Up, car.ForwardSpeed < speed);
            input.SetKey(Key.Down, car.ForwardSpeed > speed + 1f);
            if (turnInAt == null && line.Wrap(me.Index - entry) < line.Count / 2) turnInAt = runtime.Time.Time + delay;
            if (turnInAt == null) input.SetPadAxis(PadAxis.LeftX, wanted);
            else
            {
                input.SetPadAxis(PadAxis.LeftX, 0f);
                var key = runtime.Time.Time >= turnInAt ? SteeringRamp.KeyFor(wanted, car.Steering) : 0;
                input.SetKey(Key.Left, key < 0);
                input.SetKey(Key.Right, key > 0);
                peak = MathF.Max(peak, right ? -me.Lat : me.Lat);
                if (me.Index == apex) atApex = car.ForwardSpeed;
            }
            var past = line.Wrap(me.Index - apex);
            if (past < line.Count / 2 && past * line.Spacing > 60f) break;
        }
        return (peak, line.HalfWidth, atApex);
    }
}
