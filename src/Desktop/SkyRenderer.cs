using System.Numerics;
using Raylib_cs;
using Vexo.Platform.Graphics;
using Color = Vexo.Platform.Graphics.Color;

namespace Vexo.Desktop;

/// <summary>Paints the sky behind the scene: a dome round the camera shading from the horizon colour up to the top
/// colour, with the scene's clouds laid on a plane high above, drifting with the wind and thinning towards the
/// horizon; or, for a flat sky, one colour between the two, a clear of the screen that costs next to nothing.</summary>
sealed class SkyRenderer : IDisposable
{
    /// <summary>How far from the horizon colour towards the top colour a flat sky is painted.</summary>
    const float FlatSkyShare = 0.35f;
    const int Segments = 24;
    /// <summary>The dome's rings, from a little under the horizon to the top, closer together low down.</summary>
    static readonly float[] RingDegrees = [-12f, 0f, 4f, 10f, 20f, 35f, 55f, 90f];
    /// <summary>Cloud patches (texture widths) per unit of the cloud plane's height, and their drift a second.</summary>
    const float CloudScale = 0.35f;
    static readonly Vector2 Drift = new(0.004f, 0.0015f);

    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        out vec3 direction;
        void main()
        {
            direction = vertexPosition;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string FragmentSource = """
        #version 330
        in vec3 direction;
        uniform sampler2D texture0;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 cloudColor;
        uniform vec3 cloudScaleAndDrift;
        out vec4 finalColor;
        void main()
        {
            vec3 d = normalize(direction);
            vec3 sky = mix(skyHorizon, skyTop, smoothstep(0.0, 0.55, d.y));
            // Where the view meets a plane of cloud high above: far off near the horizon, where the clouds thin out.
            vec2 onPlane = d.xz / max(d.y, 0.04) * cloudScaleAndDrift.x + cloudScaleAndDrift.yz;
            vec4 cloud = texture(texture0, onPlane);
            float share = cloud.a * smoothstep(0.03, 0.25, d.y);
            finalColor = vec4(mix(sky, cloudColor * cloud.rgb, share), 1.0);
        }
        """;

    Shader shader;
    Material material;
    Raylib_cs.Mesh dome;
    int skyTop, skyHorizon, cloudColor, cloudScaleAndDrift;
    bool loaded;

    /// <summary>Clears the screen to the sky; inside the 3D pass, so the dome is drawn round <paramref name="eye"/>
    /// before anything else, writing no depth.</summary>
    public void Draw(SceneLighting? lighting, Texture2D clouds, Vector3 eye, double time, bool flat)
    {
        var top = lighting?.SkyTop ?? new Color(70, 130, 210);
        var horizon = lighting?.SkyHorizon ?? new Color(200, 222, 240);
        if (flat)
        {
            Raylib.ClearBackground(Color.Lerp(horizon, top, FlatSkyShare).ToRaylib());
            return;
        }
        Raylib.ClearBackground(horizon.ToRaylib());
        Load();
        Raylib.SetShaderValue(shader, skyTop, Rgb(top), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, skyHorizon, Rgb(horizon), ShaderUniformDataType.Vec3);
        var clouded = lighting?.Clouds != null && clouds.Id != 0;
        Raylib.SetShaderValue(shader, cloudColor, clouded ? Rgb(lighting!.CloudColor) : Rgb(horizon), ShaderUniformDataType.Vec3);
        var drift = Drift * (float)(time % 10000.0);
        Raylib.SetShaderValue(shader, cloudScaleAndDrift, new Vector3(CloudScale, drift.X, drift.Y), ShaderUniformDataType.Vec3);
        SetClouds(clouded ? clouds : default);
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib.DrawMesh(dome, material, Matrix4x4.Transpose(Matrix4x4.CreateTranslation(eye)));
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.EnableDepthTest();
    }

    public void Dispose()
    {
        if (!loaded) return;
        Raylib.UnloadShader(shader);
        Raylib.UnloadMesh(dome);
        loaded = false;
    }

    unsafe void SetClouds(Texture2D clouds) => material.Maps[(int)MaterialMapIndex.Albedo].Texture = clouds;

    void Load()
    {
        if (loaded) return;
        shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        skyTop = Raylib.GetShaderLocation(shader, "skyTop");
        skyHorizon = Raylib.GetShaderLocation(shader, "skyHorizon");
        cloudColor = Raylib.GetShaderLocation(shader, "cloudColor");
        cloudScaleAndDrift = Raylib.GetShaderLocation(shader, "cloudScaleAndDrift");
        dome = Dome();
        loaded = true;
    }

    /// <summary>A unit dome of rings and segments, its vertices the directions they lie in.</summary>
    static unsafe Raylib_cs.Mesh Dome()
    {
        var rings = RingDegrees.Length;
        var m = new Raylib_cs.Mesh(rings * (Segments + 1), (rings - 1) * Segments * 2);
        m.AllocVertices();
        m.AllocIndices();
        for (var r = 0; r < rings; r++)
            for (var s = 0; s <= Segments; s++)
            {
                float up = RingDegrees[r] * MathF.PI / 180f, around = MathF.Tau * s / Segments;
                var i = (r * (Segments + 1) + s) * 3;
                m.Vertices[i] = MathF.Cos(up) * MathF.Cos(around);
                m.Vertices[i + 1] = MathF.Sin(up);
                m.Vertices[i + 2] = MathF.Cos(up) * MathF.Sin(around);
            }
        var k = 0;
        for (var r = 0; r < rings - 1; r++)
            for (var s = 0; s < Segments; s++)
            {
                var a = (ushort)(r * (Segments + 1) + s);
                var b = (ushort)(a + Segments + 1);
                foreach (var index in new[] { a, b, (ushort)(a + 1), (ushort)(a + 1), b, (ushort)(b + 1) }) m.Indices[k++] = index;
            }
        Raylib.UploadMesh(ref m, false);
        return m;
    }

    static Vector3 Rgb(Color c) => new(c.R / 255f, c.G / 255f, c.B / 255f);
}
