using Vexo.Platform.Core;
using Vexo.Platform.Graphics;

namespace Vexo.Platform.Ui;

/// <summary>Builds widget objects in one look. Every widget is made the same way: under a parent, with a name and a
/// place, then what it shows, then how where that varies; what isn't given comes from the <see cref="Palette"/>.</summary>
/// <remarks>A caption or an icon on a button is a label or an image with the button as its parent.</remarks>
public sealed class WidgetBuilder
{
    public WidgetBuilder(Palette palette) => Palette = palette;

    public Palette Palette { get; }

    /// <summary>An empty widget that holds others in its rectangle.</summary>
    public SceneObject Node(SceneObject parent, string name, Placement place)
    {
        var o = new SceneObject(name, parent);
        place.AddTo(o);
        return o;
    }

    /// <summary>A plain panel of one colour with rounded corners.</summary>
    public Image Panel(SceneObject parent, string name, Placement place, Color color, float? cornerRadius = null) =>
        Paint(Node(parent, name, place), color, cornerRadius);

    /// <summary>Makes an object that has its rectangle already a plain panel.</summary>
    public Image Paint(SceneObject o, Color color, float? cornerRadius = null) =>
        o.AddComponent(new Image
        {
            Color = color, CornerRadius = cornerRadius ?? Palette.CornerRadius, RaycastTarget = Palette.PanelsCatchPointer,
        });

    /// <summary>A sprite kept in proportion; it lets the pointer through to what lies beneath.</summary>
    public Image Image(SceneObject parent, string name, Placement place, Sprite? sprite) =>
        Node(parent, name, place).AddComponent(new Image { Sprite = sprite, PreserveAspect = true, RaycastTarget = false });

    /// <summary>Text in a style; lines split at '\n'.</summary>
    public TextLabel Label(SceneObject parent, string name, Placement place, string text, TextStyle style) =>
        Node(parent, name, place).AddComponent(new TextLabel
        {
            Text = text, FontSize = style.Size, Color = style.Color, Bold = style.Bold, Shadow = style.Shadow, Alignment = style.Alignment,
        });

    /// <summary>A button on a plain face of <paramref name="face"/>, in the palette's tints; its handlers are bound by
    /// the caller. The face catches the pointer whatever the palette's panels do.</summary>
    public Button Button(SceneObject parent, string name, Placement place, Color face, float? cornerRadius = null)
    {
        var o = Node(parent, name, place);
        o.AddComponent(new Image { Color = face, CornerRadius = cornerRadius ?? Palette.CornerRadius });
        var button = o.AddComponent<Button>();
        if (Palette.ButtonTint is { } tint) button.NormalTint = tint;
        if (Palette.ButtonHoverTint is { } hover) button.HoverTint = hover;
        return button;
    }
}
