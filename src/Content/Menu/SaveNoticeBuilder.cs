using System.Numerics;
using Vexo.Game.Services;
using Vexo.Platform.Core;
using Vexo.Platform.Ui;

namespace Vexo.Content.Menu;

/// <summary>The save notice: a strip just under the top bar, drawn over the menus, the race and the ads, hidden
/// until there is something to say.</summary>
static class SaveNoticeBuilder
{
    const int SortOrder = 1100;

    public static SceneObject Build()
    {
        var root = new SceneObject("SaveNotice");
        root.AddComponent(new Canvas { SortOrder = SortOrder });
        var make = MenuStyle.Make;
        var banner = make.Panel(root, "Banner", Placement.At(Anchor.Top, new Vector2(0, 118), new Vector2(1400, 60)), make.Palette.Stop);
        banner.RaycastTarget = false;
        var text = make.Label(banner.SceneObject, "Text", Placement.Fill(20, 0, 20, 0), "", make.Palette.Small);
        root.AddComponent(new SaveNotice { banner = banner.SceneObject, text = text });
        return root;
    }
}
