using System.Numerics;

namespace Vexo.Platform.Vehicles;

// What sound and effects read off a car: revs, gear and load, each wheel's touch, and the knocks of its body.
public sealed partial class VehicleController
{
    /// <summary>A wall's normal lies within this of level; steeper upward normals are the road or the ground.</summary>
    const float WallNormalMaxUp = 0.6f;

    /// <summary>The gear and revs the engine sound follows, stepped with the car.</summary>
    public Gearbox Gearbox { get; } = new();

    public int WheelCount => wheels.Length;

    /// <summary>Wheel <paramref name="index"/> (in the order the template named them) as of the last step.</summary>
    public WheelTouch Wheel(int index)
    {
        var w = wheels[index];
        return new WheelTouch(w.IsGrounded, w.ContactPoint, w.ContactNormal, w.SlipSpeed, w.Surface);
    }

    /// <summary>The contacts the body's last step solved: their pushes, as speed taken out of the car, and the
    /// fastest slide along a fixed wall.</summary>
    public CarContact Contacts()
    {
        if (Body is not { IsSimulated: true } body) return CarContact.None;
        var impulse = 0f;
        var hardest = 0f;
        var point = Vector3.Zero;
        var withCar = false;
        var scrape = 0f;
        var scrapePoint = Vector3.Zero;
        foreach (var c in body.SolvedContacts())
        {
            if (!c.WithMovingBody && !IsWall(c.Normal)) continue;
            impulse += c.Impulse;
            if (c.Impulse > hardest) (hardest, point, withCar) = (c.Impulse, c.Point, c.WithMovingBody);
            if (c.WithMovingBody) continue;
            var velocity = body.GetPointVelocity(c.Point);
            var slide = (velocity - c.Normal * Vector3.Dot(velocity, c.Normal)).Length();
            if (slide > scrape) (scrape, scrapePoint) = (slide, c.Point);
        }
        return new CarContact(impulse / VehicleTuning.Mass, point, withCar, scrape, scrapePoint);
    }

    static bool IsWall(Vector3 normal) => MathF.Abs(normal.Y) <= WallNormalMaxUp;
}
