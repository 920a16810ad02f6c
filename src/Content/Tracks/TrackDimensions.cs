namespace Vexo.Content.Tracks;

/// <summary>The cross-section shared by every circuit, in metres from the centre line.</summary>
public static class TrackDimensions
{
    /// <summary>Half the asphalt: 15 m of road fits eleven cars on the grid and three abreast in a bend.</summary>
    public const float RoadHalfWidth = 7.5f;
    public const float CurbWidth = 1.2f;
    /// <summary>Where the barriers' inner faces stand.</summary>
    public const float BarrierOffset = 10f;
    public const float BarrierThickness = 0.6f;
    public const float BarrierHeight = 1.1f;
    /// <summary>Spacing of the road's cross-sections along the centre line.</summary>
    public const float SegmentLength = 4f;
    /// <summary>Spacing of the waypoints along the centre line.</summary>
    public const float WaypointSpacing = 50f;
    /// <summary>How far the ground sinks below the road beside it, so it never shows through.</summary>
    public const float GroundDrop = 0.35f;

    /// <summary>The edge of the drivable width (asphalt and curbs) that the computer drivers keep inside.</summary>
    public const float DrivableHalfWidth = RoadHalfWidth + CurbWidth;
}
