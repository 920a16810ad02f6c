using System.Numerics;
using Raylib_cs;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Camera = Vexo.Platform.Graphics.Camera;
using Color = Vexo.Platform.Graphics.Color;
using Mesh = Vexo.Platform.Graphics.Mesh;

namespace Vexo.Desktop;

/// <summary>Draws the 3D scene of a runtime: the sky, then every active mesh renderer through the active
/// camera, opaque meshes first and see-through ones after, lit by the scene's light and fog. Copies of one mesh in
/// one colour go to the GPU together, in one instanced draw: software OpenGL pays dearly for each draw call.</summary>
sealed class SceneRenderer : IDisposable
{
    /// <summary>Batches and GPU copies of meshes no live renderer has shown this long are dropped, so the meshes of
    /// scenes gone (a track raced before, the menu's showroom during a race) don't pile up; a mesh merely out of view
    /// stays uploaded.</summary>
    internal const int IdleFramesBeforeDrop = 600;

    readonly SceneShaders shaders = new();
    readonly SpriteTextures textures = new(TextureWrap.Repeat);
    readonly SpriteTextures clouds = new(TextureWrap.Clamp, TextureFilter.Bilinear);
    readonly EffectsRenderer effects = new();
    readonly SkyRenderer sky = new();
    readonly CarShadowRenderer carShadows = new();
    readonly SunShadowMap sunMap;
    readonly List<UploadedMesh> uploads = new();
    readonly Dictionary<(Mesh, Color, bool, Sprite?), InstanceBatch> batchByKey = new();
    readonly List<InstanceBatch> batches = new();
    readonly List<(Mesh Mesh, MeshRenderer Renderer, Matrix4x4 World)> seeThrough = new();
    long frame;

    public SceneRenderer() => sunMap = new SunShadowMap(uploads);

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
        var graphics = runtime.Get<GraphicsSettings>();
        textures.Filter = graphics.FilterBetweenMipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear;
        var fogScale = graphics.FogScale;
        var fogEnd = (lighting?.FogEnd ?? LitShader.DefaultFogEnd) * fogScale;
        var far = graphics.FarPlaneAtFog ? MathF.Min(camera.Far, fogEnd) : camera.Far;
        var view = Matrix4x4.CreateLookAt(eye, eye + forward, up);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(camera.FieldOfView * MathF.PI / 180f, aspect, camera.Near, far);
        shaders.SetSun(graphics.SunShadowMap && lighting is { CastsShadows: true } ? sunMap.Render(runtime, lighting, eye, forward, width, height) : null);
        // The sky and the opaque meshes overwrite what lies behind them; skipping the blend saves a framebuffer
        // read per pixel, which software OpenGL feels. Whatever already waits in the batch keeps its blend.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        sky.DrawBackground(lighting, view * projection, eye, forward, width, height, graphics.FlatSky);
        Rlgl.SetClipPlanes(camera.Near, far);
        var rayCamera = new Camera3D(eye, eye + forward, up, camera.FieldOfView, CameraProjection.Perspective);
        Raylib.BeginMode3D(rayCamera);
        if (graphics.Clouds && lighting?.Clouds is { } cloud) sky.DrawClouds(lighting, clouds.Get(cloud), eye, forward, runtime.Time.Time);
        shaders.SetScene(lighting, eye, fogScale);
        var frustum = Frustum.From(view * projection);
        var smallest = SmallestShare(graphics.SmallestDrawnPixels, camera.FieldOfView, height);
        var lowDetail = graphics.LowDetailMeshes;
        DrawnLastFrame = 0;
        seeThrough.Clear();
        var uploadedAhead = false;
        foreach (var renderer in runtime.Components<MeshRenderer>())
        {
            if (renderer is not { Mesh: { } full, IsActiveAndEnabled: true }) continue;
            var mesh = lowDetail ? renderer.LowDetail ?? full : full;
            KeepUploaded(mesh, ref uploadedAhead);
            var world = renderer.Transform.LocalToWorld;
            var lit = !renderer.Unlit;
            var (center, extent) = WorldBox(mesh, world);
            if (!IsVisible(center, extent, frustum, eye, lit ? fogEnd : float.PositiveInfinity, lit ? smallest : 0f)) continue;
            if (renderer.Color.A < 255) seeThrough.Add((mesh, renderer, world));
            else Batch(mesh, renderer).Add(world, lit && InSunMap(center, extent));
        }
        DrawBatches();
        Rlgl.EnableColorBlend();
        var fogStart = (lighting?.FogStart ?? 120f) * fogScale;
        carShadows.Draw(runtime, lighting, eye, new Vector2(fogStart, fogEnd));
        if (seeThrough.Count > 0)
        {
            Rlgl.DisableDepthMask();
            // Raylib keeps matrices for column vectors; System.Numerics for row vectors.
            foreach (var (mesh, renderer, world) in seeThrough)
            {
                var (center, extent) = WorldBox(mesh, world);
                DrawMesh(mesh, renderer.Color, renderer.Unlit, mesh.TexCoords == null ? null : renderer.Texture, InSunMap(center, extent),
                    Matrix4x4.Transpose(world));
            }
            Rlgl.EnableDepthMask();
        }
        var hadEffects = effects.Draw(runtime, eye, forward, t.Right, up, drawEffectsTwice);
        Raylib.EndMode3D();
        return hadEffects;
    }

    bool InSunMap(Vector3 center, Vector3 extent) => shaders.SunReach is { } reach && reach.Sees(center, extent);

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
        shaders.Dispose();
        textures.Dispose();
        clouds.Dispose();
        effects.Dispose();
        sky.Dispose();
        carShadows.Dispose();
        sunMap.Dispose();
    }

    InstanceBatch Batch(Mesh mesh, MeshRenderer renderer)
    {
        var key = (mesh, renderer.Color, renderer.Unlit, mesh.TexCoords == null ? null : renderer.Texture);
        if (!batchByKey.TryGetValue(key, out var batch))
        {
            batch = new InstanceBatch(mesh, renderer.Color, renderer.Unlit, renderer.Ground, renderer.Texture);
            batchByKey[key] = batch;
            batches.Add(batch);
        }
        return batch;
    }

    /// <summary>The opaque batches, the ground last (see <see cref="MeshRenderer.Ground"/>).</summary>
    void DrawBatches()
    {
        frame++;
        if (frame % IdleFramesBeforeDrop == 0) DropIdleUploads();
        DrawBatches(ground: false);
        DrawBatches(ground: true);
        var dropped = false;
        foreach (var batch in batches)
        {
            batch.Reset();
            dropped |= batch.IdleFrames > IdleFramesBeforeDrop;
        }
        if (!dropped) return;
        foreach (var batch in batches)
            if (batch.IdleFrames > IdleFramesBeforeDrop) batchByKey.Remove((batch.Mesh, batch.Color, batch.Unlit, batch.Texture));
        batches.RemoveAll(static b => b.IdleFrames > IdleFramesBeforeDrop);
    }

    /// <summary>Marks the GPU copy of a mesh in the scene as in use, in view or not. A mesh not uploaded yet goes up
    /// ahead of its first sight, one a frame: uploading it the frame it comes into view would stall that frame.</summary>
    void KeepUploaded(Mesh mesh, ref bool uploadedAhead)
    {
        if (mesh.HostHandle is not UploadedMesh upload)
        {
            if (uploadedAhead) return;
            upload = UploadedMesh.Of(mesh, uploads);
            uploadedAhead = true;
        }
        upload.LastUsedFrame = frame;
    }

    void DropIdleUploads()
    {
        for (var i = uploads.Count - 1; i >= 0; i--)
        {
            if (frame - uploads[i].LastUsedFrame <= IdleFramesBeforeDrop) continue;
            uploads[i].Dispose();
            uploads.RemoveAt(i);
        }
    }

    void DrawBatches(bool ground)
    {
        foreach (var batch in batches)
        {
            if (batch.Ground != ground) continue;
            if (batch.Count == 1) DrawMesh(batch.Mesh, batch.Color, batch.Unlit, batch.Texture, batch.InSunMap, batch.Transforms[0]);
            else if (batch.Count > 1) DrawInstanced(batch);
        }
    }

    /// <summary>One mesh with a world matrix already in Raylib's layout (for column vectors).</summary>
    void DrawMesh(Mesh mesh, Color color, bool unlit, Sprite? texture, bool inSunMap, Matrix4x4 transform)
    {
        var upload = UploadedMesh.Of(mesh, uploads);
        var shader = Shader(ShaderFeatures.None, unlit, texture, inSunMap, color);
        foreach (var part in upload.Parts) Raylib.DrawMesh(part, shader.Material, transform);
        DrawnLastFrame++;
    }

    void DrawInstanced(InstanceBatch batch)
    {
        var upload = UploadedMesh.Of(batch.Mesh, uploads);
        var shader = Shader(ShaderFeatures.Instanced, batch.Unlit, batch.Texture, batch.InSunMap, batch.Color);
        foreach (var part in upload.Parts) Raylib.DrawMeshInstanced(part, shader.Material, batch.Transforms, batch.Count);
        DrawnLastFrame += batch.Count;
    }

    /// <summary>The variant for a mesh, its material set: textured when it wears a texture, shadowed when lit where
    /// the sun's map reaches (the rest of the picture is spared reading it).</summary>
    LitShader Shader(ShaderFeatures features, bool unlit, Sprite? texture, bool inSunMap, Color color)
    {
        if (texture != null) features |= ShaderFeatures.Textured;
        if (!unlit && inSunMap) features |= ShaderFeatures.Shadowed;
        var shader = shaders.Get(features);
        shader.SetMaterial(color, unlit, texture == null ? default : textures.Get(texture));
        return shader;
    }

    /// <summary>Tests the mesh's box carried into the world (a box around the turned box, tighter than a sphere for
    /// the long flat chunks of ground and road). A lit mesh wholly past the fog's end would only paint fog colour
    /// over the horizon, yet software OpenGL would still shade and bin every one of its triangles, so it is skipped;
    /// unlit ones (lamps, lit windows) shine through the fog and are passed an endless reach. A box whose half size
    /// is less than <paramref name="smallest"/> of its distance is too small to be worth drawing.</summary>
    static bool IsVisible(Vector3 center, Vector3 extent, Frustum frustum, Vector3 eye, float reach, float smallest)
    {
        var nearest = Vector3.Clamp(eye, center - extent, center + extent);
        if (smallest > 0f && extent.LengthSquared() < smallest * smallest * Vector3.DistanceSquared(eye, center)) return false;
        return Vector3.DistanceSquared(eye, nearest) < reach * reach && frustum.Sees(center, extent);
    }

    /// <summary>The mesh's box carried into the world: the middle and half size of a box round the turned box.</summary>
    internal static (Vector3 Center, Vector3 Extent) WorldBox(Mesh mesh, Matrix4x4 world)
    {
        var bounds = mesh.Bounds;
        var half = bounds.Size * 0.5f;
        return (Vector3.Transform(bounds.Center, world), new Vector3(
            MathF.Abs(world.M11) * half.X + MathF.Abs(world.M21) * half.Y + MathF.Abs(world.M31) * half.Z,
            MathF.Abs(world.M12) * half.X + MathF.Abs(world.M22) * half.Y + MathF.Abs(world.M32) * half.Z,
            MathF.Abs(world.M13) * half.X + MathF.Abs(world.M23) * half.Y + MathF.Abs(world.M33) * half.Z));
    }

    /// <summary>The share of its distance a mesh's half size must reach to stand <paramref name="pixels"/> tall on a
    /// screen <paramref name="height"/> pixels high.</summary>
    static float SmallestShare(float pixels, float fieldOfView, int height) =>
        pixels <= 0f ? 0f : pixels * 2f * MathF.Tan(fieldOfView * MathF.PI / 360f) / Math.Max(1, height);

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
