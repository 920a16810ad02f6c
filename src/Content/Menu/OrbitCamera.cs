/*
 * Moves its object round a circle above a centre point, advancing the angle each frame and then
 * recomputing position and aim from it.
 */
using System.Numerics;
using Vexo.Platform.Core;

namespace Vexo.Content.Menu;

/// <summary>Circles its object slowly around a point, looking at it: the showroom's drifting camera.</summary>
public sealed class OrbitCamera : Behaviour
{
    public Vector3 center;
    public float radius = 9f;
    public float height = 2.6f;
    public float degreesPerSecond = 8f;
    public float angle = 35f;

    protected override void Start() => Place();

    protected override void Update()
    {
        // Scaled by frame time, so speed doesn't depend on frame rate: 8 degrees a second makes a
        // lap in 45 seconds.
        angle += degreesPerSecond * Time.DeltaTime;
        Place();
    }

    void Place()
    {
        var a = angle * MathF.PI / 180f;
        // Angle 0 lies on the +X side of the centre and 90 on the +Z side.
        Transform.Position = center + new Vector3(MathF.Cos(a) * radius, height, MathF.Sin(a) * radius);
        Transform.LookAt(center + new Vector3(0, 0.7f, 0));
    }
}
