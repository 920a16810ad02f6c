using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Ui;

namespace Vexo.Platform.Overlays;

/// <summary>The few widget shapes the service overlays (ads, leaderboard) are built from, in one look.</summary>
static class OverlayWidgets
{
    public static readonly Color Backdrop = new(8, 12, 24, 238);
    public static readonly Color Card = new(26, 34, 58);
    public static readonly Color CardEdge = new(60, 78, 124);
    public static readonly Color Accent = new(255, 196, 40);
    public static readonly Color Text = new(240, 244, 255);
    public static readonly Color SoftText = new(170, 182, 210);
    const float CardEdgeWidth = 8;

    /// <summary>A canvas object that survives scene loads and starts hidden. Given a way to close it, it is modal:
    /// a backdrop catches the pointer, the game's mapped keys are kept off, and Escape closes it.</summary>
    public static SceneObject Canvas(Runtime runtime, string name, int sortOrder, Action? close)
    {
        var root = new SceneObject(name);
        root.SetActive(false);
        root.AddComponent(new Canvas { SortOrder = sortOrder, Modal = close != null });
        if (close != null)
        {
            Panel(root, "Backdrop", Backdrop).Stretch();
            root.AddComponent(new CloseOnEscape(close));
        }
        runtime.Spawn(root);
        runtime.KeepAcrossScenes(root);
        return root;
    }

    /// <summary>A plain panel (or, with a sprite, a picture) under <paramref name="parent"/>.</summary>
    public static UiRect Panel(SceneObject parent, string name, Color color, float cornerRadius = 0, Sprite? sprite = null)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent(new Image { Color = color, CornerRadius = cornerRadius, Sprite = sprite, PreserveAspect = sprite != null });
        return o.AddComponent<UiRect>();
    }

    /// <summary>The overlay's card in the middle of the screen, framed by a lighter edge; the card is returned.</summary>
    public static SceneObject EdgedCard(SceneObject root, Vector2 offset, Vector2 size)
    {
        Panel(root, "CardEdge", CardEdge, 40).Place(Anchor.Center, offset, size + new Vector2(2 * CardEdgeWidth));
        return Panel(root, "Card", Card, 36).Place(Anchor.Center, offset, size).SceneObject;
    }

    public static TextLabel Label(SceneObject parent, string name, string text, float fontSize, Color color, bool bold = false)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<UiRect>();
        return o.AddComponent(new TextLabel { Text = text, FontSize = fontSize, Color = color, Bold = bold, Shadow = true });
    }

    /// <summary>A rounded button with a centred caption; the caption label is returned so it can change.</summary>
    public static (Button Button, TextLabel Caption) Button(SceneObject parent, string name, string caption, Color color,
        Anchor anchor, Vector2 offset, Vector2 size, Action onClick)
    {
        var rect = Panel(parent, name, color, cornerRadius: size.Y / 2);
        rect.Place(anchor, offset, size);
        var button = rect.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        var label = Label(rect.SceneObject, "Text", caption, size.Y * 0.45f, new Color(20, 22, 32), bold: true);
        label.Shadow = false;
        label.SceneObject.GetComponent<UiRect>()!.Stretch();
        return (button, label);
    }
}
