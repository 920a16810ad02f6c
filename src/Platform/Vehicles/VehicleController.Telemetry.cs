using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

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
        if (Body?.body is not { } own) return CarContact.None;
        var impulse = 0f;
        var hardest = 0f;
        var point = Vector3.Zero;
        var withCar = false;
        var scrape = 0f;
        var scrapePoint = Vector3.Zero;
        foreach (var arbiter in own.Contacts)
        {
            ref var data = ref arbiter.Handle.Data;
            var first = arbiter.Body1 == own;
            var other = first ? arbiter.Body2 : arbiter.Body1;
            var isCar = other.MotionType == MotionType.Dynamic;
            for (var i = 0; i < 4; i++)
            {
                // The high four bits mark the contacts the last solve used, whose impulses are the ones to read.
                if ((data.UsageMask & (0x10 << i)) == 0) continue;
                ref var c = ref Slot(ref data, i);
                Vector3 normal = c.Normal;
                Vector3 at = (first ? own.Position : other.Position) + (JVector)c.RelativePosition1;
                var push = MathF.Abs(c.Impulse);
                if (!isCar && MathF.Abs(normal.Y) > WallNormalMaxUp) continue;
                impulse += push;
                if (push > hardest) (hardest, point, withCar) = (push, at, isCar);
                if (!isCar)
                {
                    var velocity = Body.GetPointVelocity(at);
                    var slide = (velocity - normal * Vector3.Dot(velocity, normal)).Length();
                    if (slide > scrape) (scrape, scrapePoint) = (slide, at);
                }
            }
        }
        return new CarContact(impulse / VehicleTuning.Mass, point, withCar, scrape, scrapePoint);
    }

    static ref ContactData.Contact Slot(ref ContactData data, int i)
    {
        switch (i)
        {
            case 0: return ref data.Contact0;
            case 1: return ref data.Contact1;
            case 2: return ref data.Contact2;
            default: return ref data.Contact3;
        }
    }
}
