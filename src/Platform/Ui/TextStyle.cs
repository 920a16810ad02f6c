using Vexo.Platform.Graphics;

namespace Vexo.Platform.Ui;

/// <summary>How a label's text looks: its size in canvas units, colour, weight, shadow and alignment across its
/// rectangle. A palette names a few; a label that differs takes one <c>with</c> the difference.</summary>
public readonly record struct TextStyle(float Size, Color Color, bool Bold = false, bool Shadow = true,
    HorizontalAlignment Alignment = HorizontalAlignment.Center);
