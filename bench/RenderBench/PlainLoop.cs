/*
 * Draws the benchmark scene through direct Raylib calls, as the baseline for the runtime's frame
 * time. The constructor uploads meshes, shader, font and icon once, and DrawFrame then only issues
 * draws from those stored handles. All of it needs Raylib's graphics context, so construct it
 * after the window opens and dispose of it before the window closes. The widget sizes and colours
 * are copied by hand from BenchScene.Widgets and must stay in step with it for the comparison to
 * hold.
 */
using System.Numerics;
using Raylib_cs;
using Vexo.Platform.Graphics;
using Color = Raylib_cs.Color;
using Mesh = Vexo.Platform.Graphics.Mesh;

namespace Vexo.RenderBench;

/// <summary>The yardstick: the same meshes, shader and widget shapes drawn with direct Raylib calls, no runtime.</summary>
sealed class PlainLoop : IDisposable
{
    readonly (Raylib_cs.Mesh Mesh, Matrix4x4 Transform, Color Color)[] draws;
    readonly Shader shader;
    Material material;
    readonly Font font;
    readonly Texture2D icon;
    readonly int viewPos;
    readonly string[] labels = Enumerable.Range(1, BenchScene.WidgetCount / 5).Select(i => "LAP " + i + " / 3").ToArray();

    public unsafe PlainLoop((Mesh Mesh, Matrix4x4 World)[] props, Sprite iconSprite, string fontPath)
    {
        var uploaded = new Dictionary<Mesh, Raylib_cs.Mesh>();
        draws = props.Select(p =>
        {
            // Props share a few meshes, so each distinct one is uploaded once and its handle
            // reused by every draw that needs it.
            if (!uploaded.TryGetValue(p.Mesh, out var m)) uploaded[p.Mesh] = m = Upload(p.Mesh);
            // System.Numerics keeps translation in the fourth row, but Raylib expects it in the
            // fourth column, hence the transpose.
            return (m, Matrix4x4.Transpose(p.World), new Color(255, 255, 255, 255));
        }).ToArray();
        shader = Raylib.LoadShaderFromMemory(Vexo.Desktop.LitShader.VertexSource, Vexo.Desktop.LitShader.FragmentSource);
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        // Uniform values stay with the shader program, so the ones that do not change are set once
        // here.
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "lightDir"), Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f)), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "lightColor"), new Vector3(1f, 0.96f, 0.89f), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "ambientColor"), new Vector3(0.38f, 0.41f, 0.48f), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "fogColor"), new Vector3(0.75f, 0.82f, 0.9f), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "fogRange"), new Vector2(120, 600), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "unlit"), 0, ShaderUniformDataType.Int);
        // The location is looked up once and kept, which spares DrawFrame a lookup by name each
        // frame.
        viewPos = Raylib.GetShaderLocation(shader, "viewPos");
        font = Raylib.LoadFontEx(fontPath, 96, null!, 0);
        // The array is pinned only while Raylib copies it to the texture. The Image merely borrows
        // managed memory, so it must not be passed to UnloadImage.
        fixed (byte* pixels = iconSprite.Pixels)
            icon = Raylib.LoadTextureFromImage(new Image { Data = pixels, Width = iconSprite.Width, Height = iconSprite.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
    }

    public void DrawFrame()
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(200, 222, 240, 255));
        // The gradient ends in the clear colour, so no seam shows at mid-height. It has to be
        // drawn before the meshes, which then cover it.
        Raylib.DrawRectangleGradientV(0, 0, w, h / 2, new Color(70, 130, 210, 255), new Color(200, 222, 240, 255));
        var camera = new Camera3D(BenchScene.Eye, BenchScene.Target, Vector3.UnitY, BenchScene.FieldOfView, CameraProjection.Perspective);
        Raylib.BeginMode3D(camera);
        Raylib.SetShaderValue(shader, viewPos, BenchScene.Eye, ShaderUniformDataType.Vec3);
        unsafe
        {
            foreach (var (mesh, transform, color) in draws)
            {
                // One material serves all draws, and DrawMesh reads its colour at the call, so the
                // colour must be set first.
                material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
                Raylib.DrawMesh(mesh, material, transform);
            }
        }
        Raylib.EndMode3D();
        // Widget sizes are given for a screen 1080 high. At 720 the scale is 2/3, making a 420 by
        // 130 panel about 280 by 87 pixels.
        var s = h / 1080f;
        for (var i = 0; i < BenchScene.WidgetCount / 5; i++)
        {
            // The right column's 450 is the panel width of 420 plus the margin of 30; likewise the
            // 160 below is 130 plus 30.
            var x = i < 5 ? 30 * s : w - 450 * s;
            var y = i < 5 ? (30 + i * 150) * s : h - (160 + (i - 5) * 150) * s;
            // Raylib takes roundness as a share of half the shorter side: 0.37 * 130 / 2 is about
            // 24, the figure BenchScene passes for its panel.
            Raylib.DrawRectangleRounded(new Rectangle(x, y, 420 * s, 130 * s), 0.37f, 12, new Color(16, 22, 36, 150));
            Raylib.DrawTextEx(font, labels[i], new Vector2(x + 110 * s, y + 20 * s), 40 * s, 1, Color.White);
            Raylib.DrawTexturePro(icon, new Rectangle(0, 0, icon.Width, icon.Height), new Rectangle(x + 16 * s, y + 25 * s, 80 * s, 80 * s), Vector2.Zero, 0, Color.White);
            // The bar is drawn at its filled length: 200 * 0.1 * (i + 1) is 20 * (i + 1), from 20
            // for the first panel to 200 for the tenth.
            Raylib.DrawRectangleRounded(new Rectangle(x + 110 * s, y + 86 * s, 20 * (i + 1) * s, 18 * s), 1f, 12, new Color(255, 122, 26, 255));
            Raylib.DrawRectangleRounded(new Rectangle(x + 324 * s, y + 25 * s, 80 * s, 80 * s), 1f, 12, new Color(255, 255, 255, 60));
        }
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        // Many draws hold the same uploaded mesh, and unloading frees its buffers, so each must be
        // unloaded just once.
        foreach (var m in draws.Select(d => d.Mesh).Distinct()) Raylib.UnloadMesh(m);
        Raylib.UnloadShader(shader);
        Raylib.UnloadFont(font);
        Raylib.UnloadTexture(icon);
    }

    /// <summary>
    /// Copies a mesh into buffers from Raylib's own allocator, which UnloadMesh later frees.
    /// Normals and Colors need an entry for each position, and Indices must fit three to a
    /// triangle.
    /// </summary>
    static unsafe Raylib_cs.Mesh Upload(Mesh mesh)
    {
        var m = new Raylib_cs.Mesh(mesh.Positions.Length, mesh.TriangleCount);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocColors();
        m.AllocIndices();
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            m.Vertices[i * 3] = mesh.Positions[i].X; m.Vertices[i * 3 + 1] = mesh.Positions[i].Y; m.Vertices[i * 3 + 2] = mesh.Positions[i].Z;
            m.Normals[i * 3] = mesh.Normals[i].X; m.Normals[i * 3 + 1] = mesh.Normals[i].Y; m.Normals[i * 3 + 2] = mesh.Normals[i].Z;
            var c = mesh.Colors[i];
            m.Colors[i * 4] = c.R; m.Colors[i * 4 + 1] = c.G; m.Colors[i * 4 + 2] = c.B; m.Colors[i * 4 + 3] = c.A;
        }
        // Raylib's indices are 16-bit, so a mesh must keep its indices at 65,535 or below; 65,536
        // would wrap to 0.
        for (var i = 0; i < mesh.Indices.Length; i++) m.Indices[i] = (ushort)mesh.Indices[i];
        // UploadMesh writes the GPU buffer ids into m through the ref, so the copy returned must
        // be taken afterwards.
        Raylib.UploadMesh(ref m, false);
        return m;
    }
}
