using System.Numerics;
using Vexo.Game.Menu;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Ui;
using static Vexo.Platform.Ui.Placement;

namespace Vexo.Content.Menu;

/// <summary>The menu's look: its palette and builder, the bars' height, and the shapes its panels share: buttons
/// that click, icons, and labelled rating bars.</summary>
static class MenuStyle
{
    public const float BarHeight = 120f;

    public static readonly Palette Look = new()
    {
        Accent = Color.FromHex("FF8A1E"),
        Gold = Color.FromHex("FFC83A"),
        Go = Color.FromHex("2FB85A"),
        Stop = Color.FromHex("C0392B"),
        Text = Color.White,
        MutedText = Color.FromHex("A9B8D6"),
        Glass = Color.FromHex("0E1626E0"),
        Card = Color.FromHex("14203AE6"),
        CardEdge = Color.FromHex("2C3F66"),
        Backdrop = Color.FromHex("050A14B4"),
        Button = Color.FromHex("23345A"),
        Inset = Color.FromHex("0A1120"),
        CornerRadius = 18f,
        Title = new(64f, Color.White, Bold: true),
        Heading = new(44f, Color.White, Bold: true),
        Body = new(30f, Color.White, Bold: true),
        Small = new(24f, Color.White, Bold: true),
        ButtonTint = new(232, 232, 232),
        ButtonHoverTint = Color.White,
    };

    public static readonly WidgetBuilder Make = new(Look);

    /// <summary>The click sound that the menu's buttons play.</summary>
    public static void ClickSound() => UIManager.instance?.PlayButtonClickSound();

    /// <summary>A rounded button that clicks and then runs <paramref name="onClick"/> on a tap.</summary>
    public static Button ClickButton(SceneObject parent, string name, Placement place, Color face, Action onClick, float? cornerRadius = null)
    {
        var button = Make.Button(parent, name, place, face, cornerRadius);
        button.OnClick.AddListener(ClickSound);
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A square icon that lets the pointer through; none when the sprite is missing.</summary>
    public static void Icon(SceneObject parent, Anchor anchor, Vector2 offset, float size, Sprite? sprite)
    {
        if (sprite != null) Make.Image(parent, "Icon", At(anchor, offset, new Vector2(size, size)), sprite);
    }

    /// <summary>A labelled rating bar: a dark track and a coloured fill that grows from the left.</summary>
    public static Image RatingBar(SceneObject parent, string name, Vector2 offset, float width, string caption, Color fill)
    {
        var row = Make.Node(parent, name, At(Anchor.TopLeft, offset, new Vector2(width, 70)));
        Make.Label(row, "Label", At(Anchor.TopLeft, Vector2.Zero, new Vector2(width, 30)), caption,
            Look.Small with { Color = Look.MutedText, Alignment = HorizontalAlignment.Left });
        var track = At(Anchor.TopLeft, new Vector2(0, 38), new Vector2(width, 22));
        Make.Panel(row, "Track", track, Look.Inset, 11).RaycastTarget = false;
        var bar = Make.Panel(row, "Fill", track, fill, 11);
        bar.FillMethod = FillMethod.Horizontal;
        bar.RaycastTarget = false;
        return bar;
    }
}
