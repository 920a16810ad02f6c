using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Ui;
using static Vexo.Platform.Ui.Placement;

namespace Vexo.Content.Race;

/// <summary>The race screens' look: dark glassy panels that let touches through, white bold text on them (every
/// text sits on a panel or a button face, so it needs no shadow to read over a bright track), and buttons with a
/// coloured rounded face.</summary>
static class RaceStyle
{
    public static readonly Palette Look = new()
    {
        Accent = new(255, 196, 40),
        Go = new(46, 180, 90),
        Stop = new(214, 58, 58),
        Blue = new(48, 120, 230),
        Text = Color.White,
        MutedText = new(170, 185, 210),
        Glass = new(12, 16, 28, 170),
        Card = new(18, 24, 40, 235),
        Backdrop = new(0, 0, 0, 150),
        Button = new(70, 84, 110),
        CornerRadius = 18f,
        Title = new(76f, Color.White, Bold: true, Shadow: false),
        Heading = new(60f, Color.White, Bold: true, Shadow: false),
        Body = new(44f, Color.White, Bold: true, Shadow: false),
        Small = new(30f, Color.White, Bold: true, Shadow: false),
        PanelsCatchPointer = false,
    };

    public static readonly WidgetBuilder Make = new(Look);

    /// <summary>A button with a coloured rounded face and a caption (a word or a symbol).</summary>
    public static Button CaptionButton(SceneObject parent, string name, Placement place, string caption, Color face)
    {
        var button = Make.Button(parent, name, place, face, MathF.Min(place.Size.X, place.Size.Y) * 0.3f);
        Make.Label(button.SceneObject, "Caption", At(Anchor.Center, Vector2.Zero, place.Size), caption, Look.Body);
        return button;
    }

    /// <summary>A button with a coloured rounded face and an icon; the caption stands in when the icon is missing.</summary>
    public static Button IconButton(SceneObject parent, string name, Placement place, Sprite? icon, string caption, Color face)
    {
        if (icon == null) return CaptionButton(parent, name, place, caption, face);
        var button = CaptionButton(parent, name, place, "", face);
        Make.Image(button.SceneObject, "Icon", At(Anchor.Center, Vector2.Zero, place.Size * 0.62f), icon);
        return button;
    }
}
