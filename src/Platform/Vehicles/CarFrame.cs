using System.Numerics;
using Vexo.Platform.Physics;

namespace Vexo.Platform.Vehicles;

/// <summary>Where a car's body really is this step (its object may be drawn a little behind): the car-to-world
/// matrix and the car's up and forward axes.</summary>
readonly record struct CarFrame(Matrix4x4 Matrix, Vector3 Up, Vector3 Forward)
{
    public static CarFrame Of(RigidBody body)
    {
        var rotation = body.Rotation;
        var matrix = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(body.Position);
        return new CarFrame(matrix, Vector3.Transform(Vector3.UnitY, rotation), Vector3.Transform(-Vector3.UnitZ, rotation));
    }

    /// <summary>A point in the car's space, in world space.</summary>
    public Vector3 Point(Vector3 local) => Vector3.Transform(local, Matrix);
}
