using System.Numerics;
using Vexo.Platform.Core;

namespace Vexo.Platform.Vehicles;

/// <summary>What a track scene tells the computer drivers about its road: the closed centre line in driving order
/// (from the start line, without repeating the first point at the end), the road's half-width, and the waypoint
/// objects in their order. At every physics step it works out the <see cref="Traffic"/> on it, before any car's
/// driver looks (the path is part of the track scene, whose objects start before any car).</summary>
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

    /// <summary>The cars on the track this step.</summary>
    public Traffic Traffic { get; private set; } = new();

    /// <summary>The racing line through this track, worked out once on first use; none for a path of under three points.</summary>
    public RacingLine? Line => line ??= centerLine.Count >= 3 ? RacingLine.Build(centerLine, halfWidth) : null;

    protected override void FixedUpdate()
    {
        if (Line is { } l) Traffic.Update(Runtime, l);
    }

    protected override void OnCloned(Component original) => Traffic = new Traffic();

    /// <summary>The track path of the running scene, if it has one.</summary>
    public static TrackPath? Find(Runtime runtime) => runtime.FindComponent<TrackPath>();
}
