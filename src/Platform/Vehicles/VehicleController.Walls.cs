using System.Numerics;
using Vexo.Platform.Physics;

namespace Vexo.Platform.Vehicles;

// How a wall takes a car's speed: the solver stops the car going through it and throws it back; the rub along it is
// taken here, at the centre of mass, in proportion to how hard the wall pushed.
public sealed partial class VehicleController
{
    /// <summary>Takes the last step's wall rub off the car's speed along the walls it touched.</summary>
    static void RubOnWalls(RigidBody body, float dt)
    {
        // The contacts come in no fixed order; summed in doubles a handful of floats add up exactly whatever the
        // order, so a race still replays exactly.
        double impulse = 0, pushX = 0, pushZ = 0;
        foreach (var c in body.SolvedContacts())
        {
            if (c.WithMovingBody || !IsWall(c.Normal)) continue;
            impulse += c.Impulse;
            pushX += c.Normal.X * c.Impulse;
            pushZ += c.Normal.Z * c.Impulse;
        }
        var push = new Vector3((float)pushX, 0f, (float)pushZ);
        if (impulse <= 0 || push.LengthSquared() < 1e-8f) return;
        var normal = Vector3.Normalize(push);
        var velocity = body.Velocity;
        var level = velocity with { Y = 0f };
        var along = level - normal * Vector3.Dot(level, normal);
        var speed = along.Length();
        if (speed < 1e-3f) return;
        var pushed = (float)impulse / VehicleTuning.Mass;
        var lean = MathF.Min(pushed, VehicleTuning.WallLeanLimit * dt);
        var rub = (VehicleTuning.WallLeanRub * lean + VehicleTuning.WallKnockRub * (pushed - lean))
            * MathF.Min(1f, speed / VehicleTuning.WallRubFullSpeed);
        body.Velocity = velocity - along * (MathF.Min(rub, speed) / speed);
    }
}
