using Vexo.Platform.Core;
using Vexo.Platform.Graphics;

namespace Vexo.Platform.Ui;

/// <summary>A picture on the canvas: a sprite stretched over the widget's rectangle, or without a sprite a plain
/// panel with rounded corners, tinted by <see cref="Color"/> and cut by a fill amount.</summary>
public sealed class Image : Component
{
    float fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public FillMethod FillMethod { get; set; }

    /// <summary>The part shown, clamped to 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Corner radius of a plain panel, in canvas units.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Keeps the sprite's proportions inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Whether the image catches the pointer (and so shields what lies beneath it).</summary>
    public bool RaycastTarget { get; set; } = true;
}
