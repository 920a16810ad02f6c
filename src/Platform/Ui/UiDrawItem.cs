using Vexo.Platform.Core;
using Vexo.Platform.Graphics;

namespace Vexo.Platform.Ui;

/// <summary>One widget to draw this frame: an <see cref="Image"/> or a <see cref="TextLabel"/>, its rectangle in
/// canvas units, a tint from its button's state and a scale for text (a pressed button shrinks a little).</summary>
public readonly record struct UiDrawItem(Component Widget, Rect Rect, Rect LayoutRect, Color Tint, float Scale);
