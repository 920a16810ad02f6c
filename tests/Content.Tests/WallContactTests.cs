using System.Numerics;
using Vexo.Content.Cars;
using Vexo.Content.Tracks;
using Vexo.Platform.Core;
using Vexo.Platform.Hosting;
using Vexo.Platform.Store;
using Vexo.Platform.Vehicles;

namespace Vexo.Content.Tests;

/// <summary>The starting car against the right-hand barrier of the stadium's long start straight.</summary>
public class WallContactTests
{
    const int Track = 7;
    const float StraightFrom = 50f;
    const float Step = GameTime.FixedDeltaTime;

    /// <summary>Driven into the wall at an angle with the throttle lifted: a scrape takes speed in proportion to how
    /// hard the car meets the wall, a knock deflects the car and keeps it moving, a square hit throws it back, and
    /// afterwards the car reverses off the wall.</summary>
    [Theory]
    [InlineData(90f, 4f)]
    [InlineData(90f, 10f)]
    [InlineData(130f, 8f)]
    [InlineData(60f, 15f)]
    [InlineData(90f, 30f)]
    [InlineData(90f, 45f)]
    [InlineData(130f, 45f)]
    [InlineData(90f, 60f)]
    [InlineData(50f, 90f)]
    [InlineData(110f, 90f)]
    public void Wall_contact_costs_speed_by_how_hard_the_car_meets_the_wall_and_never_pins_it(float kmh, float angle)
    {
        var (runtime, car, straight) = CarBeside(kmh / 3.6f, angle);
        var wallPoint = straight.At(TrackDimensions.BarrierOffset);
        float Along() => Vector3.Dot(car.Body!.Velocity, straight.Forward);
        float Away() => -Vector3.Dot(car.Body!.Velocity, straight.Right);

        var before = 0f;
        var touched = Run(runtime, 200, () =>
        {
            if (car.Contacts().ImpactSpeed > 0f) return true;
            before = Along();
            return false;
        });
        Assert.True(touched, "the car never reached the wall");
        var into = kmh / 3.6f * MathF.Sin(angle * MathF.PI / 180f);
        var hardestAway = 0f;
        Run(runtime, 25, () =>
        {
            hardestAway = MathF.Max(hardestAway, Away());
            return false;
        });
        var after = Along();

        if (angle <= 45f)
        {
            Assert.True(before - after >= 0.25f * into, $"along the wall {before:F1} -> {after:F1} m/s, met it at {into:F1} m/s");
            Assert.True(after >= 0.4f * before, $"along the wall {before:F1} -> {after:F1} m/s");
        }
        else Assert.True(hardestAway >= 0.15f * into, $"thrown back at {hardestAway:F1} m/s from {into:F1} m/s");

        car.Throttle = 0f;
        car.Brake = 1f;
        var stood = car.Body!.Position;
        Run(runtime, 100, () => false);
        var moved = Vector3.Distance(car.Body.Position with { Y = 0f }, stood with { Y = 0f });
        Assert.True(moved > 2f, $"reversed only {moved:F2} m from the wall");
        runtime.Dispose();
    }

    /// <summary>Ridden along the wall with the steering turned into it: the harder the car leans on the wall, the more
    /// speed it loses to it, at a rate like braking, yet it keeps going.</summary>
    [Fact]
    public void Leaning_on_the_wall_costs_speed_in_proportion_to_the_lean()
    {
        var losses = new List<(float Steering, float Lost, float Pushed)>();
        foreach (var steering in new[] { 0.05f, 0.2f, 0.6f })
        {
            var (runtime, car, _) = CarBeside(25f, 0f);
            car.Throttle = 1f;
            car.Steering = steering;
            var pushed = 0f;
            Run(runtime, 100, () =>
            {
                pushed += car.Contacts().ImpactSpeed;
                return false;
            });
            var (clear, clearCar, _) = CarBeside(25f, 0f, offWall: true);
            clearCar.Throttle = 1f;
            Run(clear, 100, () => false);
            losses.Add((steering, clearCar.ForwardSpeed - car.ForwardSpeed, pushed));
            Assert.True(car.ForwardSpeed > 10f, $"steering {steering}: down to {car.ForwardSpeed:F1} m/s");
            runtime.Dispose();
            clear.Dispose();
        }

        Assert.All(losses, l => Assert.True(l.Pushed > 0.5f && l.Lost >= 0.7f * l.Pushed, $"{l}"));
        Assert.True(losses[^1].Lost > 3f * losses[0].Lost, string.Join(", ", losses));
    }

    /// <summary>The car on the straight, settled on its wheels, then sent at <paramref name="speed"/> towards the
    /// right-hand barrier at <paramref name="angle"/> degrees, starting so it meets the wall in about half a second.</summary>
    static (Runtime Runtime, VehicleController Car, RoadFrame Straight) CarBeside(float speed, float angle, bool offWall = false)
    {
        var runtime = PlatformRuntime.Create(new SceneList().Add("Track", _ => TrackScene.Build(Track)), new MemorySettingsStore(), seed: 1);
        CarTemplates.AddTo(runtime.Resources);
        runtime.LoadFirstScene(0);
        var straight = RoadFrame.On(TrackLayouts.Get(Track).CenterLine, StraightFrom);
        var a = angle * MathF.PI / 180f;
        var heading = Vector3.Normalize(straight.Forward * MathF.Cos(a) + straight.Right * MathF.Sin(a));
        var gap = offWall ? TrackDimensions.BarrierOffset : MathF.Max(0.15f, speed * MathF.Sin(a) * 0.5f);
        var across = TrackDimensions.BarrierOffset - gap - 1.2f - 1.2f * MathF.Sin(a);
        var o = runtime.Resources.BuildTemplate("Cars/0")!;
        o.Transform.Position = straight.At(across, 0.4f);
        o.Transform.Rotation = Transform.LookRotation(heading, Vector3.UnitY);
        runtime.Spawn(o);
        var car = o.GetComponent<VehicleController>()!;
        Run(runtime, 25, () => false);
        car.Body!.Velocity = heading * speed;
        return (runtime, car, straight);
    }

    /// <summary>Steps up to <paramref name="steps"/> physics steps, stopping early once <paramref name="until"/> holds.</summary>
    static bool Run(Runtime runtime, int steps, Func<bool> until)
    {
        for (var i = 0; i < steps; i++)
        {
            runtime.RunFrame(Step);
            if (until()) return true;
        }
        return false;
    }
}
