/*
 * Checks what a car reports about its contacts and its tyres, as read from the controller after
 * each simulated frame. Spawn sets up the ground, one wall and a car already moving at 15 m/s; the
 * tests then push it along the wall, let it run head-on into it, or give it a sideways slide.
 * Readings are polled frame by frame, so each test gathers or compares them inside its own loop.
 */
using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Physics;
using Vexo.Platform.Tests.Core;
using Vexo.Platform.Vehicles;

namespace Vexo.Platform.Tests.Vehicles;

public class CarTelemetryTests
{
    /// <summary>The test car on the flat heading along -Z at 15 m/s, with a long wall along its right side (at x = 3)
    /// or straight across its way (20 m ahead).</summary>
    static (Runtime Runtime, VehicleController Car) Spawn(bool wallAcross)
    {
        var wall = new SceneObject("Wall");
        wall.Transform.Position = wallAcross ? new Vector3(0f, 0.55f, -20f) : new Vector3(3f, 0.55f, -500f);
        // The wall is 0.6 m thick, so its near face is at x = 2.7 alongside the car or z = -19.7
        // across its way. The long one reaches from z = 100 to z = -1100, so the car does not run
        // out of wall.
        wall.AddComponent(new BoxCollider { Size = wallAcross ? new Vector3(40f, 1.1f, 0.6f) : new Vector3(0.6f, 1.1f, 1200f) });
        var runtime = TestRuntime.Create(("Flat", _ => [.. TestCar.World(), wall]));
        var car = TestCar.Build();
        car.Transform.Position = new Vector3(0f, 0.3f, 0f);
        runtime.Spawn(car);
        var controller = car.GetComponent<VehicleController>()!;
        // Settled on its wheels first.
        runtime.Frames(60);
        // Set only after settling, so the landing neither slows the car nor shows up among the
        // contacts.
        controller.Body!.Velocity = new Vector3(0f, 0f, -15f);
        controller.Throttle = 0.4f;
        return (runtime, controller);
    }

    [Fact]
    public void Leaning_on_a_wall_at_speed_is_a_scrape_as_fast_as_the_car_with_no_hard_knock()
    {
        var (runtime, car) = Spawn(wallAcross: false);
        var scrapes = new List<(CarContact Contact, float Speed)>();
        for (var i = 0; i < 150; i++)
        {
            // A steady push to the right, 0.15 m/s per frame, keeps the car leaning on the wall
            // instead of bouncing off for good.
            car.Body!.Velocity += Vector3.UnitX * 0.15f;
            runtime.Frames(1);
            if (car.Contacts().ScrapeSpeed > 0f) scrapes.Add((car.Contacts(), -car.Body.Velocity.Z));
        }

        Assert.True(scrapes.Count > 30, $"{scrapes.Count} frames touching the wall");
        // The car runs along -Z, so its negated Z velocity is its speed along the wall, which the
        // scrape speed must match within 1.5 m/s.
        Assert.All(scrapes, s => Assert.True(MathF.Abs(s.Contact.ScrapeSpeed - s.Speed) < 1.5f && s.Speed > 5f
            && s.Contact.ImpactSpeed < 1f && !s.Contact.WithCar, $"{s}"));
        Assert.All(scrapes, s => Assert.InRange(s.Contact.ScrapePoint.X, 2.3f, 3.1f));
        runtime.Dispose();
    }

    [Fact]
    public void Driving_into_a_wall_is_one_hard_knock_at_the_front()
    {
        var (runtime, car) = Spawn(wallAcross: true);
        var hardest = CarContact.None;
        // The nose starts 17.6 m from the wall's face, about 59 frames at 15 m/s, so 120 frames
        // cover the approach and the knock.
        for (var i = 0; i < 120; i++)
        {
            runtime.Frames(1);
            var c = car.Contacts();
            if (c.ImpactSpeed > hardest.ImpactSpeed) hardest = c;
        }

        Assert.True(hardest.ImpactSpeed > 5f, $"{hardest}");
        Assert.InRange(hardest.Point.Z, -20f, -19f);
        runtime.Dispose();
    }

    [Fact]
    public void A_tyre_sliding_sideways_reports_its_slide_and_the_ground_it_is_on()
    {
        var (runtime, car) = Spawn(wallAcross: false);
        // The slide goes left, away from the wall, and is read after a single frame, before the
        // tyres' grip can use up the 6 m/s.
        car.Body!.Velocity = new Vector3(-6f, 0f, -15f);
        runtime.Frames(1);

        var wheels = Enumerable.Range(0, car.WheelCount).Select(car.Wheel).ToList();
        Assert.All(wheels, w => Assert.True(w.Grounded && w.SlipSpeed > 3f && w.Surface?.SceneObject.Name == "Ground", $"{w}"));
        runtime.Dispose();
    }
}
