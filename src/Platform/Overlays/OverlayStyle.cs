using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Ui;
using static Vexo.Platform.Ui.Placement;

namespace Vexo.Platform.Overlays;

/// <summary>The look of the service overlays (ads, leaderboard): their palette and builder, and the shapes they
/// share: a canvas over the game, a framed card, an accent badge and the close button.</summary>
static class OverlayStyle
{
    const float CardEdgeWidth = 8;

    static readonly Color Accent = new(255, 196, 40), Text = new(240, 244, 255), MutedText = new(170, 182, 210);

    public static readonly Palette Look = new()
    {
        Accent = Accent,
        Text = Text,
        MutedText = MutedText,
        AccentText = new(20, 22, 32),
        Card = new(26, 34, 58),
        CardEdge = new(60, 78, 124),
        Backdrop = new(8, 12, 24, 238),
        Inset = new(14, 18, 32),
        Title = new(80, Accent, Bold: true),
        Heading = new(76, Text, Bold: true),
        Body = new(40, MutedText),
        Small = new(30, Text, Bold: true),
    };

    public static readonly WidgetBuilder Make = new(Look);

    /// <summary>A canvas object that survives scene loads and starts hidden. Given a way to close it, it is modal:
    /// a backdrop catches the pointer, the game's mapped keys are kept off, and Escape closes it.</summary>
    public static SceneObject Canvas(Runtime runtime, string name, int sortOrder, Action? close)
    {
        var root = new SceneObject(name);
        root.SetActive(false);
        root.AddComponent(new Canvas { SortOrder = sortOrder, Modal = close != null });
        if (close != null)
        {
            Make.Panel(root, "Backdrop", Fill(), Look.Backdrop);
            root.AddComponent(new CloseOnEscape(close));
        }
        runtime.Spawn(root);
        runtime.KeepAcrossScenes(root);
        return root;
    }

    /// <summary>The overlay's card in the middle of the screen, framed by a lighter edge; the card is returned.</summary>
    public static SceneObject EdgedCard(SceneObject root, Vector2 offset, Vector2 size)
    {
        Make.Panel(root, "CardEdge", At(Anchor.Center, offset, size + new Vector2(2 * CardEdgeWidth)), Look.CardEdge, 40);
        return Make.Panel(root, "Card", At(Anchor.Center, offset, size), Look.Card, 36).SceneObject;
    }

    /// <summary>The small accent tag that marks an advertisement.</summary>
    public static void AdBadge(SceneObject parent, Placement place, float cornerRadius, float fontSize)
    {
        var badge = Make.Panel(parent, "AdBadge", place, Look.Accent, cornerRadius).SceneObject;
        Make.Label(badge, "Text", Fill(), "Ad", OnAccent(fontSize));
    }

    /// <summary>The accent button at the top right that closes the overlay; its caption is returned so it can change.</summary>
    public static TextLabel CloseButton(SceneObject root, string name, Action close)
    {
        var size = new Vector2(240, 84);
        var button = Make.Button(root, name, At(Anchor.TopRight, new Vector2(-40, 36), size), Look.Accent, size.Y / 2);
        button.OnClick.AddListener(close);
        return Make.Label(button.SceneObject, "Text", Fill(), "CLOSE", OnAccent(size.Y * 0.45f));
    }

    static TextStyle OnAccent(float size) => new(size, Look.AccentText, Bold: true, Shadow: false);
}
