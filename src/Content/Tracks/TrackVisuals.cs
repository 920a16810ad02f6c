using System.Numerics;
using Vexo.Platform.Graphics;
using Vexo.Platform.Vehicles;

namespace Vexo.Content.Tracks;

/// <summary>The meshes of one circuit that are only ever drawn: the ground, the road with its barriers and gantry,
/// and the props for each quality preset. A run without a window never makes them.</summary>
sealed class TrackVisuals
{
    public TrackVisuals(TrackLayout layout, IReadOnlyList<RoadFrame> frames, Landscape land, TerrainMesh terrain, int seed)
    {
        var solid = new MeshChunks(220f);
        var glow = new MeshChunks(220f);
        var printed = new MeshChunks(220f);
        float outsideSide = TotalTurn(frames) < 0f ? -1f : 1f;
        TrackDressing.Dress(new SceneryPlanter(land, layout.CenterLine, seed, solid, glow, printed, outsideSide), layout.Theme);
        var ground = new List<Mesh>(terrain.BuildVisual(layout.Theme));
        if (layout.Theme.Scenery == SceneryKind.Coast) ground.Add(Sea(land));
        Ground = ground;
        Road = RoadMesh.BuildVisual(frames, layout.Theme, RacingLineOffsets(layout, frames));
        Fixtures = [RoadMesh.BuildGantry(frames, layout.Theme)];
        Scenery = Enumerable.Range(0, 3).Select(tier => (solid.Build("Scenery", tier), glow.Build("Lights", tier), printed.Build("Signs", tier))).ToArray();
    }

    public IReadOnlyList<Mesh> Ground { get; }
    /// <summary>The road and its barriers, wearing <see cref="Textures.RoadTexture"/>.</summary>
    public IReadOnlyList<Mesh> Road { get; }

    /// <summary>What stands over the road in plain colours: the start gantry.</summary>
    public IReadOnlyList<Mesh> Fixtures { get; }
    public IReadOnlyList<(IReadOnlyList<Mesh> Lit, IReadOnlyList<Mesh> Glow, IReadOnlyList<Mesh> Printed)> Scenery { get; }

    /// <summary>How far right of the centre the computer drivers' line runs at each frame: where the rubber lies.</summary>
    static float[] RacingLineOffsets(TrackLayout layout, IReadOnlyList<RoadFrame> frames)
    {
        var line = RacingLine.Build(layout.CenterLine.Sample(TrackDimensions.SegmentLength), TrackDimensions.DrivableHalfWidth);
        var offsets = new float[frames.Count];
        var hint = -1;
        for (var i = 0; i < frames.Count; i++)
        {
            hint = line.Nearest(frames[i].Position, hint);
            offsets[i] = line.Offset(hint);
        }
        return offsets;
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
