using Vexo.Platform.Core;
using Vexo.Platform.Graphics;

namespace Vexo.Platform.Ui;

/// <summary>Text on the canvas, in the game's font, aligned inside the widget's rectangle; lines split at '\n'.</summary>
public sealed class TextLabel : Component
{
    public string Text { get; set; } = "";

    /// <summary>The height of a line in canvas units.</summary>
    public float FontSize { get; set; } = 40f;

    public Color Color { get; set; } = Color.White;
    public bool Bold { get; set; }

    /// <summary>A soft dark copy under the text, so it reads over a bright 3D scene.</summary>
    public bool Shadow { get; set; }

    public HorizontalAlignment Alignment { get; set; } = HorizontalAlignment.Center;
    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Middle;

    /// <summary>Labels let the pointer through unless asked not to.</summary>
    public bool RaycastTarget { get; set; }
}
