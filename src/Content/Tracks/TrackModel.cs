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
        float outsideSide = TotalTurn(Frames) < 0f ? -1f : 1f;

        var solid = new MeshChunks(220f);
        var glow = new MeshChunks(220f);
        TrackDressing.Dress(new SceneryPlanter(land, line, seed, solid, glow, outsideSide), layout.Theme);
        var terrain = new TerrainMesh(land);
        var ground = new List<Mesh>(terrain.BuildVisual(layout.Theme));
        if (layout.Theme.Scenery == SceneryKind.Coast) ground.Add(Sea(land));
        Ground = ground;
        StaticMeshes = RoadMesh.BuildVisual(Frames, layout.Theme);
        Scenery = Enumerable.Range(0, 3).Select(tier => (solid.Build("Scenery", tier), glow.Build("Lights", tier))).ToArray();
        SurfaceCollider = RoadMesh.BuildSurfaceCollider(Frames);
        BarrierCollider = RoadMesh.BuildBarrierCollider(Frames);
        GroundCollider = terrain.BuildCollider();
    }

    public TrackLayout Layout { get; }
    public IReadOnlyList<RoadFrame> Frames { get; }
    /// <summary>The lit, fogged ground: terrain, and the sea on the coast.</summary>
    public IReadOnlyList<Mesh> Ground { get; }
    /// <summary>The lit, fogged road that stands on it: road, barriers, gantry.</summary>
    public IReadOnlyList<Mesh> StaticMeshes { get; }
    /// <summary>The props for the low, medium and high presets, each whole: lit meshes, and the parts that shine in the
    /// dark (lamps, lit windows), drawn unlit.</summary>
    public IReadOnlyList<(IReadOnlyList<Mesh> Lit, IReadOnlyList<Mesh> Glow)> Scenery { get; }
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

    static RoadFrame StartSlot(CenterLine line, int k)
    {
        int row = k / 2, column = k % 2;
        float back = GridFirstRow + row * GridRowSpacing + column * GridRowSpacing / 2f;
        var frame = RoadFrame.On(line, line.Length - back);
        return frame with { Position = frame.At(column == 0 ? -GridColumnOffset : GridColumnOffset, SlotLift) };
    }

    /// <summary>Sum of the heading changes round the loop: negative for a loop driven clockwise seen from above.</summary>
    static float TotalTurn(IReadOnlyList<RoadFrame> frames)
    {
        float sum = 0f;
        for (int i = 0; i < frames.Count; i++)
        {
            var (a, b) = (frames[i].Forward, frames[(i + 1) % frames.Count].Forward);
            sum += MathF.Atan2(Vector3.Cross(a, b).Y, Vector3.Dot(a, b));
        }
        return sum;
    }

    static Mesh Sea(Landscape land)
    {
        var (min, max) = land.Road.Bounds();
        var b = new MeshBuilder();
        var centre = new Vector3((min.X + max.X) / 2f, Landscape.SeaLevel, (min.Y + max.Y) / 2f);
        b.Plane(centre, max.X - min.X + 1400f, max.Y - min.Y + 1400f, new Color(46, 110, 168));
        return b.Build("Sea");
    }
}
