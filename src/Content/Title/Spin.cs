using System.Numerics;
using Vexo.Platform.Core;

namespace Vexo.Content.Title;

/// <summary>Turns its object about the up axis; a boost makes it whirl for a moment and settle back.</summary>
public sealed class Spin : Behaviour
{
    public float degreesPerSecond = 20f;

    float boost;

    protected override void Update()
    {
        boost = MathF.Max(0f, boost - 360f * Time.DeltaTime);
        var step = (degreesPerSecond + boost) * Time.DeltaTime * MathF.PI / 180f;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, step) * Transform.LocalRotation;
    }

    public void Boost() => boost = 540f;
}
