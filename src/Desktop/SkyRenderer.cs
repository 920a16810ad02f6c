using System.Numerics;
using Raylib_cs;
using Vexo.Platform.Graphics;
using Color = Vexo.Platform.Graphics.Color;

namespace Vexo.Desktop;

/// <summary>Paints the sky behind the scene: a gradient from the top colour down to the horizon colour at the true
/// horizon line, and the scene's cloud hung in copies round the horizon, far off, drifting with the wind and fading
/// into the haze low down; or, for a flat sky, one colour between the two, a clear of the screen that costs next to
/// nothing. Clouds as a few see-through copies rather than a textured dome: software OpenGL pays for every pixel it
/// shades, and the clouds cover a small part of a sky that is near half the picture.</summary>
sealed class SkyRenderer : IDisposable
{
    /// <summary>How far from the horizon colour towards the top colour a flat sky is painted.</summary>
    const float FlatSkyShare = 0.35f;
    const int CloudCount = 18;
    /// <summary>How far off the clouds hang (m): inside every view's far end, and past everything on the ground.</summary>
    const float CloudDistance = 800f;
    /// <summary>How fast the clouds drift round the sky, in radians a second.</summary>
    const float Drift = 0.0035f;

    /// <summary>Each cloud's place round the sky (radians), height over the horizon (radians), width (as a share of
    /// its distance), height (as a share of its width), and whether it is mirrored.</summary>
    static readonly (float Around, float Up, float Width, float Height, bool Mirrored)[] Clouds = MakeClouds();

    readonly QuadBatch quads = new(CloudCount);

    /// <summary>The gradient (or flat colour), before the 3D pass; <paramref name="viewProjection"/> places the horizon.</summary>
    public void DrawBackground(SceneLighting? lighting, Matrix4x4 viewProjection, Vector3 eye, Vector3 forward, int width, int height, bool flat)
    {
        var top = lighting?.SkyTop ?? new Color(70, 130, 210);
        var horizon = lighting?.SkyHorizon ?? new Color(200, 222, 240);
        if (flat)
        {
            Raylib.ClearBackground(Color.Lerp(horizon, top, FlatSkyShare).ToRaylib());
            return;
        }
        var level = new Vector3(forward.X, 0, forward.Z);
        var horizonY = height / 2f;
        if (level.LengthSquared() > 1e-6f)
        {
            var clip = Vector4.Transform(new Vector4(eye + Vector3.Normalize(level) * 10000f, 1f), viewProjection);
            if (clip.W > 0) horizonY = (1f - clip.Y / clip.W) * 0.5f * height;
        }
        var y = (int)Math.Clamp(horizonY, 0, height);
        Raylib.ClearBackground(horizon.ToRaylib());
        if (y > 0) Raylib.DrawRectangleGradientV(0, 0, width, y, top.ToRaylib(), horizon.ToRaylib());
    }

    /// <summary>The clouds, first thing in the 3D pass: see-through, writing no depth, so the scene covers them.</summary>
    public void DrawClouds(SceneLighting? lighting, Texture2D cloud, Vector3 eye, Vector3 forward, double time)
    {
        if (lighting?.Clouds == null || cloud.Id == 0) return;
        var turned = (float)(time * Drift % MathF.Tau);
        foreach (var (around, up, size, tall, mirrored) in Clouds)
        {
            var a = around + turned;
            var direction = new Vector3(MathF.Cos(up) * MathF.Cos(a), MathF.Sin(up), MathF.Cos(up) * MathF.Sin(a));
            if (Vector3.Dot(direction, forward) < 0.2f) continue;
            var across = Vector3.Normalize(Vector3.Cross(direction, Vector3.UnitY)) * (size * CloudDistance / 2f);
            var upward = Vector3.Normalize(Vector3.Cross(across, direction)) * (size * tall * CloudDistance / 2f);
            if (mirrored) across = -across;
            var middle = eye + direction * CloudDistance;
            // Thinning into the haze near the horizon.
            var alpha = (byte)(255f * Math.Clamp((up - 0.03f) / 0.12f, 0f, 1f));
            quads.Add(middle - across - upward, middle + across - upward, middle + across + upward, middle - across + upward, lighting.CloudColor, alpha);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        quads.Draw(cloud);
        Rlgl.DisableColorBlend();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => quads.Dispose();

    static (float, float, float, float, bool)[] MakeClouds()
    {
        var rng = new Random(17);
        return Enumerable.Range(0, CloudCount).Select(i => (
            MathF.Tau * (i + rng.NextSingle() * 0.6f) / CloudCount,
            (5f + rng.NextSingle() * 20f) * MathF.PI / 180f,
            0.2f + rng.NextSingle() * 0.25f,
            0.38f + rng.NextSingle() * 0.18f,
            rng.Next(2) == 0)).ToArray();
    }
}
