using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;

namespace Vexo.Platform.Ui;

/// <summary>The canvases laid out once a frame into the draw list, and the hit tests against that layout: which
/// button a touch lands on, where a widget lies, which canvas is modal.</summary>
/// <remarks>The canvas is the reference 1920x1080 area scaled uniformly to fit the screen and then widened (or
/// heightened) to fill it, so one side always measures the reference and anchored widgets follow the screen's
/// edges at any aspect ratio.</remarks>
sealed class UiLayout
{
    /// <summary>How far a held button shrinks, for a pressed look.</summary>
    const float PressedScale = 0.95f;

    readonly List<Canvas> canvases = new();
    readonly List<UiDrawItem> items = new();
    bool canvasOrderDirty;

    public Screen Screen { get; set; } = new();

    public float Scale => MathF.Min(Screen.Width / UiSystem.ReferenceWidth, Screen.Height / UiSystem.ReferenceHeight);

    public Rect CanvasRect => new(0, 0, Screen.Width / Scale, Screen.Height / Scale);

    public IReadOnlyList<UiDrawItem> Items => items;

    public void Register(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        canvases.Add(canvas);
        canvasOrderDirty = true;
    }

    public void Unregister(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>Lays out every active canvas into <see cref="Items"/>, back to front.</summary>
    public void Refresh()
    {
        if (canvasOrderDirty)
        {
            canvasOrderDirty = false;
            // Insertion sort keeps canvases of equal order in the order they were enabled.
            for (var i = 1; i < canvases.Count; i++)
                for (var j = i; j > 0 && canvases[j - 1].SortOrder > canvases[j].SortOrder; j--)
                    (canvases[j - 1], canvases[j]) = (canvases[j], canvases[j - 1]);
        }
        items.Clear();
        var whole = CanvasRect;
        for (var i = 0; i < canvases.Count; i++)
        {
            var root = canvases[i].SceneObject;
            if (root.ActiveInHierarchy && !root.IsDestroying) Collect(root, whole, Vector2.Zero, 1f);
        }
    }

    public Rect RectOf(SceneObject o)
    {
        if (o.GetComponent<Canvas>() != null || o.Parent == null) return CanvasRect;
        return Resolve(o, RectOf(o.Parent));
    }

    public Button? ButtonAt(Vector2 canvasPoint)
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (!CatchesPointer(item.Widget) || !item.LayoutRect.Contains(canvasPoint)) continue;
            for (var o = item.Widget.SceneObject; o != null; o = o.Parent)
            {
                var button = o.GetComponent<Button>();
                if (button != null) return button.Interactable && button.IsActiveAndEnabled ? button : null;
            }
            return null;
        }
        return null;
    }

    /// <summary>Where a button is drawn in the last layout: its face image's rectangle, or its own.</summary>
    public Rect DrawnRectOf(Button button)
    {
        var target = button.ResolvedTarget;
        for (var i = 0; i < items.Count; i++)
            if (items[i].Widget == target) return items[i].Rect;
        return RectOf(button.SceneObject);
    }

    /// <summary>Whether nothing modal lies above the button's canvas, so a key may reach it.</summary>
    public bool AboveModalFloor(SceneObject o)
    {
        int? floor = null;
        foreach (var canvas in canvases)
            if (canvas.Modal && canvas.SceneObject.ActiveInHierarchy && !canvas.SceneObject.IsDestroying)
                floor = Math.Max(floor ?? int.MinValue, canvas.SortOrder);
        return floor == null || CanvasOrder(o) >= floor;
    }

    static int CanvasOrder(SceneObject o)
    {
        for (var at = o; at != null; at = at.Parent)
            if (at.GetComponent<Canvas>() is { } canvas) return canvas.SortOrder;
        return int.MinValue;
    }

    void Collect(SceneObject o, Rect parentLayout, Vector2 pressCenter, float pressScale)
    {
        var layout = o.GetComponent<Canvas>() != null ? parentLayout : Resolve(o, parentLayout);
        var button = o.GetComponent<Button>();
        if (button != null && button.IsPressed && button.Interactable)
        {
            // Children of a held button shrink with it, about the button's centre.
            pressCenter = pressScale == 1f ? layout.Center : pressCenter;
            pressScale *= PressedScale;
        }
        var drawn = pressScale == 1f ? layout : layout.ScaledAbout(pressCenter, pressScale);
        var target = button?.ResolvedTarget;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not (Image or TextLabel)) continue;
            var tint = c == target ? button!.CurrentTint : Color.White;
            items.Add(new UiDrawItem(c, drawn, layout, tint, pressScale));
        }
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (child.ActiveInHierarchy && !child.IsDestroying) Collect(child, layout, pressCenter, pressScale);
        }
    }

    static Rect Resolve(SceneObject o, Rect parent)
    {
        var rect = o.GetComponent<UiRect>();
        if (rect != null) return rect.Resolve(parent);
        var p = o.Transform.LocalPosition;
        return parent with { X = parent.X + p.X, Y = parent.Y + p.Y };
    }

    static bool CatchesPointer(Component widget) => widget switch
    {
        Image image => image.RaycastTarget,
        TextLabel label => label.RaycastTarget,
        _ => false,
    };
}
