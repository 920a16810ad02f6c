using System.Numerics;
using Vexo.Platform.Core;

namespace Vexo.Platform.Ui;

/// <summary>Where a widget sits inside its parent's rectangle: anchors, a pivot, a size and an offset, in canvas
/// units with y pointing down. The offset is the object's local position (x, y), so moving the transform moves the
/// widget and copies keep their place.</summary>
/// <remarks>With both anchors on one point the widget keeps its size and its distance from that point, so a widget
/// anchored to a corner stays in that corner at any aspect ratio. With the anchors apart the widget stretches:
/// its size is the anchored span plus <see cref="Size"/> (negative values leave margins).</remarks>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of the widget that the offset places, as a fraction of its own size.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 Size { get; set; } = new(100, 100);

    public Vector2 Offset
    {
        get => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        set => Transform.LocalPosition = new Vector3(value.X, value.Y, Transform.LocalPosition.Z);
    }

    /// <summary>Holds the widget at one point of its parent, with its pivot on that point.</summary>
    public UiRect Place(Anchor anchor, Vector2 offset, Vector2 size)
    {
        var point = anchor.Fraction();
        AnchorMin = AnchorMax = Pivot = point;
        Offset = offset;
        Size = size;
        return this;
    }

    /// <summary>Fills the parent, less the given margins.</summary>
    public UiRect Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        Offset = new Vector2((left - right) / 2, (top - bottom) / 2);
        Size = new Vector2(-(left + right), -(top + bottom));
        return this;
    }

    /// <summary>The widget's rectangle inside <paramref name="parent"/>.</summary>
    public Rect Resolve(Rect parent)
    {
        var min = parent.PointAt(AnchorMin);
        var max = parent.PointAt(AnchorMax);
        var size = max - min + Size;
        var pivotAt = min + (max - min) * Pivot + Offset;
        return new Rect(pivotAt.X - size.X * Pivot.X, pivotAt.Y - size.Y * Pivot.Y, size.X, size.Y);
    }
}
