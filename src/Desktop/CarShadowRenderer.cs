using System.Numerics;
using Raylib_cs;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Vehicles;
using Color = Vexo.Platform.Graphics.Color;
using Transform = Vexo.Platform.Core.Transform;

namespace Vexo.Desktop;

/// <summary>Lays the cars' shadows on the ground they stand on, as see-through dark shapes after the opaque meshes:
/// under every car a soft patch of shade that fades as the car leaves the ground, and the car's outline cast along
/// the sun, softened at its rim. Worked out each frame from where the cars are, they never lag a moving car. Two draw
/// calls for the whole field, and no memory taken once made.</summary>
sealed class CarShadowRenderer : IDisposable
{
    const int MostPoints = 64;
    /// <summary>How far over the ground the shapes lie (m), so they never sink into it.</summary>
    const float Lift = 0.035f;
    /// <summary>How far the sun's shadow softens out past its outline (m).</summary>
    const float Feather = 0.35f;
    /// <summary>The patch under a car, as a share of its footprint, and how dark it is on the ground.</summary>
    const float PatchSpread = 1.25f;
    const float PatchDarkness = 0.6f;
    /// <summary>How high (m) a car's origin may rise before its patch of shade is gone.</summary>
    const float PatchReach = 1.5f;
    /// <summary>Cars farther than this (m) throw shadows too small to be worth their triangles.</summary>
    const float Reach = 140f;
    static readonly Color Shade = new(0, 0, 0);

    readonly QuadBatch patches = new(16);
    readonly QuadBatch outlines = new(12 * 2 * MostPoints);
    readonly Vector2[] cast = new Vector2[MostPoints];
    readonly Vector2[] hull = new Vector2[MostPoints + 1];
    readonly SoftDot soft = new(64, 0.15f);

    /// <param name="fog">Where the scene's fog starts and ends, in metres from the eye: shadows fade into it.</param>
    public void Draw(Runtime runtime, SceneLighting? lighting, Vector3 eye, Vector2 fog)
    {
        var sun = Vector3.Normalize(lighting?.LightDirection ?? new Vector3(-0.4f, -1f, -0.3f));
        var darkness = SunDarkness(lighting, sun);
        foreach (var shadow in runtime.Components<CarShadow>())
        {
            if (!shadow.IsActiveAndEnabled) continue;
            var distance = Vector3.Distance(shadow.Transform.Position, eye);
            if (distance > Reach || !shadow.FindGround(out var ground, out var normal, out var height)) continue;
            var clear = 1f - Math.Clamp((distance - fog.X) / MathF.Max(1f, fog.Y - fog.X), 0f, 1f);
            var basis = Basis(shadow.Transform, normal);
            var origin = ground + normal * Lift;
            Patch(shadow, origin, basis, (byte)(255f * PatchDarkness * clear * Math.Clamp(1f - height / PatchReach, 0f, 1f)));
            Outline(shadow, origin, normal, basis, sun, (byte)(255f * darkness * clear));
        }
        if (patches.Count + outlines.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        outlines.Draw(new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        patches.Draw(soft.Texture);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        patches.Dispose();
        outlines.Dispose();
        soft.Dispose();
    }

    /// <summary>The soft patch right under the car, stretched over its footprint along its heading.</summary>
    void Patch(CarShadow shadow, Vector3 origin, (Vector3 Along, Vector3 Across) basis, byte alpha)
    {
        if (alpha == 0) return;
        var along = basis.Along * (shadow.footprint.Y * PatchSpread);
        var across = basis.Across * (shadow.footprint.X * PatchSpread);
        patches.Add(origin - along - across, origin - along + across, origin + along + across, origin + along - across, Shade, alpha);
    }

    /// <summary>The outline cast along the sun onto the ground's plane: the hull of the cast points, filled from its
    /// middle, with a rim that fades to nothing.</summary>
    void Outline(CarShadow shadow, Vector3 origin, Vector3 normal, (Vector3 Along, Vector3 Across) basis, Vector3 sun, byte alpha)
    {
        var facing = Vector3.Dot(sun, normal);
        if (alpha == 0 || facing > -0.15f || shadow.outline.Length == 0) return;
        var count = Math.Min(shadow.outline.Length, MostPoints);
        var world = shadow.Transform.LocalToWorld;
        for (var i = 0; i < count; i++)
        {
            var p = Vector3.Transform(shadow.outline[i], world);
            var onGround = p + sun * (Vector3.Dot(origin - p, normal) / facing) - origin;
            cast[i] = new Vector2(Vector3.Dot(onGround, basis.Along), Vector3.Dot(onGround, basis.Across));
        }
        var corners = ConvexHull(count);
        if (corners < 3) return;
        var middle = Vector2.Zero;
        for (var i = 0; i < corners; i++) middle += hull[i];
        middle /= corners;
        Vector3 At(Vector2 q) => origin + basis.Along * q.X + basis.Across * q.Y;
        for (var i = 0; i < corners; i++)
        {
            Vector2 a = hull[i], b = hull[(i + 1) % corners];
            outlines.Add(At(a), At(b), At(middle), At(middle), Shade, alpha);
            Vector2 outA = a + Outward(i, corners) * Feather, outB = b + Outward((i + 1) % corners, corners) * Feather;
            outlines.Add(At(a), At(b), At(outB), At(outA), Shade, alpha, 0);
        }
    }

    /// <summary>The way out of the hull at corner <paramref name="i"/>: between the outward normals of its two edges.</summary>
    Vector2 Outward(int i, int corners)
    {
        Vector2 before = hull[(i + corners - 1) % corners], at = hull[i], after = hull[(i + 1) % corners];
        var n = EdgeNormal(before, at) + EdgeNormal(at, after);
        return n.LengthSquared() > 1e-8f ? Vector2.Normalize(n) : Vector2.Zero;
    }

    /// <summary>The outward normal of a hull edge; the hull runs counter-clockwise.</summary>
    static Vector2 EdgeNormal(Vector2 from, Vector2 to)
    {
        var e = to - from;
        var n = new Vector2(e.Y, -e.X);
        return n.LengthSquared() > 1e-8f ? Vector2.Normalize(n) : Vector2.Zero;
    }

    /// <summary>The convex hull of the first <paramref name="count"/> cast points into <see cref="hull"/>,
    /// counter-clockwise, by the monotone chain; its corner count.</summary>
    int ConvexHull(int count)
    {
        // Insertion sort: a few dozen points, and no comparer to allocate.
        for (var i = 1; i < count; i++)
        {
            var p = cast[i];
            var j = i - 1;
            for (; j >= 0 && (cast[j].X > p.X || (cast[j].X == p.X && cast[j].Y > p.Y)); j--) cast[j + 1] = cast[j];
            cast[j + 1] = p;
        }
        var k = 0;
        for (var i = 0; i < count; i++)
        {
            while (k >= 2 && Cross(hull[k - 2], hull[k - 1], cast[i]) <= 0f) k--;
            hull[k++] = cast[i];
        }
        for (int i = count - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && Cross(hull[k - 2], hull[k - 1], cast[i]) <= 0f) k--;
            hull[k++] = cast[i];
        }
        return Math.Max(0, k - 1);
    }

    static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    /// <summary>The car's heading laid on the ground, and the way across it.</summary>
    static (Vector3 Along, Vector3 Across) Basis(Transform car, Vector3 normal)
    {
        var forward = car.Forward - normal * Vector3.Dot(car.Forward, normal);
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.Normalize(Vector3.Cross(normal, Vector3.UnitX));
        return (forward, Vector3.Cross(normal, forward));
    }

    /// <summary>How dark the sun's shadow is: the share of a lit ground's light that the sun gives, which a shadow
    /// takes away; faint under a weak or low sun.</summary>
    static float SunDarkness(SceneLighting? lighting, Vector3 sun)
    {
        static float Luma(Color c) => (0.299f * c.R + 0.587f * c.G + 0.114f * c.B) / 255f;
        var direct = Luma(lighting?.LightColor ?? new Color(255, 246, 228)) * MathF.Max(0f, -sun.Y);
        // The shader's ambient on ground facing up.
        var ambient = Luma(lighting?.AmbientColor ?? new Color(96, 104, 122)) * 1.15f;
        return direct / MathF.Max(1e-3f, direct + ambient);
    }
}
