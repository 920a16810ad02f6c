using System.Numerics;
using Vexo.Platform.Core;

namespace Vexo.Platform.Vehicles;

/// <summary>What a track scene tells the computer drivers about its road: the closed centre line in driving order
/// (from the start line, without repeating the first point at the end), the road's half-width, and the waypoint
/// objects in their order.</summary>
public sealed class TrackPath : Component
{
    RacingLine? line;
    IReadOnlyList<Vector3> centerLine = Array.Empty<Vector3>();
    float halfWidth = 7f;

    public IReadOnlyList<Vector3> CenterLine
    {
        get => centerLine;
        set { centerLine = value; line = null; }
    }

    /// <summary>From the centre line to the road's edge (inside the barriers), in metres.</summary>
    public float HalfWidth
    {
        get => halfWidth;
        set { halfWidth = value; line = null; }
    }

    public IReadOnlyList<SceneObject> Waypoints { get; set; } = Array.Empty<SceneObject>();

    /// <summary>The racing line through this track, worked out once on first use; none for a path of under three points.</summary>
    public RacingLine? Line => line ??= centerLine.Count >= 3 ? RacingLine.Build(centerLine, halfWidth) : null;

    /// <summary>The track path of the running scene, if it has one.</summary>
    public static TrackPath? Find(Runtime runtime) => runtime.FindComponent<TrackPath>();
}
