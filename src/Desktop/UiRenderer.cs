using System.Numerics;
using Raylib_cs;
using Vexo.Platform.Core;
using Vexo.Platform.Ui;
using Color = Vexo.Platform.Graphics.Color;
using Image = Vexo.Platform.Ui.Image;
using Rect = Vexo.Platform.Ui.Rect;

namespace Vexo.Desktop;

/// <summary>Draws the runtime's widgets over the 3D scene, back to front, scaled from canvas units to pixels.</summary>
sealed class UiRenderer : IDisposable
{
    /// <summary>Segments of a full turn of a radial fill.</summary>
    const int RadialSegments = 72;
    const float LineSpacing = 1.18f;
    const float FocusGap = 8f;
    const float FocusRadius = 22f;
    const float FocusThickness = 9f;
    static readonly Raylib_cs.Color FocusOuter = new(20, 24, 36, 230);
    static readonly Raylib_cs.Color FocusInner = new(255, 214, 64, 255);

    readonly SpriteTextures textures = new();
    readonly FontSet fonts;

    public UiRenderer(FontSet fonts) => this.fonts = fonts;

    public void Draw(Runtime runtime)
    {
        var ui = runtime.Get<UiSystem>();
        var scale = ui.Scale;
        var items = ui.Items;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var rect = ui.CanvasToScreen(item.Rect);
            switch (item.Widget)
            {
                case Image image: DrawImage(image, rect, item.Tint, scale * item.Scale); break;
                case TextLabel label: DrawLabel(label, rect, scale * item.Scale); break;
            }
        }
        if (ui.FocusRect is { } focus) DrawFocus(ui.CanvasToScreen(focus), scale);
    }

    public void Dispose()
    {
        textures.Dispose();
        fonts.Dispose();
    }

    void DrawImage(Image image, Rect rect, Color tint, float scale)
    {
        var color = image.Color.Times(tint);
        if (color.A == 0 || image.FillAmount <= 0f) return;
        Texture2D texture;
        Rectangle source;
        if (image.Sprite is { } sprite)
        {
            texture = textures.Get(sprite);
            source = new Rectangle(0, 0, sprite.Width, sprite.Height);
            if (image.PreserveAspect) rect = Fit(rect, sprite.Width / (float)sprite.Height);
        }
        else
        {
            texture = Raylib.GetShapesTexture();
            source = Raylib.GetShapesTextureRectangle();
        }

        if (image.FillMethod == FillMethod.Radial && image.FillAmount < 1f)
        {
            DrawRadial(texture, source, image.Sprite != null, rect, image.FillAmount, color);
            return;
        }
        var clip = ClipFor(image, rect);
        // A plain panel's filled part is a panel itself, rounded at both ends: no scissor, which would cut the draw
        // batch twice a frame.
        if (image.Sprite == null && clip is { } part) (rect, clip) = (part, null);
        if (clip is { } c) Raylib.BeginScissorMode((int)c.X, (int)c.Y, (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height));
        var dest = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
        if (image.Sprite != null) Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, color);
        else if (image.CornerRadius > 0f)
            Raylib.DrawRectangleRounded(dest, Roundness(image.CornerRadius * scale, rect), CornerSegments(image.CornerRadius * scale), color);
        else Raylib.DrawRectangleRec(dest, color);
        if (clip != null) Raylib.EndScissorMode();
    }

    /// <summary>A bright double ring just outside the focused button, so it reads on any face colour.</summary>
    static void DrawFocus(Rect rect, float scale)
    {
        var gap = FocusGap * scale;
        var ring = new Rectangle(rect.X - gap, rect.Y - gap, rect.Width + 2 * gap, rect.Height + 2 * gap);
        var roundness = Roundness(FocusRadius * scale, new Rect(ring.X, ring.Y, ring.Width, ring.Height));
        Raylib.DrawRectangleRoundedLinesEx(ring, roundness, 12, FocusThickness * scale, FocusOuter);
        Raylib.DrawRectangleRoundedLinesEx(ring, roundness, 12, FocusThickness * scale * 0.45f, FocusInner);
    }

    void DrawLabel(TextLabel label, Rect rect, float scale)
    {
        // A faded-out or empty label costs nothing to leave out.
        if (label.Color.A == 0 || string.IsNullOrEmpty(label.Text)) return;
        var lines = TextLines.Of(label);
        var font = label.Bold ? fonts.Bold : fonts.Regular;
        var size = label.FontSize * scale;
        var spacing = size * 0.02f;
        var lineHeight = size * LineSpacing;
        var blockHeight = lineHeight * (lines.Length - 1) + size;
        var y = label.VerticalAlignment switch
        {
            VerticalAlignment.Top => rect.Y,
            VerticalAlignment.Bottom => rect.Bottom - blockHeight,
            _ => rect.Y + (rect.Height - blockHeight) / 2,
        };
        var shadowOffset = MathF.Max(1f, size * 0.06f);
        var shadow = new Raylib_cs.Color(0, 0, 0, label.Color.A * 110 / 255);
        foreach (var line in lines)
        {
            unsafe
            {
                fixed (byte* text = line)
                {
                    var width = Raylib.MeasureTextEx(font, (sbyte*)text, size, spacing).X;
                    var x = label.Alignment switch
                    {
                        HorizontalAlignment.Left => rect.X,
                        HorizontalAlignment.Right => rect.Right - width,
                        _ => rect.X + (rect.Width - width) / 2,
                    };
                    var at = new Vector2(MathF.Round(x), MathF.Round(y));
                    if (label.Shadow) Raylib.DrawTextEx(font, (sbyte*)text, at + new Vector2(shadowOffset * 0.5f, shadowOffset), size, spacing, shadow);
                    Raylib.DrawTextEx(font, (sbyte*)text, at, size, spacing, label.Color.ToRaylib());
                }
            }
            y += lineHeight;
        }
    }

    /// <summary>A pie slice swept clockwise from twelve o'clock out to the rectangle's edge.</summary>
    static void DrawRadial(Texture2D texture, Rectangle source, bool textured, Rect rect, float fill, Raylib_cs.Color color)
    {
        var center = rect.Center;
        var half = rect.Size / 2;
        var segments = Math.Max(2, (int)MathF.Ceiling(RadialSegments * fill));
        // Raylib's batch forgets the texture when the draw mode changes, so the mode comes first.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var previous = EdgePoint(0f, half);
        for (var s = 1; s <= segments; s++)
        {
            var next = EdgePoint(MathF.Tau * fill * s / segments, half);
            // Counter-clockwise on screen, as Raylib's 2D batch expects.
            Vertex(texture, source, textured, rect, center);
            Vertex(texture, source, textured, rect, center + next);
            Vertex(texture, source, textured, rect, center + previous);
            previous = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Vertex(Texture2D texture, Rectangle source, bool textured, Rect rect, Vector2 p)
    {
        var u = textured ? (p.X - rect.X) / rect.Width : 0.5f;
        var v = textured ? (p.Y - rect.Y) / rect.Height : 0.5f;
        Rlgl.TexCoord2f((source.X + u * source.Width) / texture.Width, (source.Y + v * source.Height) / texture.Height);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>Where a ray from the centre at <paramref name="angle"/> (clockwise from up) leaves the rectangle.</summary>
    static Vector2 EdgePoint(float angle, Vector2 half)
    {
        var d = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        var tx = MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.MaxValue;
        var ty = MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.MaxValue;
        return d * MathF.Min(tx, ty);
    }

    static Rect? ClipFor(Image image, Rect rect) => image.FillAmount >= 1f ? null : image.FillMethod switch
    {
        FillMethod.Horizontal => rect with { Width = rect.Width * image.FillAmount },
        FillMethod.Vertical => rect with { Y = rect.Bottom - rect.Height * image.FillAmount, Height = rect.Height * image.FillAmount },
        _ => null,
    };

    /// <summary>Pieces of a rounded corner: one per 3 pixels of radius, so a small corner costs few triangles (a
    /// software rasteriser pays for each one) and a large one still reads round.</summary>
    static int CornerSegments(float radiusPixels) => Math.Clamp((int)MathF.Ceiling(radiusPixels / 3f), 2, 12);

    /// <summary>Raylib's roundness: the corner radius as a share of half the shorter side.</summary>
    static float Roundness(float radius, Rect rect)
    {
        var shorter = MathF.Min(rect.Width, rect.Height);
        return shorter <= 0 ? 0 : MathF.Min(1f, radius * 2f / shorter);
    }

    static Rect Fit(Rect rect, float aspect)
    {
        if (rect.Width / rect.Height > aspect)
        {
            var w = rect.Height * aspect;
            return new Rect(rect.X + (rect.Width - w) / 2, rect.Y, w, rect.Height);
        }
        var h = rect.Width / aspect;
        return new Rect(rect.X, rect.Y + (rect.Height - h) / 2, rect.Width, h);
    }
}
