using System.Numerics;
using Vexo.Game.Menu;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Ui;
using static Vexo.Content.Menu.MenuStyle;
using static Vexo.Platform.Ui.Placement;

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
        Fill(top: BarHeight, bottom: BarHeight + 20).AddTo(panel);
        // The shade catches every tap that misses the card, so nothing behind the popup reacts.
        Make.Paint(panel, Look.Backdrop, 0);
        var selection = panel.AddComponent<UI_AvatarSelection>();

        var card = Make.Panel(panel, "Card_Avatars", At(Anchor.Center, Vector2.Zero, new Vector2(1000, 800)), Look.Card).SceneObject;
        Make.Label(card, "Text_Heading", At(Anchor.Top, new Vector2(0, 24), new Vector2(800, 56)), "CHOOSE YOUR AVATAR", Look.Heading);
        var close = ClickButton(card, MenuKeys.BackButton, At(Anchor.TopRight, new Vector2(-20, 20), new Vector2(72, 72)), Look.Button,
            () => UIManager.instance?.BackButtonClicked(), cornerRadius: 36);
        Make.Label(close.SceneObject, "Text", Fill(), "X", Look.Heading);

        var frame = Make.Node(card, "Frame", At(Anchor.Center, new Vector2(0, 46), new Vector2(Columns * (Cell + Spacing), 4 * (Cell + Spacing))));
        var list = Make.Node(frame, "List", At(Anchor.Center, Vector2.Zero, frame.GetComponent<UiRect>()!.Size));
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
        var item = Make.Panel(list, "Item_Avatar", At(Anchor.Center, Vector2.Zero, new Vector2(Cell, Cell)), Color.White, 16).SceneObject;
        item.AddComponent<Button>().OnClick.AddListener(button =>
        {
            ClickSound();
            selection.SelectAvatar(button.SceneObject);
        });
        // The badge's own picture is the lock; the price sits on a tag beside it, and both go with the badge.
        var status = Make.Panel(item, "Image_Status", At(Anchor.BottomLeft, new Vector2(2, 0), new Vector2(46, 46)), Look.Gold, 0);
        status.PreserveAspect = true;
        status.RaycastTarget = false;
        Make.Panel(status.SceneObject, "Image_Tag", At(Anchor.Left, new Vector2(40, 4), new Vector2(Cell - 44, 36)), Look.Stop, 18)
            .RaycastTarget = false;
        Make.Label(status.SceneObject, "Text_Price", At(Anchor.Left, new Vector2(40, 4), new Vector2(Cell - 52, 36)), "",
            Look.Small with { Alignment = HorizontalAlignment.Right });
        item.SetActive(false);
        return item;
    }

    /// <summary>A gold frame drawn as four edges, so the avatar under it stays in view.</summary>
    static SceneObject Highlight(SceneObject frame)
    {
        const float size = Cell + 16, edge = 8;
        var highlight = Make.Node(frame, "Image_Selected", At(Anchor.Center, Vector2.Zero, new Vector2(size, size)));
        foreach (var (name, anchor, box) in new (string, Anchor, Vector2)[]
        {
            ("Top", Anchor.Top, new(size, edge)), ("Bottom", Anchor.Bottom, new(size, edge)),
            ("Left", Anchor.Left, new(edge, size)), ("Right", Anchor.Right, new(edge, size)),
        })
            Make.Panel(highlight, name, At(anchor, Vector2.Zero, box), Look.Gold, 4).RaycastTarget = false;
        highlight.SetActive(false);
        return highlight;
    }
}
