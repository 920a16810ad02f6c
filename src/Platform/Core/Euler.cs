using System.Numerics;

namespace Vexo.Platform.Core;

/// <summary>Euler angles in degrees, applied roll (z), then pitch (x), then yaw (y).</summary>
public static class Euler
{
    const float Deg = 180f / MathF.PI;

    public static Quaternion FromDegrees(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y / Deg, degrees.X / Deg, degrees.Z / Deg);

    public static Vector3 ToDegrees(Quaternion q)
    {
        // Inverse of yaw * pitch * roll, with pitch clamped at the poles.
        var sinPitch = 2f * (q.W * q.X - q.Y * q.Z);
        float pitch = MathF.Abs(sinPitch) >= 1f ? MathF.CopySign(MathF.PI / 2f, sinPitch) : MathF.Asin(sinPitch);
        float yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        float roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        return new Vector3(pitch * Deg, yaw * Deg, roll * Deg);
    }
}
