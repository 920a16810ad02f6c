using System.Numerics;
using Raylib_cs;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Color = Vexo.Platform.Graphics.Color;

namespace Vexo.Desktop;

/// <summary>Draws the scene's skid marks and particles after its meshes, inside the 3D pass: the marks as dark quads
/// lying on the road, then each kind of particle as camera-facing quads in one batch (one draw call) with a soft
/// round texture: smoke and dust blended over the picture, sparks and flame adding light. Nothing writes depth,
/// so effects never hide one another or the cars.</summary>
sealed class EffectsRenderer : IDisposable
{
    const int GlowSize = 32;
    static readonly Color Rubber = new(18, 18, 20);
    /// <summary>Sparks are drawn as streaks this many seconds of their flight long.</summary>
    const float StreakSeconds = 0.035f;

    Texture2D glow;
    bool loaded;

    /// <summary>When set, each frame's effects are timed into it, with the GPU waited for on both sides.</summary>
    public EffectsTiming? Timing { get; set; }

    public void Draw(Runtime runtime, Vector3 cameraRight, Vector3 cameraUp)
    {
        if (Timing == null)
        {
            DrawAll(runtime, cameraRight, cameraUp);
            return;
        }
        WaitForGpu();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        DrawAll(runtime, cameraRight, cameraUp);
        WaitForGpu();
        Timing.TotalMs += clock.Elapsed.TotalMilliseconds;
        Timing.Frames++;
    }

    void DrawAll(Runtime runtime, Vector3 cameraRight, Vector3 cameraUp)
    {
        var drewAny = false;
        foreach (var marks in runtime.Components<SkidMarks>())
            if (marks.IsActiveAndEnabled && marks.Count > 0)
            {
                Begin(ref drewAny);
                DrawMarks(marks, runtime.Time.Time);
            }
        foreach (var particles in runtime.Components<ParticleSystem>())
        {
            if (!particles.IsActiveAndEnabled) continue;
            for (var kind = ParticleKind.Smoke; kind <= ParticleKind.Flame; kind++)
            {
                var pool = particles.Pool(kind);
                if (pool.Count == 0) continue;
                Begin(ref drewAny);
                DrawParticles(pool, kind, cameraRight, cameraUp);
            }
        }
        if (!drewAny) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        if (loaded) Raylib.UnloadTexture(glow);
        loaded = false;
    }

    /// <summary>Sets the state every effect draws with, once a frame.</summary>
    static void Begin(ref bool begun)
    {
        if (begun) return;
        begun = true;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
    }

    static void DrawMarks(SkidMarks marks, double now)
    {
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.SetTexture(0);
        Rlgl.CheckRenderBatchLimit(marks.Count * 4);
        Rlgl.Begin((int)DrawMode.Quads);
        foreach (ref readonly var m in marks.Marks)
        {
            var alpha = (byte)(marks.Opacity(m, now) * 200f);
            if (alpha == 0) continue;
            Rlgl.Color4ub(Rubber.R, Rubber.G, Rubber.B, alpha);
            Vertex(m.StartLeft);
            Vertex(m.StartRight);
            Vertex(m.EndRight);
            Vertex(m.EndLeft);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
    }

    void DrawParticles(ParticlePool pool, ParticleKind kind, Vector3 right, Vector3 up)
    {
        var glowing = kind is ParticleKind.Spark or ParticleKind.Flame;
        Rlgl.SetBlendMode(glowing ? BlendMode.Additive : BlendMode.Alpha);
        Rlgl.CheckRenderBatchLimit(pool.Count * 4);
        Rlgl.SetTexture(Glow().Id);
        Rlgl.Begin((int)DrawMode.Quads);
        foreach (ref readonly var p in pool.Live)
        {
            var half = p.Size * 0.5f;
            var c = p.Color;
            Rlgl.Color4ub(c.R, c.G, c.B, p.Alpha);
            if (kind == ParticleKind.Spark)
            {
                // A streak from where it was a moment ago to where it is, as wide as the spark.
                var tail = p.Position - p.Velocity * StreakSeconds;
                var side = Vector3.Cross(p.Position - tail, Vector3.Cross(right, up));
                side = side.LengthSquared() > 1e-8f ? Vector3.Normalize(side) * half : right * half;
                Quad(tail - side, tail + side, p.Position + side, p.Position - side);
                continue;
            }
            var r = right * half;
            var u = up * half;
            Quad(p.Position - r - u, p.Position + r - u, p.Position + r + u, p.Position - r + u);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
    }

    /// <summary>Reading back a pixel makes the GPU finish everything drawn so far.</summary>
    static unsafe void WaitForGpu()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.MemFree(Rlgl.ReadScreenPixels(1, 1));
    }

    /// <summary>A white dot that fades to clear at its rim, made the first time it is needed.</summary>
    Texture2D Glow()
    {
        if (loaded) return glow;
        var image = Raylib.GenImageGradientRadial(GlowSize, GlowSize, 0f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        glow = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(glow, TextureFilter.Bilinear);
        loaded = true;
        return glow;
    }

    static void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        Rlgl.TexCoord2f(0f, 1f);
        Vertex(a);
        Rlgl.TexCoord2f(1f, 1f);
        Vertex(b);
        Rlgl.TexCoord2f(1f, 0f);
        Vertex(c);
        Rlgl.TexCoord2f(0f, 0f);
        Vertex(d);
    }

    static void Vertex(Vector3 v) => Rlgl.Vertex3f(v.X, v.Y, v.Z);
}
