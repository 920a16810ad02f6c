using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Physics;

namespace Vexo.Platform.Vehicles;

/// <summary>One ray-cast wheel: a spring-damper strut that finds the road with a ray, and a tyre whose grip
/// rises with slip to a peak and falls off as it slides. Its visual object spins and steers with it.</summary>
sealed class Wheel
{
    readonly SceneObject? visual;
    readonly Quaternion visualTurn;
    readonly Vector3 parentPosition;
    readonly Quaternion parentTurnBack;
    float lastCompression;
    float spin;

    /// <param name="visualTurn">The visual's own turn in the car's space, before steering and rolling.</param>
    /// <param name="parentPosition">Where the visual's parent sits in the car's space.</param>
    /// <param name="parentTurn">The visual's parent's turn in the car's space.</param>
    public Wheel(Vector3 restCenter, float radius, bool isFront, bool isLeft, SceneObject? visual, Quaternion visualTurn,
        Vector3 parentPosition, Quaternion parentTurn)
    {
        this.parentPosition = parentPosition;
        parentTurnBack = Quaternion.Inverse(parentTurn);
        RestCenter = restCenter;
        Radius = radius;
        IsFront = isFront;
        IsLeft = isLeft;
        this.visual = visual;
        this.visualTurn = visualTurn;
    }

    /// <summary>The wheel's centre in the car's local space when the car stands still.</summary>
    public Vector3 RestCenter { get; }
    public float Radius { get; }
    public bool IsFront { get; }
    public bool IsLeft { get; }

    public bool IsGrounded { get; private set; }
    /// <summary>How far the wheel is pushed up from full droop, in metres.</summary>
    public float Compression { get; private set; }
    public Vector3 ContactPoint { get; private set; }
    public Vector3 ContactNormal { get; private set; }
    /// <summary>The strut's push this step, in newtons: the tyre's load.</summary>
    public float Load { get; set; }

    /// <summary>The strut's compression at the last step, which its damping reads at the next.</summary>
    internal float LastCompression
    {
        get => lastCompression;
        set => lastCompression = value;
    }
    /// <summary>The wheel's rolling speed along its heading, in m/s, from the last step.</summary>
    public float RollingSpeed { get; private set; }
    /// <summary>How fast the tyre's contact slides over the road, in m/s, from the last step.</summary>
    public float SlipSpeed { get; private set; }
    /// <summary>The fixed collider the wheel stands on, if any.</summary>
    public Collider? Surface { get; private set; }

    static float Reach => VehicleTuning.UpperTravel + VehicleTuning.LowerTravel;

    /// <summary>How far the wheel's ray reaches down from its origin.</summary>
    public float RayLength => Reach + Radius;

    /// <summary>Where the wheel's ray starts, at the top of the strut, in world space.</summary>
    public Vector3 RayOrigin(in Matrix4x4 car, Vector3 up) => Vector3.Transform(RestCenter, car) + up * VehicleTuning.UpperTravel;

    /// <summary>Takes what the wheel's ray found and works out the strut's compression.</summary>
    public void Sense(bool found, in RayHit hit, Vector3 up)
    {
        if (found && hit.Distance <= RayLength && Vector3.Dot(hit.Normal, up) > 0.3f)
        {
            IsGrounded = true;
            Compression = RayLength - hit.Distance;
            ContactPoint = hit.Point;
            ContactNormal = hit.Normal;
            Surface = hit.Collider;
        }
        else
        {
            IsGrounded = false;
            Compression = 0f;
            Surface = null;
            SlipSpeed = 0f;
        }
    }

    /// <summary>The strut's spring and damper push in newtons, never pulling.</summary>
    public float StrutForce(float dt)
    {
        var speed = (Compression - lastCompression) / dt;
        lastCompression = Compression;
        if (!IsGrounded) return 0f;
        var damping = 2f * VehicleTuning.DampingRatio * MathF.Sqrt(VehicleTuning.SpringStiffness * VehicleTuning.Mass / 4f);
        var force = VehicleTuning.SpringStiffness * Compression + damping * speed;
        var overTravel = Compression - Reach;
        if (overTravel > 0f) force += VehicleTuning.BumpStopStiffness * overTravel;
        return MathF.Max(0f, force);
    }

    /// <summary>The tyre's force on the car in world space, in newtons, in the road's plane.</summary>
    /// <param name="heading">The wheel's forward axis (steered), world space.</param>
    /// <param name="pointVelocity">The car's velocity at the contact point.</param>
    /// <param name="drive">Engine push along the heading, newtons (negative to reverse).</param>
    /// <param name="brake">Brake force, newtons, against the rolling direction.</param>
    /// <param name="handBrake">0..1: locks a rear wheel and lets it slide.</param>
    /// <param name="grip">Peak friction coefficient.</param>
    /// <param name="massShare">The share of the car's mass this wheel can stop in one step.</param>
    public Vector3 TyreForce(Vector3 heading, Vector3 pointVelocity, float drive, float brake, float handBrake, float grip, float massShare, float dt)
    {
        if (!IsGrounded || Load <= 0f)
        {
            SlipSpeed = 0f;
            return Vector3.Zero;
        }
        var normal = ContactNormal;
        var forward = Vector3.Normalize(heading - normal * Vector3.Dot(heading, normal));
        var side = Vector3.Cross(forward, normal);
        var along = Vector3.Dot(pointVelocity, forward);
        var across = Vector3.Dot(pointVelocity, side);
        RollingSpeed = along;

        var limit = grip * Load * (IsFront ? 1f : VehicleTuning.RearGripBias);
        var locked = !IsFront && handBrake > 0f;
        SlipSpeed = locked ? MathF.Sqrt(along * along + across * across) * handBrake : MathF.Abs(across);
        if (locked) limit *= 1f - (1f - VehicleTuning.HandBrakeRearGripShare) * handBrake;

        // What it takes to stop the contact sliding within this step: the most any resisting force may do.
        var stopAlong = MathF.Abs(along) * massShare / dt;
        var stopAcross = MathF.Abs(across) * massShare / dt;

        var slip = MathF.Atan2(MathF.Abs(across), MathF.Max(MathF.Abs(along), 1f));
        var lateral = MathF.Min(limit * SlipCurve(slip), stopAcross) * -MathF.Sign(across);

        // Traction control: the engine gets only the grip that cornering leaves, so a floored throttle out of a
        // bend pushes the car on instead of spinning it.
        var alongLimit = limit * VehicleTuning.LongitudinalGrip;
        var acrossShare = lateral / limit;
        var spare = alongLimit * MathF.Sqrt(MathF.Max(0f, 1f - acrossShare * acrossShare));
        drive = Math.Clamp(drive, -spare, spare);
        var resist = VehicleTuning.RollingResistance * Load + brake + (locked ? limit * handBrake : 0f);
        var longitudinal = drive - MathF.Sign(along) * MathF.Min(resist, stopAlong);

        // The friction ellipse: a tyre pushing hard along has less left to hold across.
        var used = MathF.Sqrt(MathF.Pow(longitudinal / alongLimit, 2) + acrossShare * acrossShare);
        if (used > 1f)
        {
            longitudinal /= used;
            lateral /= used;
        }
        return forward * longitudinal + side * lateral;
    }

    /// <summary>Places the visual wheel: on its strut, turned by <paramref name="steerDegrees"/>, rolled by its speed.
    /// Works in the car's space, so it costs no world matrices.</summary>
    public void UpdateVisual(float steerDegrees, bool locked, float dt)
    {
        if (visual == null) return;
        if (!locked) spin = (spin - RollingSpeed / Radius * dt) % MathF.Tau;
        var drop = IsGrounded ? Compression - VehicleTuning.LowerTravel : -VehicleTuning.LowerTravel;
        var inCar = RestCenter + Vector3.UnitY * MathF.Min(drop, VehicleTuning.UpperTravel);
        var steer = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -steerDegrees * MathF.PI / 180f);
        var turn = steer * Quaternion.CreateFromAxisAngle(Vector3.UnitX, spin) * visualTurn;
        visual.Transform.LocalPosition = Vector3.Transform(inCar - parentPosition, parentTurnBack);
        visual.Transform.LocalRotation = parentTurnBack * turn;
    }

    static float SlipCurve(float slip)
    {
        if (slip < VehicleTuning.PeakSlipAngle) return slip / VehicleTuning.PeakSlipAngle;
        var t = MathF.Min(1f, (slip - VehicleTuning.PeakSlipAngle) / (VehicleTuning.SlideSlipAngle - VehicleTuning.PeakSlipAngle));
        return 1f - (1f - VehicleTuning.SlidingGripShare) * t;
    }
}
