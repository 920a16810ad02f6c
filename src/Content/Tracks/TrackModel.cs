using System.Numerics;
using Vexo.Platform.Graphics;
using static Vexo.Content.Tracks.TrackDimensions;

namespace Vexo.Content.Tracks;

/// <summary>Everything generated for one circuit, built once and shared by every load of its scene: the meshes,
/// the collision shapes, the waypoint and start-slot poses and the driving line.</summary>
public sealed class TrackModel
{
    public const int StartSlotCount = 12;
    const float GridFirstRow = 9f;
    const float GridRowSpacing = 9f;
    const float GridColumnOffset = 4f;
    const float SlotLift = 0.5f;
    /// <summary>Models kept made: the track raced and the one the level selection shows.</summary>
    const int Kept = 2;
    static readonly Lock gate = new();
    static readonly List<(int Index, Lazy<TrackModel> Model)> kept = new();

    readonly Lazy<TrackVisuals> visuals;

    TrackModel(TrackLayout layout)
    {
        Layout = layout;
        var line = layout.CenterLine;
        Frames = RoadFrame.Along(line, SegmentLength);
        int seed = 7919 * (layout.Index + 1);
        var land = new Landscape(new RoadProximity(Frames), layout.Theme.Scenery, seed);
        Waypoints = RoadFrame.Along(line, WaypointSpacing);
        StartSlots = Enumerable.Range(0, StartSlotCount).Select(k => StartSlot(line, k)).ToArray();
        DrivingLine = line.Sample(SegmentLength);
        var terrain = new TerrainMesh(land);
        visuals = new Lazy<TrackVisuals>(() => new TrackVisuals(layout, Frames, land, terrain, seed));
        SurfaceCollider = RoadMesh.BuildSurfaceCollider(Frames);
        BarrierCollider = RoadMesh.BuildBarrierCollider(Frames);
        GroundCollider = terrain.BuildCollider();
    }

    public TrackLayout Layout { get; }
    public IReadOnlyList<RoadFrame> Frames { get; }
    /// <summary>The lit, fogged ground: terrain (wearing its ground texture), and the sea on the coast. The drawn
    /// meshes (this, the road's and the props') are made together the first time one of them is asked for.</summary>
    public IReadOnlyList<Mesh> Ground => visuals.Value.Ground;
    /// <summary>The lit, fogged road that stands on it, with its barriers, wearing the road texture.</summary>
    public IReadOnlyList<Mesh> Road => visuals.Value.Road;
    /// <summary>What stands over the road in plain colours: the start gantry.</summary>
    public IReadOnlyList<Mesh> Fixtures => visuals.Value.Fixtures;
    /// <summary>The props for the low, medium and high presets, each whole: lit meshes, the parts that shine in the
    /// dark (lamps, lit windows), drawn unlit, and the parts that wear the trackside art (boards, crowds).</summary>
    public IReadOnlyList<(IReadOnlyList<Mesh> Lit, IReadOnlyList<Mesh> Glow, IReadOnlyList<Mesh> Printed)> Scenery => visuals.Value.Scenery;
    public Mesh SurfaceCollider { get; }
    public Mesh BarrierCollider { get; }
    public Mesh GroundCollider { get; }
    /// <summary>One cross-section per waypoint, the first on the start/finish line.</summary>
    public IReadOnlyList<RoadFrame> Waypoints { get; }
    /// <summary>The starting grid, two staggered columns behind the line, pole position first.</summary>
    public IReadOnlyList<RoadFrame> StartSlots { get; }
    /// <summary>The centre line in driving order from the start line, for the computer drivers.</summary>
    public IReadOnlyList<Vector3> DrivingLine { get; }

    /// <summary>The model of track <paramref name="index"/>, made the first time it is asked for. The last two tracks
    /// asked for stay made; one dropped from them is made afresh (the same again) when next asked for, so a run that
    /// visits every circuit doesn't keep them all. A request while another thread makes the model waits for that one.</summary>
    public static TrackModel Get(int index)
    {
        var layout = TrackLayouts.All[index];
        Lazy<TrackModel>? model = null;
        lock (gate)
        {
            for (var i = 0; i < kept.Count; i++)
            {
                if (kept[i].Index != index) continue;
                model = kept[i].Model;
                kept.RemoveAt(i);
                break;
            }
            model ??= new Lazy<TrackModel>(() => new TrackModel(layout));
            kept.Insert(0, (index, model));
            if (kept.Count > Kept) kept.RemoveAt(Kept);
        }
        return model.Value;
    }

    /// <summary>Makes the model of track <paramref name="index"/> ahead of its race, on a background thread, with the
    /// drawn meshes only when a window will draw them.</summary>
    public static void MakeAhead(int index, bool drawn)
    {
        var model = Get(index);
        if (drawn) _ = model.Ground;
    }

    static RoadFrame StartSlot(CenterLine line, int k)
    {
        int row = k / 2, column = k % 2;
        float back = GridFirstRow + row * GridRowSpacing + column * GridRowSpacing / 2f;
        var frame = RoadFrame.On(line, line.Length - back);
        return frame with { Position = frame.At(column == 0 ? -GridColumnOffset : GridColumnOffset, SlotLift) };
    }
}
