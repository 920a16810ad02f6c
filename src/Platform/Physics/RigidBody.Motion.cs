using System.Numerics;
using Jitter2.LinearMath;

namespace Vexo.Platform.Physics;

public sealed partial class RigidBody
{
    /// <summary>Numbers <see cref="WriteMotion"/> writes.</summary>
    internal const int MotionLength = 48;

    /// <summary>Writes everything that decides how the body moves on from here, bit for bit: the simulated pose and
    /// velocities, the pushes waiting for the next step, and the poses it is drawn between.</summary>
    internal void WriteMotion(Span<float> into)
    {
        var b = body!;
        var at = 0;
        Put(into, ref at, (Vector3)b.Position);
        Put(into, ref at, (Quaternion)b.Orientation);
        Put(into, ref at, (Vector3)b.Velocity);
        Put(into, ref at, (Vector3)b.AngularVelocity);
        // What the library carries from one step to the next besides: the pushes it prepared and the inertia turned
        // to the last orientation.
        ref var data = ref b.Data;
        Put(into, ref at, (Vector3)data.DeltaVelocity);
        Put(into, ref at, (Vector3)data.DeltaAngularVelocity);
        var inertia = data.InverseInertiaWorld;
        Put(into, ref at, new Vector3(inertia.M11, inertia.M12, inertia.M13));
        Put(into, ref at, new Vector3(inertia.M22, inertia.M23, inertia.M33));
        Put(into, ref at, force);
        Put(into, ref at, torque);
        Put(into, ref at, acceleration);
        Put(into, ref at, pose.Position);
        Put(into, ref at, pose.Rotation);
        Put(into, ref at, lastPose.Position);
        Put(into, ref at, lastPose.Rotation);
    }

    /// <summary>Takes up what <see cref="WriteMotion"/> wrote (of this body or another like it); its object stands
    /// where the body does, and the next step goes on from there.</summary>
    internal void ReadMotion(ReadOnlySpan<float> from)
    {
        var b = body!;
        var at = 0;
        b.Position = TakeVector(from, ref at);
        b.Orientation = TakeQuaternion(from, ref at);
        b.Velocity = TakeVector(from, ref at);
        b.AngularVelocity = TakeVector(from, ref at);
        ref var data = ref b.Data;
        data.DeltaVelocity = TakeVector(from, ref at);
        data.DeltaAngularVelocity = TakeVector(from, ref at);
        var (upper, lower) = (TakeVector(from, ref at), TakeVector(from, ref at));
        data.InverseInertiaWorld = new JSymmetricMatrix(upper.X, upper.Y, upper.Z, lower.X, lower.Y, lower.Z);
        force = TakeVector(from, ref at);
        torque = TakeVector(from, ref at);
        acceleration = TakeVector(from, ref at);
        pose = (TakeVector(from, ref at), TakeQuaternion(from, ref at));
        lastPose = (TakeVector(from, ref at), TakeQuaternion(from, ref at));
        Transform.Rotation = pose.Rotation;
        Transform.Position = pose.Position;
        syncedVersion = Transform.Version;
    }

    static void Put(Span<float> into, ref int at, Vector3 v)
    {
        into[at++] = v.X;
        into[at++] = v.Y;
        into[at++] = v.Z;
    }

    static void Put(Span<float> into, ref int at, Quaternion q)
    {
        into[at++] = q.X;
        into[at++] = q.Y;
        into[at++] = q.Z;
        into[at++] = q.W;
    }

    static Vector3 TakeVector(ReadOnlySpan<float> from, ref int at)
    {
        var v = new Vector3(from[at], from[at + 1], from[at + 2]);
        at += 3;
        return v;
    }

    static Quaternion TakeQuaternion(ReadOnlySpan<float> from, ref int at)
    {
        var q = new Quaternion(from[at], from[at + 1], from[at + 2], from[at + 3]);
        at += 4;
        return q;
    }
}
