using System.Numerics;
using Vexo.Platform.Vehicles;

namespace Vexo.Game.Race;

/// <summary>The race camera's views in the order the camera button cycles them: the chase a race starts with, a near
/// chase, a far one high above, then two from the car itself, over the bonnet and at the front bumper.</summary>
public static class CameraPresets
{
    public static readonly IReadOnlyList<CameraPreset> All =
    [
        new("CHASE", 2.6f, 1.09f),
        new("NEAR", 1.6f, 0.9f),
        new("FAR", 5.0f, 3.0f),
        // Over the bonnet a little ahead of the windscreen, and low at the front bumper.
        new("HOOD", 0f, 0f, new Vector2(-0.12f, 0.95f)),
        new("BUMPER", 0f, 0f, new Vector2(-0.52f, 0.3f)),
    ];

    /// <summary>The preset after <paramref name="current"/>, back to the first after the last.</summary>
    public static int Next(int current) => current + 1 >= All.Count ? 0 : current + 1;

    public static void Apply(VehicleCamera camera, int preset)
    {
        var p = All[preset];
        camera.followDistance = p.FollowDistance;
        camera.followHeight = p.FollowHeight;
        camera.mount = p.Mount;
    }
}
