using System.Numerics;
using Raylib_cs;

namespace Vexo.Desktop;

/// <summary>Smooths the stair-stepped edges of the 3D picture: the scene is drawn into a texture of the screen's size,
/// then copied to the screen through a pass that, where a pixel's brightness differs sharply from the pair of
/// neighbours above and below it (or left and right), blends it towards that pair's average, across the edge. Five
/// texel reads and a handful of sums a pixel: on software OpenGL the pass's arithmetic, not its reads, is what costs,
/// and this one measured about a quarter cheaper than picking the one neighbour across the edge and weighing how far
/// the pixel stands out.</summary>
sealed class EdgeSmoothing : IDisposable
{
    const string Fragment = """
        #version 330
        uniform sampler2D texture0;
        out vec4 finalColor;
        const vec3 toLuma = vec3(0.299, 0.587, 0.114);
        void main()
        {
            ivec2 p = ivec2(gl_FragCoord.xy);
            vec3 c = texelFetch(texture0, p, 0).rgb;
            vec3 n = texelFetch(texture0, p + ivec2(0, 1), 0).rgb;
            vec3 s = texelFetch(texture0, p - ivec2(0, 1), 0).rgb;
            vec3 e = texelFetch(texture0, p + ivec2(1, 0), 0).rgb;
            vec3 w = texelFetch(texture0, p - ivec2(1, 0), 0).rgb;
            float lc = dot(c, toLuma);
            // How far the pixel stands out from each pair: an edge across the rows shows up and down.
            float rows = abs(dot(n + s, toLuma) - 2.0 * lc), columns = abs(dot(e + w, toLuma) - 2.0 * lc);
            // Faint steps (the textures' grain) are left sharp; a bright pixel needs a bigger step.
            float amount = clamp((max(rows, columns) - max(0.1, lc * 0.3)) * 2.0, 0.0, 0.5);
            finalColor = vec4(mix(c, (rows >= columns ? n + s : e + w) * 0.5, amount), 1.0);
        }
        """;

    RenderTexture2D target;
    Shader shader;
    bool loaded;

    /// <summary>Sends the drawing that follows into the picture to smooth, made anew when the screen's size changed.</summary>
    public void Begin(int width, int height)
    {
        if (!loaded)
        {
            shader = Raylib.LoadShaderFromMemory(null, Fragment);
            loaded = true;
        }
        if (target.Texture.Width != width || target.Texture.Height != height)
        {
            if (target.Id != 0) Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(width, height);
        }
        Raylib.BeginTextureMode(target);
    }

    /// <summary>Puts the smoothed picture on the screen, over whatever it held (the picture has no see-through parts).</summary>
    public void End()
    {
        Raylib.EndTextureMode();
        var (width, height) = (target.Texture.Width, target.Texture.Height);
        Rlgl.DisableColorBlend();
        Raylib.BeginShaderMode(shader);
        // Render textures are stored bottom row first.
        Raylib.DrawTextureRec(target.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        if (loaded) Raylib.UnloadShader(shader);
        target = default;
        loaded = false;
    }
}
