using System.Numerics;
using Vexo.Content.Ui;
using Vexo.Game.Menu;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Ui;

namespace Vexo.Content.Menu;

/// <summary>The menu's own widget shapes, on top of the shared <see cref="UiBuilder"/>: strips along an edge,
/// filling children, captions, buttons that click, and labelled fill bars.</summary>
static class Widgets
{
    /// <summary>Makes <paramref name="o"/> a full-width strip along the top or the bottom edge of its parent.</summary>
    public static void Strip(SceneObject o, bool top, float height)
    {
        var edge = top ? 0f : 1f;
        o.AddComponent(new UiRect
        {
            AnchorMin = new Vector2(0, edge), AnchorMax = new Vector2(1, edge), Pivot = new Vector2(0.5f, edge), Size = new Vector2(0, height),
        });
    }

    /// <summary>An object that fills its parent, less margins.</summary>
    public static SceneObject Fill(SceneObject parent, string name, float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<UiRect>().Stretch(left, top, right, bottom);
        return o;
    }

    /// <summary>A plain rounded panel on an object that has its rectangle already.</summary>
    public static Image Box(SceneObject o, Color color, float radius = MenuStyle.Radius) =>
        o.AddComponent(new Image { Color = color, CornerRadius = radius });

    public static Image Box(SceneObject parent, string name, Anchor anchor, Vector2 offset, Vector2 size, Color color, float radius = MenuStyle.Radius) =>
        UiBuilder.Panel(parent, name, anchor, offset, size, color, radius).GetComponent<Image>()!;

    /// <summary>An icon that lets the pointer through; none when the sprite is missing.</summary>
    public static void Icon(SceneObject parent, Anchor anchor, Vector2 offset, float size, Sprite? sprite)
    {
        if (sprite != null) UiBuilder.Picture(parent, "Icon", anchor, offset, new Vector2(size, size), sprite);
    }

    /// <summary>A label that fills its parent, less a left margin, as a button's caption.</summary>
    public static TextLabel Caption(SceneObject parent, string text, float fontSize, float left = 0) =>
        Fill(parent, "Text", left).AddComponent(new TextLabel { Text = text, FontSize = fontSize, Bold = true, Shadow = true });

    /// <summary>The click sound that the menu's buttons play.</summary>
    public static void ClickSound() => UIManager.instance?.PlayButtonClickSound();

    /// <summary>A rounded button that clicks and then runs <paramref name="onClick"/> on a tap.</summary>
    public static Button Button(SceneObject parent, string name, Anchor anchor, Vector2 offset, Vector2 size, Color color,
        Action onClick, float radius = MenuStyle.Radius)
    {
        var button = UiBuilder.Button(parent, name, anchor, offset, size, color, radius);
        button.OnClick.AddListener(ClickSound);
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A labelled rating bar: a dark track and a coloured fill that grows from the left.</summary>
    public static Image RatingBar(SceneObject parent, string name, Vector2 offset, float width, string caption, Color fill)
    {
        var row = UiBuilder.Widget(parent, name, Anchor.TopLeft, offset, new Vector2(width, 70));
        UiBuilder.Label(row, "Label", Anchor.TopLeft, Vector2.Zero, new Vector2(width, 30), caption, MenuStyle.SmallSize,
            MenuStyle.MutedText, bold: true, alignment: HorizontalAlignment.Left);
        Box(row, "Track", Anchor.TopLeft, new Vector2(0, 38), new Vector2(width, 22), MenuStyle.BarTrack, 11).RaycastTarget = false;
        var bar = Box(row, "Fill", Anchor.TopLeft, new Vector2(0, 38), new Vector2(width, 22), fill, 11);
        bar.FillMethod = FillMethod.Horizontal;
        bar.RaycastTarget = false;
        return bar;
    }
}
