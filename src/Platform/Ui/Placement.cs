using System.Numerics;
using Vexo.Platform.Core;

namespace Vexo.Platform.Ui;

/// <summary>Where a widget goes in its parent, as the values of its <see cref="UiRect"/>: held at an anchor point,
/// stretched over the parent, or run along its top or bottom edge.</summary>
public readonly record struct Placement(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Offset, Vector2 Size)
{
    /// <summary>Held at <paramref name="anchor"/> with its pivot on that point, moved by <paramref name="offset"/>.</summary>
    public static Placement At(Anchor anchor, Vector2 offset, Vector2 size)
    {
        var point = anchor.Fraction();
        return new Placement(point, point, point, offset, size);
    }

    /// <summary>Fills the parent, less the given margins.</summary>
    public static Placement Fill(float left = 0, float top = 0, float right = 0, float bottom = 0) =>
        new(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2((left - right) / 2, (top - bottom) / 2),
            new Vector2(-(left + right), -(top + bottom)));

    /// <summary>A strip of <paramref name="height"/> across the whole width of the parent, along its top edge.</summary>
    public static Placement TopEdge(float height) => Edge(0f, height);

    /// <summary>A strip of <paramref name="height"/> across the whole width of the parent, along its bottom edge.</summary>
    public static Placement BottomEdge(float height) => Edge(1f, height);

    /// <summary>Gives <paramref name="o"/> its rectangle in this place.</summary>
    public UiRect AddTo(SceneObject o)
    {
        var rect = o.AddComponent<UiRect>();
        rect.AnchorMin = AnchorMin;
        rect.AnchorMax = AnchorMax;
        rect.Pivot = Pivot;
        rect.Offset = Offset;
        rect.Size = Size;
        return rect;
    }

    static Placement Edge(float edge, float height) =>
        new(new Vector2(0, edge), new Vector2(1, edge), new Vector2(0.5f, edge), Vector2.Zero, new Vector2(0, height));
}
