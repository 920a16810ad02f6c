using System.Numerics;
using Vexo.Content.Ui;
using Vexo.Game.Menu;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Ui;

namespace Vexo.Content.Menu;

/// <summary>The avatar panel, a popup between the bars: a grid of the avatars with lock badges and prices, and the
/// highlight that slides onto the current one.</summary>
static class AvatarPanelBuilder
{
    const float Cell = 150f;
    const int Columns = 5;
    const float Spacing = 20f;

    public static void Build(SceneObject panel, MenuIcons icons)
    {
        panel.AddComponent<UiRect>().Stretch(top: MenuStyle.BarHeight, bottom: MenuStyle.BarHeight + 20);
        // The shade catches every tap that misses the card, so nothing behind the popup reacts.
        Widgets.Box(panel, MenuStyle.Dim, 0);
        var selection = panel.AddComponent<UI_AvatarSelection>();

        var card = Widgets.Box(panel, "Card_Avatars", Anchor.Center, Vector2.Zero, new Vector2(1000, 800), MenuStyle.Card).SceneObject;
        UiBuilder.Label(card, "Text_Heading", Anchor.Top, new Vector2(0, 24), new Vector2(800, 56), "CHOOSE YOUR AVATAR", MenuStyle.HeadingSize, bold: true);
        var close = Widgets.Button(card, MenuKeys.BackButton, Anchor.TopRight, new Vector2(-20, 20), new Vector2(72, 72), MenuStyle.Button,
            () => UIManager.instance?.BackButtonClicked(), radius: 36);
        Widgets.Caption(close.SceneObject, "X", MenuStyle.HeadingSize);

        var frame = UiBuilder.Widget(card, "Frame", Anchor.Center, new Vector2(0, 46), new Vector2(Columns * (Cell + Spacing), 4 * (Cell + Spacing)));
        var list = UiBuilder.Widget(frame, "List", Anchor.Center, Vector2.Zero, frame.GetComponent<UiRect>()!.Size);
        var grid = list.AddComponent<GridLayout>();
        grid.columns = Columns;
        grid.cellSize = new Vector2(Cell, Cell);
        grid.spacing = new Vector2(Spacing, Spacing);

        selection.itemAvatar = ItemTemplate(list, selection);
        selection.imageAvatarLocked = icons.Lock;
        selection.imageSelected = Highlight(frame);
    }

    static SceneObject ItemTemplate(SceneObject list, UI_AvatarSelection selection)
    {
        var item = UiBuilder.Widget(list, "Item_Avatar", Anchor.Center, Vector2.Zero, new Vector2(Cell, Cell));
        Widgets.Box(item, Color.White, 16);
        item.AddComponent<Button>().OnClick.AddListener(button =>
        {
            Widgets.ClickSound();
            selection.SelectAvatar(button.SceneObject);
        });
        // The badge's own picture is the lock; the price sits on a tag beside it, and both go with the badge.
        var status = Widgets.Box(item, "Image_Status", Anchor.BottomLeft, new Vector2(2, 0), new Vector2(46, 46), MenuStyle.Gold, 0);
        status.PreserveAspect = true;
        status.RaycastTarget = false;
        var tag = Widgets.Box(status.SceneObject, "Image_Tag", Anchor.Left, new Vector2(40, 4), new Vector2(Cell - 44, 36), MenuStyle.Locked, 18);
        tag.RaycastTarget = false;
        UiBuilder.Label(status.SceneObject, "Text_Price", Anchor.Left, new Vector2(40, 4), new Vector2(Cell - 52, 36), "", MenuStyle.SmallSize,
            bold: true, alignment: HorizontalAlignment.Right);
        item.SetActive(false);
        return item;
    }

    /// <summary>A gold frame drawn as four edges, so the avatar under it stays in view.</summary>
    static SceneObject Highlight(SceneObject frame)
    {
        const float size = Cell + 16, edge = 8;
        var highlight = UiBuilder.Widget(frame, "Image_Selected", Anchor.Center, Vector2.Zero, new Vector2(size, size));
        foreach (var (name, anchor, box) in new (string, Anchor, Vector2)[]
        {
            ("Top", Anchor.Top, new(size, edge)), ("Bottom", Anchor.Bottom, new(size, edge)),
            ("Left", Anchor.Left, new(edge, size)), ("Right", Anchor.Right, new(edge, size)),
        })
            Widgets.Box(highlight, name, anchor, Vector2.Zero, box, MenuStyle.Gold, 4).RaycastTarget = false;
        highlight.SetActive(false);
        return highlight;
    }
}
