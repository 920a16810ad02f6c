using System.Numerics;

namespace Vexo.Platform.Graphics;

/// <summary>Builds meshes by code: triangles, quads and the basic solids, each with its own colour, all in one
/// vertex list so a whole model or a whole stretch of scenery becomes one mesh (one draw call).</summary>
public sealed class MeshBuilder
{
    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    readonly List<Color> colors = new();
    readonly List<int> indices = new();
    readonly List<Vector2> texCoords = new();
    bool textured;

    /// <summary>Applied to every vertex added from now on (a local placement inside the model).</summary>
    public Matrix4x4 Placement { get; set; } = Matrix4x4.Identity;

    public int VertexCount => positions.Count;

    /// <summary>When set, every vertex added without texture coordinates gets them from where it lands seen from above:
    /// its X and Z over this many metres a texture (for ground that wears a repeating texture).</summary>
    public float? TextureFromAbove { get; set; }

    /// <summary>The mesh so far; with texture coordinates if any vertex was given them (the others at 0, 0).</summary>
    public Mesh Build(string name) =>
        new(name, positions.ToArray(), normals.ToArray(), colors.ToArray(), indices.ToArray(), textured ? texCoords.ToArray() : null);

    public int AddVertex(Vector3 position, Vector3 normal, Color color)
    {
        positions.Add(Vector3.Transform(position, Placement));
        normals.Add(Vector3.Normalize(Vector3.TransformNormal(normal, Placement)));
        colors.Add(color);
        if (TextureFromAbove is { } size)
        {
            var p = positions[^1];
            texCoords.Add(new Vector2(p.X, p.Z) / size);
            textured = true;
        }
        else texCoords.Add(Vector2.Zero);
        return positions.Count - 1;
    }

    /// <summary>A vertex at a point of the texture the mesh will wear.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Color color, Vector2 texCoord)
    {
        var index = AddVertex(position, normal, color);
        texCoords[index] = texCoord;
        textured = true;
        return index;
    }

    public void AddTriangleIndices(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>A flat-shaded triangle, counter-clockwise when seen from its front.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        var n = Vector3.Cross(b - a, c - a);
        n = n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY;
        AddTriangleIndices(AddVertex(a, n, color), AddVertex(b, n, color), AddVertex(c, n, color));
    }

    /// <summary>A flat-shaded quad a-b-c-d, counter-clockwise when seen from its front.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color) => AddQuad(a, b, c, d, color, null);

    /// <summary>A flat quad a-b-c-d wearing the texture between the four texture points given for its corners.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, Vector2 ta, Vector2 tb, Vector2 tc, Vector2 td) =>
        AddQuad(a, b, c, d, color, [ta, tb, tc, td]);

    /// <summary>A box centred on <paramref name="center"/> with the given full size.</summary>
    public void Box(Vector3 center, Vector3 size, Color color)
    {
        var h = size * 0.5f;
        Vector3 P(float x, float y, float z) => center + new Vector3(x * h.X, y * h.Y, z * h.Z);
        Quad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), color);     // +Z
        Quad(P(1, -1, -1), P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), color); // -Z
        Quad(P(1, -1, 1), P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), color);     // +X
        Quad(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), color); // -X
        Quad(P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), P(-1, 1, -1), color);     // +Y
        Quad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), color); // -Y
    }

    /// <summary>A plane of the given size on the XZ plane, facing up.</summary>
    public void Plane(Vector3 center, float sizeX, float sizeZ, Color color)
    {
        float x = sizeX / 2, z = sizeZ / 2;
        Quad(center + new Vector3(-x, 0, z), center + new Vector3(x, 0, z), center + new Vector3(x, 0, -z), center + new Vector3(-x, 0, -z), color);
    }

    /// <summary>A cylinder along Y (a cone when <paramref name="topRadius"/> is 0), smooth-sided, with caps.</summary>
    public void Cylinder(Vector3 baseCenter, float radius, float topRadius, float height, int sides, Color color)
    {
        var top = baseCenter + new Vector3(0, height, 0);
        var slope = (radius - topRadius) / height;
        for (var i = 0; i < sides; i++)
        {
            float a0 = MathF.Tau * i / sides, a1 = MathF.Tau * (i + 1) / sides;
            Vector3 d0 = new(MathF.Cos(a0), 0, MathF.Sin(a0)), d1 = new(MathF.Cos(a1), 0, MathF.Sin(a1));
            var n0 = Vector3.Normalize(d0 + new Vector3(0, slope, 0));
            var n1 = Vector3.Normalize(d1 + new Vector3(0, slope, 0));
            int b0 = AddVertex(baseCenter + d0 * radius, n0, color), b1 = AddVertex(baseCenter + d1 * radius, n1, color);
            int t0 = AddVertex(top + d0 * topRadius, n0, color), t1 = AddVertex(top + d1 * topRadius, n1, color);
            AddTriangleIndices(b0, t1, b1);
            AddTriangleIndices(b0, t0, t1);
            Triangle(baseCenter, baseCenter + d0 * radius, baseCenter + d1 * radius, color);
            if (topRadius > 0) Triangle(top, top + d1 * topRadius, top + d0 * topRadius, color);
        }
    }

    /// <summary>A UV sphere, smooth-shaded.</summary>
    public void Sphere(Vector3 center, float radius, int rings, int segments, Color color)
    {
        var start = VertexCount;
        for (var r = 0; r <= rings; r++)
        {
            var phi = MathF.PI * r / rings;
            for (var s = 0; s <= segments; s++)
            {
                var theta = MathF.Tau * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                AddVertex(center + n * radius, n, color);
            }
        }
        for (var r = 0; r < rings; r++)
            for (var s = 0; s < segments; s++)
            {
                int a = start + r * (segments + 1) + s, b = a + segments + 1;
                AddTriangleIndices(a, a + 1, b);
                AddTriangleIndices(a + 1, b + 1, b);
            }
    }

    void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, Vector2[]? corners)
    {
        var n = Vector3.Cross(b - a, d - a);
        n = n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY;
        int Corner(Vector3 p, int k) => corners == null ? AddVertex(p, n, color) : AddVertex(p, n, color, corners[k]);
        int ia = Corner(a, 0), ib = Corner(b, 1), ic = Corner(c, 2), id = Corner(d, 3);
        AddTriangleIndices(ia, ib, ic);
        AddTriangleIndices(ia, ic, id);
    }
}
