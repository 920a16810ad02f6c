using System.Numerics;
using Vexo.Platform.Core;

namespace Vexo.Game.Services;

/// <summary>Spins its object about the vertical axis at 100 degrees a second of game time, keeping its tilt; a
/// paused game (time scale 0) stands it still.</summary>
public class Rotate : Behaviour
{
    const float DegreesPerSecond = 100f;

    Vector3 angle;

    protected override void Start() => angle = Transform.EulerAngles;

    // The angle grows without wrapping; the rotation is rebuilt from it each frame.
    protected override void Update()
    {
        angle.Y += Time.DeltaTime * DegreesPerSecond;
        Transform.EulerAngles = angle;
    }
}
