using System.Numerics;
using Vexo.Content.Ui;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Ui;

namespace Vexo.Content.Race;

/// <summary>Builds the race screens' widgets in one house style: dark glassy panels, white bold text with a shadow
/// so it reads over a bright or a dark track, and round-cornered buttons with a coloured face.</summary>
static class Widgets
{
    public static readonly Color Glass = new(12, 16, 28, 170);
    public static readonly Color Card = new(18, 24, 40, 235);
    public static readonly Color Dim = new(0, 0, 0, 150);
    public static readonly Color Accent = new(255, 196, 40);
    public static readonly Color Soft = new(170, 185, 210);
    public static readonly Color Go = new(46, 180, 90);
    public static readonly Color Stop = new(214, 58, 58);
    public static readonly Color Blue = new(48, 120, 230);
    public static readonly Color Steel = new(70, 84, 110);

    public static SceneObject Node(SceneObject parent, string name, Anchor anchor, Vector2 offset, Vector2 size) =>
        UiBuilder.Widget(parent, name, anchor, offset, size);

    /// <summary>A plain rounded panel.</summary>
    public static Image Panel(SceneObject parent, string name, Anchor anchor, Vector2 offset, Vector2 size, Color color, float radius = 18f)
    {
        var image = UiBuilder.Panel(parent, name, anchor, offset, size, color, radius).GetComponent<Image>()!;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A dark backdrop over the whole screen that also keeps touches off what lies beneath.</summary>
    public static Image Backdrop(SceneObject parent, string name)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<UiRect>().Stretch();
        var image = o.AddComponent<Image>();
        image.Color = Dim;
        return image;
    }

    public static TextLabel Label(SceneObject parent, string name, string text, float fontSize, Anchor anchor, Vector2 offset, Vector2 size,
        Color? color = null, HorizontalAlignment alignment = HorizontalAlignment.Center) =>
        UiBuilder.Label(parent, name, anchor, offset, size, text, fontSize, color, bold: true, alignment);

    /// <summary>A button with a coloured rounded face and a caption (a word or a symbol).</summary>
    public static Button Button(SceneObject parent, string name, string caption, Anchor anchor, Vector2 offset, Vector2 size, Color face, float fontSize = 44f)
    {
        var o = Node(parent, name, anchor, offset, size);
        var image = o.AddComponent<Image>();
        image.Color = face;
        image.CornerRadius = MathF.Min(size.X, size.Y) * 0.3f;
        var button = o.AddComponent<Button>();
        Label(o, "Caption", caption, fontSize, Anchor.Center, Vector2.Zero, size);
        return button;
    }

    /// <summary>A button with a coloured rounded face and an icon; the caption stands in when the icon is missing.</summary>
    public static Button IconButton(SceneObject parent, string name, Sprite? icon, string caption, Anchor anchor, Vector2 offset, Vector2 size, Color face)
    {
        if (icon == null) return Button(parent, name, caption, anchor, offset, size, face);
        var button = Button(parent, name, "", anchor, offset, size, face);
        var picture = Node(button.SceneObject, "Icon", Anchor.Center, Vector2.Zero, size * 0.62f).AddComponent<Image>();
        picture.Sprite = icon;
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        return button;
    }

    /// <summary>A small caption above a large value, in a glass panel: the HUD's position and lap read-outs.</summary>
    public static TextLabel ReadOut(SceneObject parent, string name, string caption, Anchor anchor, Vector2 offset, Vector2 size)
    {
        var panel = Panel(parent, name, anchor, offset, size, Glass).SceneObject;
        Label(panel, "Caption", caption, 30f, Anchor.Top, new Vector2(0, 12), new Vector2(size.X, 36), Accent);
        return Label(panel, "Value", "", 84f, Anchor.Bottom, new Vector2(0, -10), new Vector2(size.X, 96));
    }
}
