using System.Numerics;
using Raylib_cs;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Mesh = Vexo.Platform.Graphics.Mesh;

namespace Vexo.Desktop;

/// <summary>The sun's view of what stands round the camera, as depths: each frame, every lit mesh that can throw a
/// shadow into a square of ground ahead of the camera is drawn from the sun into a depth texture, which the scene's
/// shadowed shader then compares against. The square follows the camera in whole texels, so shadows' edges don't
/// crawl as it moves. Only the back faces are drawn, which keeps a lit face from shadowing itself.</summary>
sealed class SunShadowMap : IDisposable
{
    /// <summary>Texels a side, and the metres the map reaches from its middle either way.</summary>
    public const int Size = 2048;
    public const float Reach = 60f;
    /// <summary>How far ahead of the camera the map's middle lies, as a share of its reach.</summary>
    const float Ahead = 0.6f;
    /// <summary>Metres of the sun's depth either side of the map's middle.</summary>
    const float Depth = 150f;
    /// <summary>How far behind the depth the sun saw a surface may lie (m) and still count as lit.</summary>
    const float BiasMetres = 0.12f;

    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        #ifdef INSTANCED
        // Where the scene's shader takes them too (see there why).
        layout(location = 10) in mat4 instanceTransform;
        #endif
        void main()
        {
        #ifdef INSTANCED
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        #else
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
        }
        """;

    const string Fragment = """
        #version 330
        void main() { }
        """;

    readonly Dictionary<Mesh, InstanceBatch> batchByMesh = new();
    readonly List<InstanceBatch> batches = new();
    readonly List<UploadedMesh> uploads;
    uint framebuffer, depthTexture;
    Material single, instanced;
    bool loaded;

    /// <param name="uploads">The scene renderer's meshes on the GPU, which the map draws from too.</param>
    public SunShadowMap(List<UploadedMesh> uploads) => this.uploads = uploads;

    /// <summary>Draws the map for a camera at <paramref name="eye"/> looking along <paramref name="forward"/>; the sun's
    /// view and projection, the map, and the bias the shader compares with.</summary>
    public (Matrix4x4 ViewProjection, Texture2D Map, float Bias) Render(Runtime runtime, SceneLighting lighting, Vector3 eye, Vector3 forward,
        int screenWidth, int screenHeight)
    {
        Load();
        var viewProjection = SunView(Vector3.Normalize(lighting.LightDirection), eye, forward);
        Gather(runtime, Frustum.From(viewProjection));
        Rlgl.DrawRenderBatchActive();
        var (previous, projection, modelview) = (Rlgl.GetActiveFramebuffer(), Rlgl.GetMatrixProjection(), Rlgl.GetMatrixModelview());
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.ClearScreenBuffers();
        // Raylib keeps matrices for column vectors; System.Numerics for row vectors.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(viewProjection));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        // Outside the 3D pass Raylib keeps the depth test off, and without it nothing writes depth.
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(0);
        foreach (var batch in batches)
        {
            if (batch.Count == 0) continue;
            foreach (var part in UploadedMesh.Of(batch.Mesh, uploads).Parts)
            {
                if (batch.Count == 1) Raylib.DrawMesh(part, single, batch.Transforms[0]);
                else Raylib.DrawMeshInstanced(part, instanced, batch.Transforms, batch.Count);
            }
        }
        Rlgl.DrawRenderBatchActive();
        ForgetIdleBatches();
        Rlgl.SetCullFace(1);
        Rlgl.DisableDepthTest();
        if (previous == 0) Rlgl.DisableFramebuffer();
        else Rlgl.EnableFramebuffer(previous);
        Rlgl.Viewport(0, 0, screenWidth, screenHeight);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelview);
        var map = new Texture2D { Id = depthTexture, Width = Size, Height = Size, Mipmaps = 1 };
        return (viewProjection, map, BiasMetres / (2f * Depth) * 0.5f);
    }

    public void Dispose()
    {
        if (!loaded) return;
        Raylib.UnloadShader(single.Shader);
        Raylib.UnloadShader(instanced.Shader);
        Rlgl.UnloadFramebuffer(framebuffer);
        Rlgl.UnloadTexture(depthTexture);
        loaded = false;
    }

    /// <summary>Empties the batches for the next frame, dropping those of meshes no longer seen for a while (a track
    /// raced before), so they don't pile up.</summary>
    void ForgetIdleBatches()
    {
        var dropped = false;
        foreach (var batch in batches)
        {
            batch.Reset();
            dropped |= batch.IdleFrames > SceneRenderer.IdleFramesBeforeDrop;
        }
        if (!dropped) return;
        foreach (var batch in batches)
            if (batch.IdleFrames > SceneRenderer.IdleFramesBeforeDrop) batchByMesh.Remove(batch.Mesh);
        batches.RemoveAll(static b => b.IdleFrames > SceneRenderer.IdleFramesBeforeDrop);
    }

    /// <summary>The lit meshes already on the GPU whose boxes the sun's view takes in, gathered copy by copy. The
    /// ground and the see-through meshes throw no shadow here.</summary>
    void Gather(Runtime runtime, Frustum frustum)
    {
        foreach (var renderer in runtime.Components<MeshRenderer>())
        {
            if (renderer is not { Mesh: { HostHandle: UploadedMesh } mesh, IsActiveAndEnabled: true, Unlit: false, Ground: false }
                || renderer.Color.A < 255) continue;
            var world = renderer.Transform.LocalToWorld;
            var bounds = mesh.Bounds;
            var center = Vector3.Transform(bounds.Center, world);
            var half = bounds.Size * 0.5f;
            var extent = new Vector3(
                MathF.Abs(world.M11) * half.X + MathF.Abs(world.M21) * half.Y + MathF.Abs(world.M31) * half.Z,
                MathF.Abs(world.M12) * half.X + MathF.Abs(world.M22) * half.Y + MathF.Abs(world.M32) * half.Z,
                MathF.Abs(world.M13) * half.X + MathF.Abs(world.M23) * half.Y + MathF.Abs(world.M33) * half.Z);
            if (!frustum.Sees(center, extent)) continue;
            if (!batchByMesh.TryGetValue(mesh, out var batch))
            {
                batch = new InstanceBatch(mesh, Vexo.Platform.Graphics.Color.White, unlit: false, ground: false, texture: null);
                batchByMesh[mesh] = batch;
                batches.Add(batch);
            }
            batch.Add(world);
        }
    }

    /// <summary>The sun looking along <paramref name="sun"/> at a square ahead of the camera, its middle moved in
    /// whole texels of the sun's own frame.</summary>
    static Matrix4x4 SunView(Vector3 sun, Vector3 eye, Vector3 forward)
    {
        var up = MathF.Abs(sun.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ;
        var turn = Matrix4x4.CreateLookAt(Vector3.Zero, sun, up);
        var flat = new Vector3(forward.X, 0f, forward.Z);
        var middle = eye + (flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.Zero) * (Reach * Ahead);
        var inSun = Vector3.Transform(middle, turn);
        var texel = 2f * Reach / Size;
        var (x, y) = (MathF.Round(inSun.X / texel) * texel, MathF.Round(inSun.Y / texel) * texel);
        return turn * Matrix4x4.CreateOrthographicOffCenter(x - Reach, x + Reach, y - Reach, y + Reach, -inSun.Z - Depth, -inSun.Z + Depth);
    }

    unsafe void Load()
    {
        if (loaded) return;
        framebuffer = Rlgl.LoadFramebuffer();
        depthTexture = Rlgl.LoadTextureDepth(Size, Size, false);
        Rlgl.FramebufferAttach(framebuffer, depthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(framebuffer)) Log.Warning("The sun's shadow map could not be made; the scenery throws no shadows");
        single = Material(Raylib.LoadShaderFromMemory(Vertex, Fragment));
        var instancedShader = Raylib.LoadShaderFromMemory(Vertex.Replace("#version 330", "#version 330\n#define INSTANCED"), Fragment);
        instancedShader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(instancedShader, "instanceTransform");
        instanced = Material(instancedShader);
        loaded = true;
    }

    static Material Material(Shader shader)
    {
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        return material;
    }
}
