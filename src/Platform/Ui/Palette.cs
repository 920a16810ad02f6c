using Vexo.Platform.Graphics;

namespace Vexo.Platform.Ui;

/// <summary>A look for widgets, as data: colours by role, the corner radius, the text styles and the button tints
/// that a <see cref="WidgetBuilder"/> builds with. A role the look leaves unset is transparent.</summary>
public sealed record Palette
{
    /// <summary>The look's own colour: its main button, stripes and titles.</summary>
    public Color Accent { get; init; }

    /// <summary>Coins, prices and highlight frames.</summary>
    public Color Gold { get; init; }

    /// <summary>A positive action: buy, go on, resume.</summary>
    public Color Go { get; init; }

    /// <summary>A warning: locked, the brake, a lost race.</summary>
    public Color Stop { get; init; }

    /// <summary>A second, cool action colour.</summary>
    public Color Blue { get; init; }

    /// <summary>Text on panels and cards.</summary>
    public Color Text { get; init; }

    /// <summary>Quiet text: captions, hints and the names of figures.</summary>
    public Color MutedText { get; init; }

    /// <summary>Dark text on an accent face.</summary>
    public Color AccentText { get; init; }

    /// <summary>A see-through strip or panel over the 3D scene.</summary>
    public Color Glass { get; init; }

    /// <summary>The panel that holds a screen's content.</summary>
    public Color Card { get; init; }

    /// <summary>The lighter frame round a card.</summary>
    public Color CardEdge { get; init; }

    /// <summary>The shade over the whole screen behind a popup.</summary>
    public Color Backdrop { get; init; }

    /// <summary>The face of a plain button.</summary>
    public Color Button { get; init; }

    /// <summary>The dark well under a fill bar or a picture.</summary>
    public Color Inset { get; init; }

    /// <summary>The corner radius of panels and buttons that are given none, in canvas units.</summary>
    public float CornerRadius { get; init; }

    /// <summary>The biggest text of a screen.</summary>
    public TextStyle Title { get; init; }

    /// <summary>A card's heading and a button's big caption.</summary>
    public TextStyle Heading { get; init; }

    /// <summary>Ordinary text and captions.</summary>
    public TextStyle Body { get; init; }

    /// <summary>Hints and the names of figures.</summary>
    public TextStyle Small { get; init; }

    /// <summary>Whether plain panels catch the pointer (and so shield what lies beneath) or let it through.</summary>
    public bool PanelsCatchPointer { get; init; } = true;

    /// <summary>A button's tint at rest; none keeps the button's own.</summary>
    public Color? ButtonTint { get; init; }

    /// <summary>A button's tint under the pointer; none keeps the button's own.</summary>
    public Color? ButtonHoverTint { get; init; }
}
