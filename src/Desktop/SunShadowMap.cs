using System.Numerics;
using Raylib_cs;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Vehicles;
using Mesh = Vexo.Platform.Graphics.Mesh;

namespace Vexo.Desktop;

/// <summary>The sun's view of the scenery round the camera, as depths, which the scene's shadowed shader compares
/// against: every lit mesh standing on the ground in a square ahead of the camera, seen from the sun. The cars are
/// left out (they lay their own outlines), so what it holds never moves and the map can be made over a few frames
/// into a second map while the first is read, then the two swap: no frame pays for a whole map, and none waits for
/// one to be drawn before reading it. The square is placed in whole texels, so shadows' edges don't crawl as it
/// follows the camera; only the back faces are drawn, which keeps a lit face from shadowing itself.</summary>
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
    /// <summary>Frames a new map is drawn over.</summary>
    const int FramesPerMap = 4;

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
    readonly (uint Framebuffer, uint Depth)[] maps = new (uint, uint)[2];
    Material single, instanced;
    bool loaded;
    /// <summary>The map being read, and the view it was drawn from; none until the first is done.</summary>
    int front;
    Matrix4x4? frontView;
    /// <summary>The map being drawn: its view, and the frames of it drawn so far.</summary>
    Matrix4x4 backView;
    int backFrame = -1;

    /// <param name="uploads">The scene renderer's meshes on the GPU, which the map draws from too.</param>
    public SunShadowMap(List<UploadedMesh> uploads) => this.uploads = uploads;

    /// <summary>Draws this frame's share of the next map for a camera at <paramref name="eye"/> looking along
    /// <paramref name="forward"/>; the map to read (the sun's view and projection, the map, the bias the shader
    /// compares with), none while the first is still being drawn.</summary>
    public (Matrix4x4 ViewProjection, Texture2D Map, float Bias)? Render(Runtime runtime, SceneLighting lighting, Vector3 eye, Vector3 forward,
        int screenWidth, int screenHeight)
    {
        Load();
        if (backFrame < 0)
        {
            backView = SunView(Vector3.Normalize(lighting.LightDirection), eye, forward);
            Gather(runtime, Frustum.From(backView));
            backFrame = 0;
        }
        DrawShare(backFrame++, screenWidth, screenHeight);
        if (backFrame == FramesPerMap)
        {
            (front, frontView, backFrame) = (1 - front, backView, -1);
            ForgetIdleBatches();
        }
        if (frontView is not { } view) return null;
        var map = new Texture2D { Id = maps[front].Depth, Width = Size, Height = Size, Mipmaps = 1 };
        return (view, map, BiasMetres / (2f * Depth) * 0.5f);
    }

    public void Dispose()
    {
        if (!loaded) return;
        Raylib.UnloadShader(single.Shader);
        Raylib.UnloadShader(instanced.Shader);
        foreach (var (framebuffer, depth) in maps)
        {
            Rlgl.UnloadFramebuffer(framebuffer);
            Rlgl.UnloadTexture(depth);
        }
        loaded = false;
    }

    /// <summary>Draws share <paramref name="part"/> of the gathered batches into the back map, clearing it first.</summary>
    void DrawShare(int part, int screenWidth, int screenHeight)
    {
        Rlgl.DrawRenderBatchActive();
        var (previous, projection, modelview) = (Rlgl.GetActiveFramebuffer(), Rlgl.GetMatrixProjection(), Rlgl.GetMatrixModelview());
        Rlgl.EnableFramebuffer(maps[1 - front].Framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        if (part == 0) Rlgl.ClearScreenBuffers();
        // Raylib keeps matrices for column vectors; System.Numerics for row vectors.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(backView));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        // Outside the 3D pass Raylib keeps the depth test off, and without it nothing writes depth.
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(0);
        for (var i = part; i < batches.Count; i += FramesPerMap)
        {
            var batch = batches[i];
            if (batch.Count == 0) continue;
            foreach (var piece in UploadedMesh.Of(batch.Mesh, uploads).Parts)
            {
                if (batch.Count == 1) Raylib.DrawMesh(piece, single, batch.Transforms[0]);
                else Raylib.DrawMeshInstanced(piece, instanced, batch.Transforms, batch.Count);
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1);
        Rlgl.DisableDepthTest();
        if (previous == 0) Rlgl.DisableFramebuffer();
        else Rlgl.EnableFramebuffer(previous);
        Rlgl.Viewport(0, 0, screenWidth, screenHeight);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelview);
    }

    /// <summary>Empties the batches for the next map, dropping those of meshes no longer seen for a while (a track
    /// raced before), so they don't pile up.</summary>
    void ForgetIdleBatches()
    {
        var dropped = false;
        foreach (var batch in batches)
        {
            batch.Reset();
            dropped |= batch.IdleFrames > SceneRenderer.IdleFramesBeforeDrop / FramesPerMap;
        }
        if (!dropped) return;
        foreach (var batch in batches)
            if (batch.IdleFrames > SceneRenderer.IdleFramesBeforeDrop / FramesPerMap) batchByMesh.Remove(batch.Mesh);
        batches.RemoveAll(static b => b.IdleFrames > SceneRenderer.IdleFramesBeforeDrop / FramesPerMap);
    }

    /// <summary>The scenery already on the GPU whose boxes the sun's view takes in, gathered copy by copy: lit
    /// meshes that stand on the ground, not the ground itself, nothing see-through, and no car.</summary>
    void Gather(Runtime runtime, Frustum frustum)
    {
        foreach (var renderer in runtime.Components<MeshRenderer>())
        {
            if (renderer is not { Mesh: { HostHandle: UploadedMesh } mesh, IsActiveAndEnabled: true, Unlit: false, Ground: false }
                || renderer.Color.A < 255 || OnACar(renderer.SceneObject)) continue;
            var world = renderer.Transform.LocalToWorld;
            var (center, extent) = SceneRenderer.WorldBox(mesh, world);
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

    static bool OnACar(SceneObject o)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<CarShadow>() != null) return true;
        return false;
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
        for (var i = 0; i < maps.Length; i++)
        {
            var framebuffer = Rlgl.LoadFramebuffer();
            var depth = Rlgl.LoadTextureDepth(Size, Size, false);
            Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
            if (!Rlgl.FramebufferComplete(framebuffer)) Log.Warning("The sun's shadow map could not be made; the scenery throws no shadows");
            maps[i] = (framebuffer, depth);
        }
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
