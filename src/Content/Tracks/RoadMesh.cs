using System.Numerics;
using Vexo.Platform.Graphics;
using static Vexo.Content.Tracks.TrackDimensions;

namespace Vexo.Content.Tracks;

/// <summary>Builds the road as one strip of cross-sections: asphalt with painted lines, red-and-white curbs, a gravel
/// shoulder and a barrier each side, the chequered start line on the first section; and the flat and walled
/// shapes that the cars collide with.</summary>
public static class RoadMesh
{
    const int SectionsPerChunk = 40;
    const float LineWidth = 0.3f;
    const float DashHalfWidth = 0.15f;
    const float CurbRise = 0.06f;
    const float BarrierFoot = -0.5f;
    const float ColliderWallHeight = 1.8f;
    const float PoolRadius = 6f;
    static readonly Color Paint = new(236, 236, 230);
    static readonly Color LampPool = new(168, 146, 112);

    /// <summary>The visible road in chunks of a few hundred metres.</summary>
    public static IReadOnlyList<Mesh> BuildVisual(IReadOnlyList<RoadFrame> frames, TrackTheme theme)
    {
        var meshes = new List<Mesh>();
        var shoulder = Color.Lerp(theme.Road, theme.Ground, 0.45f);
        var noise = new ValueNoise(77);
        for (int start = 0; start < frames.Count; start += SectionsPerChunk)
        {
            var b = new MeshBuilder();
            for (int i = start; i < Math.Min(start + SectionsPerChunk, frames.Count); i++)
            {
                var (f0, f1) = (frames[i], frames[(i + 1) % frames.Count]);
                Color Asphalt(int k, RoadFrame f) => Lamplit(theme, f.Distance, theme.Road.Scaled(1f + 0.05f * noise.At(k * 4f, 0f, 24f)));
                var (asphalt, next) = (Asphalt(i, f0), Asphalt(i + 1, f1));
                if (i == 0) Chequer(b, f0, f1);
                else
                {
                    Band(b, f0, f1, -RoadHalfWidth + LineWidth, -DashHalfWidth, 0f, asphalt, next);
                    if (i % 2 == 0) Band(b, f0, f1, -DashHalfWidth, DashHalfWidth, 0f, Paint);
                    else Band(b, f0, f1, -DashHalfWidth, DashHalfWidth, 0f, asphalt, next);
                    Band(b, f0, f1, DashHalfWidth, RoadHalfWidth - LineWidth, 0f, asphalt, next);
                }
                foreach (var side in new[] { -1f, 1f })
                {
                    Band(b, f0, f1, side * (RoadHalfWidth - LineWidth), side * RoadHalfWidth, 0f, Paint);
                    var curb = i % 2 == 0 ? theme.CurbA : theme.CurbB;
                    Band(b, f0, f1, side * RoadHalfWidth, side * DrivableHalfWidth, CurbRise, curb);
                    Lip(b, f0, f1, side * RoadHalfWidth, CurbRise, side, curb.Scaled(0.8f));
                    Band(b, f0, f1, side * DrivableHalfWidth, side * BarrierOffset, 0f, shoulder);
                    var panel = (i / 3) % 2 == 0 ? theme.Barrier : theme.Barrier.Scaled(0.86f);
                    Wall(b, f0, f1, side, BarrierHeight, panel, theme.Barrier.Scaled(0.7f));
                }
            }
            meshes.Add(b.Build($"Road {start / SectionsPerChunk}"));
        }
        meshes.Add(Gantry(frames[0], theme));
        return meshes;
    }

    /// <summary>Pools of warm light on the asphalt under the street lamps, baked into its colour.</summary>
    static Color Lamplit(TrackTheme theme, float distance, Color asphalt)
    {
        if (theme.LampSpacing <= 0f) return asphalt;
        float fromLamp = MathF.Abs(distance - MathF.Round(distance / theme.LampSpacing) * theme.LampSpacing);
        float pool = MathF.Exp(-fromLamp * fromLamp / (2f * PoolRadius * PoolRadius));
        return Color.Lerp(asphalt, LampPool, 0.5f * pool);
    }

    /// <summary>The drivable surface from barrier to barrier, flat across.</summary>
    public static Mesh BuildSurfaceCollider(IReadOnlyList<RoadFrame> frames)
    {
        var b = new MeshBuilder();
        for (int i = 0; i < frames.Count; i++)
            Band(b, frames[i], frames[(i + 1) % frames.Count], -BarrierOffset - BarrierThickness,
                BarrierOffset + BarrierThickness, 0f, Color.White);
        return b.Build("Road Collider");
    }

    /// <summary>Both barriers as solid walls, taller than they look so a car on a curb can't hop them.</summary>
    public static Mesh BuildBarrierCollider(IReadOnlyList<RoadFrame> frames)
    {
        var b = new MeshBuilder();
        for (int i = 0; i < frames.Count; i++)
            foreach (var side in new[] { -1f, 1f })
                Wall(b, frames[i], frames[(i + 1) % frames.Count], side, ColliderWallHeight, Color.White, Color.White);
        return b.Build("Barrier Collider");
    }

    /// <summary>A strip between two offsets across the road, facing up.</summary>
    static void Band(MeshBuilder b, RoadFrame f0, RoadFrame f1, float from, float to, float up, Color color) =>
        Band(b, f0, f1, from, to, up, color, color);

    /// <summary>A strip whose colour shades from <paramref name="near"/> at the first section to
    /// <paramref name="far"/> at the second.</summary>
    static void Band(MeshBuilder b, RoadFrame f0, RoadFrame f1, float from, float to, float up, Color near, Color far)
    {
        if (from > to) (from, to) = (to, from);
        Vector3 a = f0.At(from, up), c = f0.At(to, up), d = f1.At(to, up), e = f1.At(from, up);
        var n = Vector3.Normalize(Vector3.Cross(c - a, e - a));
        int ia = b.AddVertex(a, n, near), ic = b.AddVertex(c, n, near), id = b.AddVertex(d, n, far), ie = b.AddVertex(e, n, far);
        b.AddTriangleIndices(ia, ic, id);
        b.AddTriangleIndices(ia, id, ie);
    }

    /// <summary>The little step up from the asphalt to a curb, facing the road.</summary>
    static void Lip(MeshBuilder b, RoadFrame f0, RoadFrame f1, float across, float height, float side, Color color)
    {
        if (side > 0) b.Quad(f1.At(across, 0f), f0.At(across, 0f), f0.At(across, height), f1.At(across, height), color);
        else b.Quad(f0.At(across, 0f), f1.At(across, 0f), f1.At(across, height), f0.At(across, height), color);
    }

    /// <summary>A barrier on one side: inner face, top and outer face.</summary>
    static void Wall(MeshBuilder b, RoadFrame f0, RoadFrame f1, float side, float height, Color face, Color top)
    {
        float inner = side * BarrierOffset, outer = side * (BarrierOffset + BarrierThickness);
        var (a0, a1) = side > 0 ? (f0, f1) : (f1, f0);
        b.Quad(a1.At(inner, BarrierFoot), a0.At(inner, BarrierFoot), a0.At(inner, height), a1.At(inner, height), face);
        b.Quad(a0.At(outer, BarrierFoot), a1.At(outer, BarrierFoot), a1.At(outer, height), a0.At(outer, height), face.Scaled(0.8f));
        if (side > 0) b.Quad(f0.At(inner, height), f0.At(outer, height), f1.At(outer, height), f1.At(inner, height), top);
        else b.Quad(f0.At(outer, height), f0.At(inner, height), f1.At(inner, height), f1.At(outer, height), top);
    }

    /// <summary>The start/finish line: two rows of black and white squares across the asphalt.</summary>
    static void Chequer(MeshBuilder b, RoadFrame f0, RoadFrame f1)
    {
        const int columns = 14;
        float width = (RoadHalfWidth - LineWidth) * 2f / columns;
        var mid = f0 with { Position = (f0.Position + f1.Position) / 2f };
        for (int row = 0; row < 2; row++)
        {
            var (near, far) = row == 0 ? (f0, mid) : (mid, f1);
            for (int c = 0; c < columns; c++)
            {
                float from = -RoadHalfWidth + LineWidth + c * width;
                Band(b, near, far, from, from + width, 0f, (c + row) % 2 == 0 ? Paint : new Color(30, 30, 34));
            }
        }
    }

    /// <summary>The start/finish gantry: two posts outside the barriers and a chequered beam over the road.</summary>
    static Mesh Gantry(RoadFrame frame, TrackTheme theme)
    {
        const float postOffset = BarrierOffset + 1.8f, beamHeight = 7f;
        var b = new MeshBuilder
        {
            Placement = Matrix4x4.CreateWorld(frame.Position, frame.Forward, Vector3.UnitY),
        };
        var steel = new Color(70, 74, 82);
        foreach (var side in new[] { -1f, 1f })
            b.Box(new Vector3(side * postOffset, beamHeight / 2f, 0f), new Vector3(0.7f, beamHeight + 1f, 0.7f), steel);
        b.Box(new Vector3(0f, beamHeight, 0f), new Vector3(postOffset * 2f + 0.7f, 1.6f, 0.5f), steel);
        const int squares = 24;
        float size = (postOffset * 2f - 1f) / squares;
        for (int i = 0; i < squares; i++)
            for (int row = 0; row < 2; row++)
            {
                var color = (i + row) % 2 == 0 ? Paint : new Color(24, 24, 28);
                float x = -postOffset + 0.5f + (i + 0.5f) * size;
                b.Box(new Vector3(x, beamHeight - 0.35f + row * 0.7f, 0f), new Vector3(size, 0.7f, 0.56f), color);
            }
        b.Box(new Vector3(0f, beamHeight + 1.3f, 0f), new Vector3(9f, 1f, 0.4f), theme.CurbA);
        return b.Build("Gantry");
    }
}
