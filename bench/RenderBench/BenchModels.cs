using System.Numerics;
using Vexo.Platform.Graphics;

namespace Vexo.RenderBench;

/// <summary>The benchmark's flat-shaded low-poly props: trees, rocks, tiled ground and a car. Each comes back as
/// one mesh, so a prop is one draw call and copies can share it.</summary>
static class BenchModels
{
    static readonly Color Trunk = new(112, 78, 52);

    /// <summary>A pine: a trunk and three stacked cones in a shade of green.</summary>
    public static Mesh Pine(Color leaves)
    {
        var b = new MeshBuilder();
        b.Cylinder(Vector3.Zero, 0.35f, 0.25f, 1.6f, 6, Trunk);
        for (var i = 0; i < 3; i++)
        {
            var shade = leaves.Scaled(1f + i * 0.08f);
            b.Cylinder(new Vector3(0, 1.2f + i * 1.25f, 0), 2.1f - i * 0.5f, 0f, 2.3f - i * 0.3f, 7, shade);
        }
        return b.Build("Pine");
    }

    /// <summary>A round tree: a trunk and a lumpy crown of flat faces.</summary>
    public static Mesh RoundTree(Color leaves, int seed)
    {
        var b = new MeshBuilder();
        b.Cylinder(Vector3.Zero, 0.3f, 0.22f, 2f, 6, Trunk);
        Lump(b, new Vector3(0, 3.2f, 0), new Vector3(1.9f, 1.7f, 1.9f), 0.22f, leaves, seed);
        return b.Build("RoundTree");
    }

    /// <summary>A grey boulder with a jittered, faceted surface.</summary>
    public static Mesh Rock(int seed)
    {
        var b = new MeshBuilder();
        Lump(b, new Vector3(0, 0.4f, 0), new Vector3(1.3f, 0.9f, 1.1f), 0.3f, new Color(138, 136, 132), seed);
        return b.Build("Rock");
    }

    /// <summary>Square ground of <paramref name="size"/> metres in tiles of slightly different greens.</summary>
    public static Mesh Ground(float size, int tiles, int seed)
    {
        var random = new Random(seed);
        var b = new MeshBuilder();
        var step = size / tiles;
        var start = -size / 2;
        for (var z = 0; z < tiles; z++)
            for (var x = 0; x < tiles; x++)
            {
                var shade = 0.92f + random.NextSingle() * 0.14f;
                var color = new Color(100, 152, 72).Scaled(shade);
                float x0 = start + x * step, z0 = start + z * step;
                b.Quad(new Vector3(x0, 0, z0 + step), new Vector3(x0 + step, 0, z0 + step), new Vector3(x0 + step, 0, z0), new Vector3(x0, 0, z0), color);
            }
        return b.Build("Ground");
    }

    /// <summary>A sports car about 4.4 m long, facing -Z, its wheels on the ground.</summary>
    public static Mesh Car(Color paint)
    {
        var b = new MeshBuilder();
        var dark = new Color(34, 36, 42);
        var glass = new Color(60, 84, 110);
        b.Box(new Vector3(0, 0.62f, 0), new Vector3(1.9f, 0.5f, 4.4f), paint);
        b.Box(new Vector3(0, 0.86f, -1.45f), new Vector3(1.5f, 0.06f, 1.2f), paint.Scaled(0.9f));
        b.Box(new Vector3(0, 0.42f, 0), new Vector3(1.96f, 0.16f, 4.3f), dark);
        Hull(b, new Vector3(0, 0.87f, 0.25f), 1.6f, 1.3f, 2.1f, 1.3f, 0.55f, glass, paint);
        b.Box(new Vector3(0, 1.0f, 2.05f), new Vector3(1.7f, 0.08f, 0.34f), paint);
        b.Box(new Vector3(-0.7f, 0.88f, 2.05f), new Vector3(0.1f, 0.22f, 0.1f), dark);
        b.Box(new Vector3(0.7f, 0.88f, 2.05f), new Vector3(0.1f, 0.22f, 0.1f), dark);
        b.Box(new Vector3(-0.62f, 0.68f, -2.2f), new Vector3(0.42f, 0.14f, 0.04f), new Color(255, 246, 214));
        b.Box(new Vector3(0.62f, 0.68f, -2.2f), new Vector3(0.42f, 0.14f, 0.04f), new Color(255, 246, 214));
        b.Box(new Vector3(-0.66f, 0.7f, 2.2f), new Vector3(0.4f, 0.12f, 0.04f), new Color(220, 30, 36));
        b.Box(new Vector3(0.66f, 0.7f, 2.2f), new Vector3(0.4f, 0.12f, 0.04f), new Color(220, 30, 36));
        foreach (var (x, z) in new[] { (-0.92f, -1.35f), (0.92f, -1.35f), (-0.92f, 1.4f), (0.92f, 1.4f) })
        {
            // A cylinder along Y laid on its side: its axis becomes X.
            var side = MathF.Sign(x);
            b.Placement = Matrix4x4.CreateRotationZ(-side * MathF.PI / 2) * Matrix4x4.CreateTranslation(x - side * 0.16f, 0.38f, z);
            b.Cylinder(Vector3.Zero, 0.38f, 0.38f, 0.32f, 12, dark);
            b.Cylinder(new Vector3(0, 0.33f, 0), 0.22f, 0.22f, 0.01f, 8, new Color(190, 194, 200));
        }
        b.Placement = Matrix4x4.Identity;
        return b.Build("Car");
    }

    /// <summary>A cabin: a box whose top is narrower and shorter than its base, glass on the slopes.</summary>
    static void Hull(MeshBuilder b, Vector3 baseCenter, float baseWidth, float topWidth, float baseLength, float topLength, float height, Color glass, Color roof)
    {
        float bw = baseWidth / 2, tw = topWidth / 2, bl = baseLength / 2, tl = topLength / 2;
        Vector3 P(float x, float y, float z) => baseCenter + new Vector3(x, y, z);
        Vector3 b0 = P(-bw, 0, bl), b1 = P(bw, 0, bl), b2 = P(bw, 0, -bl), b3 = P(-bw, 0, -bl);
        Vector3 t0 = P(-tw, height, tl * 0.7f), t1 = P(tw, height, tl * 0.7f), t2 = P(tw, height, -tl), t3 = P(-tw, height, -tl);
        b.Quad(t0, t1, t2, t3, roof);
        b.Quad(b2, b3, t3, t2, glass);   // windscreen, facing forward (-Z)
        b.Quad(b0, b1, t1, t0, glass);   // rear window
        b.Quad(b3, b0, t0, t3, glass);   // left
        b.Quad(b1, b2, t2, t1, glass);   // right
    }

    /// <summary>A faceted blob: an icosahedron-like sphere with every vertex pushed in or out a little.</summary>
    static void Lump(MeshBuilder b, Vector3 center, Vector3 radii, float jitter, Color color, int seed)
    {
        var random = new Random(seed);
        const int rings = 4, segments = 7;
        var points = new Vector3[rings + 1, segments];
        for (var r = 0; r <= rings; r++)
            for (var s = 0; s < segments; s++)
            {
                var phi = MathF.PI * r / rings;
                var theta = MathF.Tau * (s + (r % 2) * 0.5f) / segments;
                var d = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                var push = r == 0 || r == rings ? 1f : 1f + (random.NextSingle() - 0.5f) * 2f * jitter;
                points[r, s] = center + d * radii * push;
            }
        for (var r = 0; r < rings; r++)
            for (var s = 0; s < segments; s++)
            {
                var n = (s + 1) % segments;
                var shade = color.Scaled(0.9f + random.NextSingle() * 0.2f);
                if (r > 0) b.Triangle(points[r, s], points[r, n], points[r + 1, s], shade);
                if (r < rings - 1) b.Triangle(points[r, n], points[r + 1, n], points[r + 1, s], shade);
            }
    }
}
