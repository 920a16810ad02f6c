using System.Numerics;
using Vexo.Content.Textures;
using Vexo.Platform.Graphics;
using static Vexo.Content.Tracks.TrackDimensions;

namespace Vexo.Content.Tracks;

/// <summary>Builds the road as one strip of cross-sections: asphalt with painted lines and a rubbered racing line,
/// red-and-white curbs, a gravel shoulder and a barrier each side, the chequered start line on the first section;
/// the gantry over it; and the flat and walled shapes that the cars collide with.</summary>
public static class RoadMesh
{
    const int SectionsPerChunk = 40;
    const float LineWidth = 0.3f;
    const float DashHalfWidth = 0.15f;
    const float CurbRise = 0.06f;
    const float BarrierFoot = -0.5f;
    const float ColliderWallHeight = 1.8f;
    const float PoolRadius = 6f;
    /// <summary>The carriageway's columns, about this wide (m), so the rubber's band can shade across them.</summary>
    const float RubberColumn = 1.1f;
    const float RubberHalfWidth = 1.3f;
    const float RubberDarkening = 0.16f;
    static readonly Color Paint = new(236, 236, 230);
    static readonly Color LampPool = new(168, 146, 112);

    /// <summary>The visible road in chunks of a few hundred metres, wearing <see cref="RoadTexture"/>: along the road
    /// by distance, across it strip by strip. <paramref name="racingLine"/> gives, for each frame, how far right of the
    /// centre the cars' line runs; the asphalt is rubbered darker along it.</summary>
    public static IReadOnlyList<Mesh> BuildVisual(IReadOnlyList<RoadFrame> frames, TrackTheme theme, IReadOnlyList<float> racingLine)
    {
        var meshes = new List<Mesh>();
        var shoulder = Color.Lerp(theme.Road, theme.Ground, 0.45f);
        var noise = new ValueNoise(77);
        for (int start = 0; start < frames.Count; start += SectionsPerChunk)
        {
            var b = new MeshBuilder();
            for (int i = start; i < Math.Min(start + SectionsPerChunk, frames.Count); i++)
            {
                var next = (i + 1) % frames.Count;
                // The last section closes the loop: its far end lies a section on, not back at the start.
                var s = new Section(frames[i], frames[next], frames[i].Distance,
                    next == 0 ? frames[i].Distance + Vector3.Distance(frames[i].Position, frames[0].Position) : frames[next].Distance);
                Color Asphalt(int k, RoadFrame f) => Lamplit(theme, f.Distance, theme.Road.Scaled(1f + 0.05f * noise.At(k * 4f, 0f, 24f)));
                var (asphalt, farAsphalt) = (Asphalt(i, s.Near), Asphalt(i + 1, s.Far));
                var rubber = (racingLine[i], racingLine[next]);
                if (i == 0) Chequer(b, s);
                else
                {
                    Carriageway(b, s, -RoadHalfWidth + LineWidth, -DashHalfWidth, asphalt, farAsphalt, rubber);
                    var dash = i % 2 == 0 ? (Paint, Paint) : (asphalt, farAsphalt);
                    Carriageway(b, s, -DashHalfWidth, DashHalfWidth, dash.Item1, dash.Item2, rubber);
                    Carriageway(b, s, DashHalfWidth, RoadHalfWidth - LineWidth, asphalt, farAsphalt, rubber);
                }
                foreach (var side in new[] { -1f, 1f })
                {
                    Carriageway(b, s, side * (RoadHalfWidth - LineWidth), side * RoadHalfWidth, Paint, Paint, rubber);
                    var curb = i % 2 == 0 ? theme.CurbA : theme.CurbB;
                    Band(b, s, side * RoadHalfWidth, side * DrivableHalfWidth, CurbRise, curb, curb, KerbU);
                    Lip(b, s, side * RoadHalfWidth, CurbRise, side, curb.Scaled(0.8f));
                    Band(b, s, side * DrivableHalfWidth, side * BarrierOffset, 0f, shoulder, shoulder, GravelU);
                    var panel = (i / 3) % 2 == 0 ? theme.Barrier : theme.Barrier.Scaled(0.86f);
                    Wall(b, s, side, BarrierHeight, panel, theme.Barrier.Scaled(0.7f), textured: true);
                }
            }
            meshes.Add(b.Build($"Road {start / SectionsPerChunk}"));
        }
        return meshes;
    }

    /// <summary>The start/finish gantry over the first section.</summary>
    public static Mesh BuildGantry(IReadOnlyList<RoadFrame> frames, TrackTheme theme) => Gantry(frames[0], theme);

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
            Band(b, Section.Plain(frames, i), -BarrierOffset - BarrierThickness, BarrierOffset + BarrierThickness, 0f, Color.White, Color.White);
        return b.Build("Road Collider");
    }

    /// <summary>Both barriers as solid walls, taller than they look so a car on a curb can't hop them.</summary>
    public static Mesh BuildBarrierCollider(IReadOnlyList<RoadFrame> frames)
    {
        var b = new MeshBuilder();
        for (int i = 0; i < frames.Count; i++)
            foreach (var side in new[] { -1f, 1f })
                Wall(b, Section.Plain(frames, i), side, ColliderWallHeight, Color.White, Color.White, textured: false);
        return b.Build("Barrier Collider");
    }

    /// <summary>A strip of the carriageway between two offsets, split into columns about a metre wide so the rubber
    /// of the racing line (<paramref name="line"/>: its offset at either end) can darken it where the cars run.</summary>
    static void Carriageway(MeshBuilder b, Section s, float from, float to, Color near, Color far, (float Near, float Far) line)
    {
        if (from > to) (from, to) = (to, from);
        var columns = Math.Max(1, (int)MathF.Ceiling((to - from) / RubberColumn));
        for (var c = 0; c < columns; c++)
        {
            float a = from + (to - from) * c / columns, z = from + (to - from) * (c + 1) / columns;
            Quad(b, s, a, z, 0f, (x, end) => (end ? far : near).Scaled(Rubbered(x, end ? line.Far : line.Near)), AsphaltU);
        }
    }

    /// <summary>A strip between two offsets across the road, facing up, its colour shading from <paramref name="near"/>
    /// at the first section to <paramref name="far"/> at the second; textured across by <paramref name="u"/>.</summary>
    static void Band(MeshBuilder b, Section s, float from, float to, float up, Color near, Color far, Func<float, float>? u = null)
    {
        if (from > to) (from, to) = (to, from);
        Quad(b, s, from, to, up, (_, end) => end ? far : near, u);
    }

    /// <summary>The quad of a section between two offsets across it: each corner coloured by <paramref name="color"/>
    /// (given its offset, and whether it lies at the section's far end) and, with <paramref name="u"/>, textured.</summary>
    static void Quad(MeshBuilder b, Section s, float from, float to, float up, Func<float, bool, Color> color, Func<float, float>? u)
    {
        Vector3 a = s.Near.At(from, up), c = s.Near.At(to, up), d = s.Far.At(to, up), e = s.Far.At(from, up);
        var n = Vector3.Normalize(Vector3.Cross(c - a, e - a));
        int Corner(Vector3 p, float across, bool end) => u == null
            ? b.AddVertex(p, n, color(across, end))
            : b.AddVertex(p, n, color(across, end), new Vector2(u(across), RoadTexture.V(end ? s.FarDistance : s.NearDistance)));
        int ia = Corner(a, from, false), ic = Corner(c, to, false), id = Corner(d, to, true), ie = Corner(e, from, true);
        b.AddTriangleIndices(ia, ic, id);
        b.AddTriangleIndices(ia, id, ie);
    }

    /// <summary>The little step up from the asphalt to a curb, facing the road, on the kerb's inner edge.</summary>
    static void Lip(MeshBuilder b, Section s, float across, float height, float side, Color color)
    {
        Vector2 Uv(bool end) => new(KerbU(0f), RoadTexture.V(end ? s.FarDistance : s.NearDistance));
        if (side > 0) b.Quad(s.Far.At(across, 0f), s.Near.At(across, 0f), s.Near.At(across, height), s.Far.At(across, height), color, Uv(true), Uv(false), Uv(false), Uv(true));
        else b.Quad(s.Near.At(across, 0f), s.Far.At(across, 0f), s.Far.At(across, height), s.Near.At(across, height), color, Uv(false), Uv(true), Uv(true), Uv(false));
    }

    /// <summary>A barrier on one side: inner face, top and outer face; <paramref name="textured"/>, its panels wear the
    /// wall strip from foot to top.</summary>
    static void Wall(MeshBuilder b, Section s, float side, float height, Color face, Color top, bool textured)
    {
        float inner = side * BarrierOffset, outer = side * (BarrierOffset + BarrierThickness);
        var (a0, a1, d0, d1) = side > 0 ? (s.Near, s.Far, s.NearDistance, s.FarDistance) : (s.Far, s.Near, s.FarDistance, s.NearDistance);
        Vector2 Uv(float up, float distance) => new(RoadTexture.U(RoadTexture.Strip.Wall, (up - BarrierFoot) / (BarrierHeight - BarrierFoot)), RoadTexture.V(distance));
        void Face(Vector3 p, Vector3 q, Vector3 r, Vector3 t, Color color, Vector2 tp, Vector2 tq, Vector2 tr, Vector2 tt)
        {
            if (textured) b.Quad(p, q, r, t, color, tp, tq, tr, tt);
            else b.Quad(p, q, r, t, color);
        }
        Face(a1.At(inner, BarrierFoot), a0.At(inner, BarrierFoot), a0.At(inner, height), a1.At(inner, height), face,
            Uv(BarrierFoot, d1), Uv(BarrierFoot, d0), Uv(height, d0), Uv(height, d1));
        Face(a0.At(outer, BarrierFoot), a1.At(outer, BarrierFoot), a1.At(outer, height), a0.At(outer, height), face.Scaled(0.8f),
            Uv(BarrierFoot, d0), Uv(BarrierFoot, d1), Uv(height, d1), Uv(height, d0));
        Face(a0.At(inner, height), a0.At(outer, height), a1.At(outer, height), a1.At(inner, height), top,
            Uv(height, d0), Uv(height, d0), Uv(height, d1), Uv(height, d1));
    }

    /// <summary>The start/finish line: two rows of black and white squares across the asphalt.</summary>
    static void Chequer(MeshBuilder b, Section s)
    {
        const int columns = 14;
        float width = (RoadHalfWidth - LineWidth) * 2f / columns;
        var mid = s.Near with { Position = (s.Near.Position + s.Far.Position) / 2f };
        var midDistance = (s.NearDistance + s.FarDistance) / 2f;
        for (int row = 0; row < 2; row++)
        {
            var half = row == 0 ? new Section(s.Near, mid, s.NearDistance, midDistance) : new Section(mid, s.Far, midDistance, s.FarDistance);
            for (int c = 0; c < columns; c++)
            {
                float from = -RoadHalfWidth + LineWidth + c * width;
                var square = (c + row) % 2 == 0 ? Paint : new Color(30, 30, 34);
                Band(b, half, from, from + width, 0f, square, square, AsphaltU);
            }
        }
    }

    /// <summary>How much the racing line's rubber darkens the road <paramref name="across"/> metres from the centre.</summary>
    static float Rubbered(float across, float line)
    {
        var d = (across - line) / RubberHalfWidth;
        return 1f - RubberDarkening * MathF.Exp(-d * d);
    }

    static float AsphaltU(float across) => RoadTexture.U(RoadTexture.Strip.Asphalt, (across + RoadHalfWidth) / (2f * RoadHalfWidth));

    static float KerbU(float across) => RoadTexture.U(RoadTexture.Strip.Kerb, (MathF.Abs(across) - RoadHalfWidth) / CurbWidth);

    static float GravelU(float across) =>
        RoadTexture.U(RoadTexture.Strip.Gravel, (MathF.Abs(across) - DrivableHalfWidth) / (BarrierOffset - DrivableHalfWidth));

    /// <summary>One section of road between two frames, with how far along the road each lies.</summary>
    readonly record struct Section(RoadFrame Near, RoadFrame Far, float NearDistance, float FarDistance)
    {
        /// <summary>Section <paramref name="i"/>, for shapes that wear no texture.</summary>
        public static Section Plain(IReadOnlyList<RoadFrame> frames, int i) => new(frames[i], frames[(i + 1) % frames.Count], 0f, 0f);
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
