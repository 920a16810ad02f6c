using System.Numerics;
using Vexo.Game.Services;
using Vexo.Platform.Core;
using Vexo.Platform.Ui;

namespace Vexo.Content.Menu;

/// <summary>The save notice: a strip hanging from the top edge between the top bar's corners, drawn over the menus,
/// the race and the ads, hidden until there is something to say. It grows downwards a line at a time, and stays
/// clear of the menu's title, the result cards' titles and the race clock while it says one line.</summary>
static class SaveNoticeBuilder
{
    const int SortOrder = 1100;
    const float Width = 1040f;

    public static SceneObject Build()
    {
        var root = new SceneObject("SaveNotice");
        root.AddComponent(new Canvas { SortOrder = SortOrder });
        var make = MenuStyle.Make;
        var notice = new SaveNotice();
        var banner = make.Panel(root, "Banner", Placement.At(Anchor.Top, Vector2.Zero, new Vector2(Width, notice.oneLineHeight)), make.Palette.Stop);
        banner.RaycastTarget = false;
        notice.banner = banner.SceneObject;
        notice.text = make.Label(banner.SceneObject, "Text", Placement.Fill(24, 0, 24, 0), "", make.Palette.Small);
        // Bold text of the small size takes about 0.62 of its height a character.
        notice.columns = (int)((Width - 48f) / (make.Palette.Small.Size * 0.62f));
        root.AddComponent(notice);
        return root;
    }
}
