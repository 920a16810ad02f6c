using System.Numerics;
using Raylib_cs;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Color = Vexo.Platform.Graphics.Color;

namespace Vexo.Desktop;

/// <summary>Draws the scene's skid marks and particles after its meshes, inside the 3D pass, in three draw calls:
/// the marks as dark quads lying on the road; the smoke and dust as soft camera-facing puffs blended over the
/// picture; the sparks and wind (as streaks) and flame adding light. Added light alone washes out to a pale glow on
/// bright grass or sky, so the sparks are blended over the picture in their own colour first, under their light.
/// Nothing writes depth, so effects never hide one another or the cars, and only what lies ahead of the camera and
/// near enough to see is sent.</summary>
sealed class EffectsRenderer : IDisposable
{
    static readonly Color Rubber = new(18, 18, 20);
    /// <summary>Sparks are drawn as streaks this many seconds of their flight long; wind, which drifts slowly past a
    /// car going fast, longer.</summary>
    const float StreakSeconds = 0.035f;
    const float WindStreakSeconds = 0.2f;
    /// <summary>Marks farther than this from the camera are a few pixels at most: software OpenGL would still pay
    /// each one's triangle set-up, so they are left out.</summary>
    const float MarkReach = 90f;
    const float ParticleReach = 160f;

    readonly QuadBatch marks = new(SkidMarks.Capacity);
    readonly QuadBatch soft = new(ParticleSystem.SmokeCapacity + ParticleSystem.DustCapacity + ParticleSystem.SparkCapacity);
    readonly QuadBatch glowing = new(ParticleSystem.SparkCapacity + ParticleSystem.FlameCapacity + ParticleSystem.WindCapacity);
    readonly SoftDot glow = new(32, 0f);
    Vector3 eye, ahead, right, up;
    /// <summary>Draws the effects seen by a camera at <paramref name="cameraPosition"/> looking along
    /// <paramref name="cameraForward"/>; false when there were none. With <paramref name="twice"/> they are drawn a
    /// second time over, to measure what a pass costs.</summary>
    public bool Draw(Runtime runtime, Vector3 cameraPosition, Vector3 cameraForward, Vector3 cameraRight, Vector3 cameraUp, bool twice = false)
    {
        (eye, ahead, right, up) = (cameraPosition, cameraForward, cameraRight, cameraUp);
        var drew = DrawAll(runtime);
        if (twice && drew) DrawAll(runtime);
        return drew;
    }

    public void Dispose()
    {
        marks.Dispose();
        soft.Dispose();
        glowing.Dispose();
        glow.Dispose();
    }

    /// <summary>Gathers and draws the marks and particles; false when there were none.</summary>
    bool DrawAll(Runtime runtime)
    {
        foreach (var m in runtime.Components<SkidMarks>())
            if (m.IsActiveAndEnabled) GatherMarks(m, runtime.Time.Time);
        foreach (var particles in runtime.Components<ParticleSystem>())
        {
            if (!particles.IsActiveAndEnabled) continue;
            GatherPuffs(particles.Pool(ParticleKind.Smoke), soft);
            GatherPuffs(particles.Pool(ParticleKind.Dust), soft);
            GatherStreaks(particles.Pool(ParticleKind.Spark), StreakSeconds, glowing, soft);
            GatherPuffs(particles.Pool(ParticleKind.Flame), glowing);
            GatherStreaks(particles.Pool(ParticleKind.Wind), WindStreakSeconds, glowing);
        }
        if (marks.Count + soft.Count + glowing.Count == 0) return false;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        marks.Draw(new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        soft.Draw(glow.Texture);
        Rlgl.SetBlendMode(BlendMode.Additive);
        glowing.Draw(glow.Texture);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        return true;
    }

    void GatherMarks(SkidMarks skid, double now)
    {
        foreach (ref readonly var m in skid.Marks)
        {
            var alpha = (byte)(skid.Opacity(m, now) * 200f);
            if (alpha > 0 && Seen(m.EndLeft, MarkReach, 1f)) marks.Add(m.StartLeft, m.StartRight, m.EndRight, m.EndLeft, Rubber, alpha);
        }
    }

    void GatherPuffs(ParticlePool pool, QuadBatch into)
    {
        foreach (ref readonly var p in pool.Live)
        {
            var half = p.Size * 0.5f;
            if (!Seen(p.Position, ParticleReach, half)) continue;
            var r = right * half;
            var u = up * half;
            into.Add(p.Position - r - u, p.Position + r - u, p.Position + r + u, p.Position - r + u, p.Color, p.Alpha);
        }
    }

    /// <summary>Each spark (or breath of wind) is a streak from where it was <paramref name="seconds"/> ago to where it
    /// is, as wide as the particle; with <paramref name="alsoInto"/>, the same streak goes there too.</summary>
    void GatherStreaks(ParticlePool pool, float seconds, QuadBatch into, QuadBatch? alsoInto = null)
    {
        var facing = Vector3.Cross(right, up);
        foreach (ref readonly var p in pool.Live)
        {
            var half = p.Size * 0.5f;
            if (!Seen(p.Position, ParticleReach, half)) continue;
            var tail = p.Position - p.Velocity * seconds;
            var side = Vector3.Cross(p.Position - tail, facing);
            side = side.LengthSquared() > 1e-8f ? Vector3.Normalize(side) * half : right * half;
            into.Add(tail - side, tail + side, p.Position + side, p.Position - side, p.Color, p.Alpha);
            alsoInto?.Add(tail - side, tail + side, p.Position + side, p.Position - side, p.Color, p.Alpha);
        }
    }

    /// <summary>True for a point in front of the camera (give or take <paramref name="margin"/>) within <paramref name="reach"/>.</summary>
    bool Seen(Vector3 point, float reach, float margin)
    {
        var offset = point - eye;
        return Vector3.Dot(offset, ahead) > -margin && offset.LengthSquared() < reach * reach;
    }
}
