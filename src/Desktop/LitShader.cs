using System.Numerics;
using Raylib_cs;
using Vexo.Platform.Graphics;
using Color = Vexo.Platform.Graphics.Color;

namespace Vexo.Desktop;

/// <summary>The shader of the 3D scene: vertex colours lit by a directional light over a sky-and-ground ambient,
/// faded into distance fog. GLSL 330, in variants by <see cref="ShaderFeatures"/>. The light is worked out per vertex:
/// low-poly faces are flat, so it looks the same as per pixel, and software OpenGL spends its time on pixels. Per
/// pixel there is only what must be: the texture's detail and the sun's shadow, each added only to the variants
/// that have them.</summary>
sealed class LitShader : IDisposable
{
    const string Vertex = """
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
        #ifdef INSTANCED
        // Every instanced shader takes the copies' matrices at locations clear of Raylib's own: Raylib leaves a mesh's
        // instanced locations stepping once per copy after an instanced draw, so a shader whose copies sat elsewhere
        // would make the next plain draw of that mesh read its colours or normals from them.
        layout(location = 10) in mat4 instanceTransform;
        #else
        uniform mat4 matModel;
        uniform mat4 matNormal;
        #endif
        #ifdef TEXTURED
        in vec2 vertexTexCoord;
        out vec2 fragTexCoord;
        #endif
        #ifdef SHADOWED
        uniform mat4 sunViewProjection;
        out vec3 sunCoord;
        #endif
        #ifdef SHADOWED
        // What the sun adds apart from the rest, so a shadow can take it away.
        out vec3 sunPart;
        out vec3 restPart;
        out float alpha;
        #else
        out vec4 fragColor;
        #endif
        #if defined(TEXTURED) || defined(SHADOWED)
        // The fog goes on after the texture and the shadow.
        out float fogAmount;
        #endif
        void main()
        {
        #ifdef INSTANCED
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            vec3 normal = mat3(instanceTransform) * vertexNormal;
            gl_Position = mvp * world;
        #else
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec3 normal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
            vec4 base = vertexColor * colDiffuse;
            vec3 n = normalize(normal);
            // Sky light from above, a darker bounce from the ground below.
            vec3 rest = base.rgb * ambientColor * mix(0.7, 1.15, n.y * 0.5 + 0.5);
            vec3 sun = base.rgb * lightColor * max(dot(n, -lightDir), 0.0);
            float fog = clamp((length(world.xyz - viewPos) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            fog *= fog;
            if (unlit == 1)
            {
                rest = base.rgb;
                sun = vec3(0.0);
                fog = 0.0;
            }
        #ifdef TEXTURED
            fragTexCoord = vertexTexCoord;
        #endif
        #ifdef SHADOWED
            // Looked up a little off the surface, along its normal, so a face the sun grazes doesn't shadow itself.
            vec4 s = sunViewProjection * vec4(world.xyz + n * 0.08, 1.0);
            sunCoord = s.xyz / s.w * 0.5 + 0.5;
        #endif
        #ifdef SHADOWED
            sunPart = sun;
            restPart = rest;
            alpha = base.a;
        #elif defined(TEXTURED)
            fragColor = vec4(rest + sun, base.a);
        #else
            fragColor = vec4(mix(rest + sun, fogColor, fog), base.a);
        #endif
        #if defined(TEXTURED) || defined(SHADOWED)
            fogAmount = fog;
        #endif
        }
        """;

    const string Fragment = """
        out vec4 finalColor;
        #ifdef SHADOWED
        in vec3 sunPart;
        in vec3 restPart;
        in float alpha;
        #else
        in vec4 fragColor;
        #endif
        #if defined(TEXTURED) || defined(SHADOWED)
        in float fogAmount;
        uniform vec3 fogColor;
        #endif
        #ifdef TEXTURED
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        #endif
        #ifdef SHADOWED
        in vec3 sunCoord;
        uniform sampler2D texture1;
        uniform vec3 sunMap;
        // The share of the sun that reaches a point: four depths of the sun's map round it, blended by where the point
        // falls between them, so a shadow's edge is soft rather than stepped; faded out towards the map's rim.
        float sunlight(vec3 p)
        {
            vec2 rim = abs(p.xy - 0.5) * 2.0;
            float reach = clamp((1.0 - max(rim.x, rim.y)) * 8.0, 0.0, 1.0);
            if (reach <= 0.0 || p.z >= 1.0) return 1.0;
            vec2 t = p.xy * sunMap.x - 0.5;
            vec2 f = fract(t);
            vec2 at = (floor(t) + 0.5) / sunMap.x;
            float d = sunMap.y / sunMap.x;
            float z = p.z - sunMap.z;
            float a = step(z, texture(texture1, at).r);
            float b = step(z, texture(texture1, at + vec2(d, 0.0)).r);
            float c = step(z, texture(texture1, at + vec2(0.0, d)).r);
            float e = step(z, texture(texture1, at + vec2(d, d)).r);
            return mix(1.0, mix(mix(a, b, f.x), mix(c, e, f.x), f.y), reach);
        }
        #endif
        void main()
        {
        #ifdef SHADOWED
            vec4 lit = vec4(restPart + sunPart * sunlight(sunCoord), alpha);
        #else
            vec4 lit = fragColor;
        #endif
        #ifdef TEXTURED
            lit.rgb *= texture(texture0, fragTexCoord).rgb * 2.0;
        #endif
        #if defined(TEXTURED) || defined(SHADOWED)
            finalColor = vec4(mix(lit.rgb, fogColor, fogAmount), lit.a);
        #else
            finalColor = lit;
        #endif
        }
        """;

    /// <summary>The plain variant's sources, one mesh at a time.</summary>
    internal static readonly string VertexSource = Source(Vertex, ShaderFeatures.None);
    internal static readonly string FragmentSource = Source(Fragment, ShaderFeatures.None);

    /// <summary>Where the fog hides everything when the scene has no lighting of its own.</summary>
    public const float DefaultFogEnd = 600f;

    readonly int lightDir, lightColor, ambientColor, fogColor, fogRange, viewPos, unlit, sunViewProjection, sunMap;
    int lastUnlit = -1;

    public unsafe LitShader(ShaderFeatures features)
    {
        Features = features;
        Shader = Raylib.LoadShaderFromMemory(Source(Vertex, features), Source(Fragment, features));
        if (features.HasFlag(ShaderFeatures.Instanced))
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
        lightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        unlit = Raylib.GetShaderLocation(Shader, "unlit");
        sunViewProjection = Raylib.GetShaderLocation(Shader, "sunViewProjection");
        sunMap = Raylib.GetShaderLocation(Shader, "sunMap");
    }

    public ShaderFeatures Features { get; }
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

    /// <summary>Sets the sun's map for the shadowed variant: its view and projection, its size in texels, and how far
    /// (in the map's depth) a surface may lie behind the depth it holds and still count as lit.</summary>
    public unsafe void SetSun(Matrix4x4 viewProjection, Texture2D map, float bias)
    {
        // Raylib keeps matrices for column vectors; System.Numerics for row vectors.
        Raylib.SetShaderValueMatrix(Shader, sunViewProjection, Matrix4x4.Transpose(viewProjection));
        Raylib.SetShaderValue(Shader, sunMap, new Vector3(map.Width, 1f, bias), ShaderUniformDataType.Vec3);
        Material.Maps[(int)MaterialMapIndex.Metalness].Texture = map;
    }

    /// <summary>Sets the material colour, texture and lighting switch for the next mesh.</summary>
    public unsafe void SetMaterial(Color color, bool isUnlit, Texture2D texture = default)
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = color.ToRaylib();
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        var flag = isUnlit ? 1 : 0;
        if (flag == lastUnlit) return;
        lastUnlit = flag;
        Raylib.SetShaderValue(Shader, unlit, flag, ShaderUniformDataType.Int);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    static string Source(string body, ShaderFeatures features)
    {
        var defines = "#version 330\n";
        if (features.HasFlag(ShaderFeatures.Instanced)) defines += "#define INSTANCED\n";
        if (features.HasFlag(ShaderFeatures.Textured)) defines += "#define TEXTURED\n";
        if (features.HasFlag(ShaderFeatures.Shadowed)) defines += "#define SHADOWED\n";
        return defines + body;
    }

    void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    static Vector3 Rgb(Color c) => new(c.R / 255f, c.G / 255f, c.B / 255f);
}
