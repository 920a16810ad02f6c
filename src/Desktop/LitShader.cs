using System.Numerics;
using Raylib_cs;
using Vexo.Platform.Graphics;
using Color = Vexo.Platform.Graphics.Color;

namespace Vexo.Desktop;

/// <summary>The one shader of the 3D scene: vertex colours lit by a directional light over a sky-and-ground
/// ambient, faded into distance fog. GLSL 330. The light is worked out per vertex: low-poly faces are flat, so it
/// looks the same as per pixel, and software OpenGL spends its time on pixels.</summary>
sealed class LitShader : IDisposable
{
    const string Shading = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 viewPos;
        uniform int unlit;
        out vec4 fragColor;
        vec4 shade(vec3 world, vec3 normal)
        {
            vec4 base = vertexColor * colDiffuse;
            if (unlit == 1) return base;
            vec3 n = normalize(normal);
            float diffuse = max(dot(n, -lightDir), 0.0);
            // Sky light from above, a darker bounce from the ground below.
            vec3 ambient = ambientColor * mix(0.7, 1.15, n.y * 0.5 + 0.5);
            vec3 lit = base.rgb * (ambient + lightColor * diffuse);
            float fog = clamp((length(world - viewPos) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            return vec4(mix(lit, fogColor, fog * fog), base.a);
        }

        """;

    /// <summary>One mesh at a time: Raylib sets the model and normal matrices for each draw.</summary>
    internal const string VertexSource = Shading + """
        uniform mat4 matModel;
        uniform mat4 matNormal;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            fragColor = shade((matModel * vec4(vertexPosition, 1.0)).xyz, (matNormal * vec4(vertexNormal, 0.0)).xyz);
        }
        """;

    /// <summary>Many copies of one mesh in one draw: each copy's model matrix arrives as a vertex attribute and
    /// mvp holds only view and projection. Props are scaled evenly, so the model matrix turns normals too.</summary>
    const string InstancedVertexSource = Shading + """
        in mat4 instanceTransform;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            gl_Position = mvp * world;
            fragColor = shade(world.xyz, mat3(instanceTransform) * vertexNormal);
        }
        """;

    internal const string FragmentSource = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    /// <summary>Where the fog hides everything when the scene has no lighting of its own.</summary>
    public const float DefaultFogEnd = 600f;

    readonly int lightDir, lightColor, ambientColor, fogColor, fogRange, viewPos, unlit;
    int lastUnlit = -1;

    public unsafe LitShader(bool instanced)
    {
        Shader = Raylib.LoadShaderFromMemory(instanced ? InstancedVertexSource : VertexSource, FragmentSource);
        if (instanced) Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
        lightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        unlit = Raylib.GetShaderLocation(Shader, "unlit");
    }

    public Shader Shader { get; }
    public Material Material;

    /// <summary>Sets the light and air of the frame; <paramref name="fogScale"/> pulls the fog in (the quality preset).</summary>
    public void SetScene(SceneLighting? lighting, Vector3 eye, float fogScale = 1f)
    {
        var l = lighting;
        Set(lightDir, Vector3.Normalize(l?.LightDirection ?? new Vector3(-0.4f, -1f, -0.3f)));
        Set(lightColor, Rgb(l?.LightColor ?? new Color(255, 246, 228)));
        Set(ambientColor, Rgb(l?.AmbientColor ?? new Color(96, 104, 122)));
        Set(fogColor, Rgb(l?.FogColor ?? new Color(190, 210, 230)));
        Raylib.SetShaderValue(Shader, fogRange, new Vector2(l?.FogStart ?? 120f, l?.FogEnd ?? DefaultFogEnd) * fogScale, ShaderUniformDataType.Vec2);
        Set(viewPos, eye);
        lastUnlit = -1;
    }

    /// <summary>Sets the material colour and lighting switch for the next mesh.</summary>
    public unsafe void SetMaterial(Color color, bool isUnlit)
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = color.ToRaylib();
        var flag = isUnlit ? 1 : 0;
        if (flag == lastUnlit) return;
        lastUnlit = flag;
        Raylib.SetShaderValue(Shader, unlit, flag, ShaderUniformDataType.Int);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    static Vector3 Rgb(Color c) => new(c.R / 255f, c.G / 255f, c.B / 255f);
}
