using System.Numerics;
using Raylib_cs;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Camera = Vexo.Platform.Graphics.Camera;
using Color = Vexo.Platform.Graphics.Color;
using Mesh = Vexo.Platform.Graphics.Mesh;

namespace Vexo.Desktop;

/// <summary>Draws the 3D scene of a runtime: the sky gradient, then every active mesh renderer through the active
/// camera, opaque meshes first and see-through ones after, lit by the scene's light and fog. Copies of one mesh in
/// one colour go to the GPU together, in one instanced draw: software OpenGL pays dearly for each draw call.</summary>
sealed class SceneRenderer : IDisposable
{
    /// <summary>Batches and GPU copies of meshes unused this long are dropped, so the meshes of scenes gone (a track
    /// raced before, the menu's showroom during a race) don't pile up; one drawn again is uploaded afresh.</summary>
    const int IdleFramesBeforeDrop = 600;

    readonly LitShader shader = new(instanced: false);
    readonly LitShader instancedShader = new(instanced: true);
    readonly EffectsRenderer effects = new();
    readonly List<UploadedMesh> uploads = new();
    readonly Dictionary<(Mesh, Color, bool), InstanceBatch> batchByKey = new();
    readonly List<InstanceBatch> batches = new();
    readonly List<(MeshRenderer Renderer, Matrix4x4 World)> seeThrough = new();
    long frame;

    /// <summary>When set, what the effects add to a frame is measured into it.</summary>
    public EffectsTiming? EffectsTiming { get; set; }

    /// <summary>Meshes drawn in the last frame, after culling.</summary>
    public int DrawnLastFrame { get; private set; }

    public void Draw(Runtime runtime, int width, int height)
    {
        if (EffectsTiming is { } timing)
        {
            WaitForGpu();
            var processor = ProcessorTime.Milliseconds();
            var clock = System.Diagnostics.Stopwatch.StartNew();
            var doubled = timing.DoubleNext;
            if (DrawScene(runtime, width, height, doubled))
            {
                WaitForGpu();
                timing.Add(clock.Elapsed.TotalMilliseconds, ProcessorTime.Milliseconds() - processor, doubled);
            }
            return;
        }
        DrawScene(runtime, width, height, drawEffectsTwice: false);
    }

    /// <summary>Draws the frame's scene; true when it had effects in it.</summary>
    bool DrawScene(Runtime runtime, int width, int height, bool drawEffectsTwice)
    {
        var (camera, lighting) = FindCameraAndLighting(runtime);
        if (camera == null)
        {
            Raylib.ClearBackground((lighting?.SkyHorizon ?? new Color(200, 222, 240)).ToRaylib());
            DrawnLastFrame = 0;
            return false;
        }

        var t = camera.Transform;
        var eye = t.Position;
        var forward = t.Forward;
        var up = t.Up;
        var aspect = width / (float)Math.Max(1, height);
        var view = Matrix4x4.CreateLookAt(eye, eye + forward, up);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(camera.FieldOfView * MathF.PI / 180f, aspect, camera.Near, camera.Far);
        // The sky and the opaque meshes overwrite what lies behind them; skipping the blend saves a framebuffer
        // read per pixel, which software OpenGL feels. Whatever already waits in the batch keeps its blend.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        DrawSky(lighting, view * projection, eye, forward, width, height);

        Rlgl.SetClipPlanes(camera.Near, camera.Far);
        var rayCamera = new Camera3D(eye, eye + forward, up, camera.FieldOfView, CameraProjection.Perspective);
        Raylib.BeginMode3D(rayCamera);
        var fogScale = runtime.Get<GraphicsSettings>().FogScale;
        shader.SetScene(lighting, eye, fogScale);
        instancedShader.SetScene(lighting, eye, fogScale);
        var frustum = Frustum.From(view * projection);
        var fogEnd = (lighting?.FogEnd ?? LitShader.DefaultFogEnd) * fogScale;
        DrawnLastFrame = 0;
        seeThrough.Clear();
        foreach (var renderer in runtime.Components<MeshRenderer>())
        {
            if (renderer is not { Mesh: { } mesh, IsActiveAndEnabled: true }) continue;
            var world = renderer.Transform.LocalToWorld;
            if (!IsVisible(mesh, world, frustum, eye, renderer.Unlit ? float.PositiveInfinity : fogEnd)) continue;
            if (renderer.Color.A < 255) seeThrough.Add((renderer, world));
            else Batch(mesh, renderer.Color, renderer.Unlit).Add(world);
        }
        DrawBatches();
        Rlgl.EnableColorBlend();
        if (seeThrough.Count > 0)
        {
            Rlgl.DisableDepthMask();
            // Raylib keeps matrices for column vectors; System.Numerics for row vectors.
            foreach (var (renderer, world) in seeThrough) DrawMesh(renderer.Mesh!, renderer.Color, renderer.Unlit, Matrix4x4.Transpose(world));
            Rlgl.EnableDepthMask();
        }
        var hadEffects = effects.Draw(runtime, eye, forward, t.Right, up, drawEffectsTwice);
        Raylib.EndMode3D();
        return hadEffects;
    }

    /// <summary>Reading back a pixel makes the GPU finish everything drawn so far.</summary>
    static unsafe void WaitForGpu()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.MemFree(Rlgl.ReadScreenPixels(1, 1));
    }

    public void Dispose()
    {
        foreach (var upload in uploads) upload.Dispose();
        uploads.Clear();
        shader.Dispose();
        instancedShader.Dispose();
        effects.Dispose();
    }

    InstanceBatch Batch(Mesh mesh, Color color, bool unlit)
    {
        if (!batchByKey.TryGetValue((mesh, color, unlit), out var batch))
        {
            batch = new InstanceBatch(mesh, color, unlit);
            batchByKey[(mesh, color, unlit)] = batch;
            batches.Add(batch);
        }
        return batch;
    }

    void DrawBatches()
    {
        frame++;
        if (frame % IdleFramesBeforeDrop == 0) DropIdleUploads();
        var dropped = false;
        foreach (var batch in batches)
        {
            if (batch.Count == 1) DrawMesh(batch.Mesh, batch.Color, batch.Unlit, batch.Transforms[0]);
            else if (batch.Count > 1) DrawInstanced(batch);
            batch.Reset();
            dropped |= batch.IdleFrames > IdleFramesBeforeDrop;
        }
        if (!dropped) return;
        foreach (var batch in batches)
            if (batch.IdleFrames > IdleFramesBeforeDrop) batchByKey.Remove((batch.Mesh, batch.Color, batch.Unlit));
        batches.RemoveAll(static b => b.IdleFrames > IdleFramesBeforeDrop);
    }

    void DropIdleUploads()
    {
        for (var i = uploads.Count - 1; i >= 0; i--)
        {
            if (frame - uploads[i].LastDrawnFrame <= IdleFramesBeforeDrop) continue;
            uploads[i].Dispose();
            uploads.RemoveAt(i);
        }
    }

    /// <summary>One mesh with a world matrix already in Raylib's layout (for column vectors).</summary>
    void DrawMesh(Mesh mesh, Color color, bool unlit, Matrix4x4 transform)
    {
        var upload = UploadedMesh.Of(mesh, uploads);
        upload.LastDrawnFrame = frame;
        shader.SetMaterial(color, unlit);
        foreach (var part in upload.Parts) Raylib.DrawMesh(part, shader.Material, transform);
        DrawnLastFrame++;
    }

    void DrawInstanced(InstanceBatch batch)
    {
        var upload = UploadedMesh.Of(batch.Mesh, uploads);
        upload.LastDrawnFrame = frame;
        instancedShader.SetMaterial(batch.Color, batch.Unlit);
        foreach (var part in upload.Parts) Raylib.DrawMeshInstanced(part, instancedShader.Material, batch.Transforms, batch.Count);
        DrawnLastFrame += batch.Count;
    }

    /// <summary>Tests the mesh's box carried into the world (a box around the turned box, tighter than a sphere for
    /// the long flat chunks of ground and road). A lit mesh wholly past the fog's end would only paint fog colour
    /// over the horizon, yet software OpenGL would still shade and bin every one of its triangles, so it is skipped;
    /// unlit ones (lamps, lit windows) shine through the fog and are passed an endless reach.</summary>
    static bool IsVisible(Mesh mesh, Matrix4x4 world, Frustum frustum, Vector3 eye, float reach)
    {
        var bounds = mesh.Bounds;
        var center = Vector3.Transform(bounds.Center, world);
        var half = bounds.Size * 0.5f;
        var extent = new Vector3(
            MathF.Abs(world.M11) * half.X + MathF.Abs(world.M21) * half.Y + MathF.Abs(world.M31) * half.Z,
            MathF.Abs(world.M12) * half.X + MathF.Abs(world.M22) * half.Y + MathF.Abs(world.M32) * half.Z,
            MathF.Abs(world.M13) * half.X + MathF.Abs(world.M23) * half.Y + MathF.Abs(world.M33) * half.Z);
        var nearest = Vector3.Clamp(eye, center - extent, center + extent);
        return Vector3.DistanceSquared(eye, nearest) < reach * reach && frustum.Sees(center, extent);
    }

    /// <summary>A gradient from the sky's top colour down to the horizon colour at the true horizon line.</summary>
    static void DrawSky(SceneLighting? lighting, Matrix4x4 viewProjection, Vector3 eye, Vector3 forward, int width, int height)
    {
        var top = lighting?.SkyTop ?? new Color(70, 130, 210);
        var horizon = lighting?.SkyHorizon ?? new Color(200, 222, 240);
        var flat = new Vector3(forward.X, 0, forward.Z);
        var horizonY = height / 2f;
        if (flat.LengthSquared() > 1e-6f)
        {
            var clip = Vector4.Transform(new Vector4(eye + Vector3.Normalize(flat) * 10000f, 1f), viewProjection);
            if (clip.W > 0) horizonY = (1f - clip.Y / clip.W) * 0.5f * height;
        }
        var y = (int)Math.Clamp(horizonY, 0, height);
        Raylib.ClearBackground(horizon.ToRaylib());
        if (y > 0) Raylib.DrawRectangleGradientV(0, 0, width, y, top.ToRaylib(), horizon.ToRaylib());
    }

    static (Camera?, SceneLighting?) FindCameraAndLighting(Runtime runtime)
    {
        Camera? camera = null;
        SceneLighting? lighting = null;
        foreach (var c in runtime.Components<Camera>())
            if (c.IsActiveAndEnabled && (camera == null || c.EnabledOrder > camera.EnabledOrder)) camera = c;
        foreach (var l in runtime.Components<SceneLighting>())
            if (l.IsActiveAndEnabled)
            {
                lighting = l;
                break;
            }
        return (camera, lighting);
    }
}
