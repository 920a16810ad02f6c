using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Ui;

namespace Vexo.Content.Ui;

/// <summary>Short ways to build widget objects in scene code: a canvas, panels, labels, sprite images, buttons.</summary>
public static class UiBuilder
{
    /// <summary>The button colours of the game: a light hover and a darker press.</summary>
    public static readonly Color HoverTint = new(255, 255, 255);
    public static readonly Color IdleTint = new(232, 232, 232);

    public static SceneObject Canvas(string name, int sortOrder = 0)
    {
        var o = new SceneObject(name);
        o.AddComponent(new Canvas { SortOrder = sortOrder });
        return o;
    }

    /// <summary>A detached child object with its rectangle held at <paramref name="anchor"/>.</summary>
    public static SceneObject Widget(SceneObject parent, string name, Anchor anchor, Vector2 offset, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<UiRect>().Place(anchor, offset, size);
        return o;
    }

    /// <summary>A plain panel with rounded corners.</summary>
    public static SceneObject Panel(SceneObject parent, string name, Anchor anchor, Vector2 offset, Vector2 size, Color color, float cornerRadius)
    {
        var o = Widget(parent, name, anchor, offset, size);
        o.AddComponent(new Image { Color = color, CornerRadius = cornerRadius });
        return o;
    }

    /// <summary>A sprite, kept in proportion; it lets the pointer through to what lies beneath.</summary>
    public static SceneObject Picture(SceneObject parent, string name, Anchor anchor, Vector2 offset, Vector2 size, Sprite? sprite, Color? tint = null)
    {
        var o = Widget(parent, name, anchor, offset, size);
        o.AddComponent(new Image { Sprite = sprite, Color = tint ?? Color.White, PreserveAspect = true, RaycastTarget = false });
        return o;
    }

    public static TextLabel Label(SceneObject parent, string name, Anchor anchor, Vector2 offset, Vector2 size, string text, float fontSize,
        Color? color = null, bool bold = false, HorizontalAlignment alignment = HorizontalAlignment.Center)
    {
        var o = Widget(parent, name, anchor, offset, size);
        return o.AddComponent(new TextLabel
        {
            Text = text, FontSize = fontSize, Color = color ?? Color.White, Bold = bold, Shadow = true, Alignment = alignment,
        });
    }

    /// <summary>A rounded button panel; its handlers are bound by the caller.</summary>
    public static Button Button(SceneObject parent, string name, Anchor anchor, Vector2 offset, Vector2 size, Color color, float cornerRadius)
    {
        var o = Panel(parent, name, anchor, offset, size, color, cornerRadius);
        return o.AddComponent(new Button { NormalTint = IdleTint, HoverTint = HoverTint });
    }
}
