using System.Numerics;
using Vexo.Game.Services;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Ui;

namespace Vexo.Content.Ui;

/// <summary>The save notice: a hidden strip near the top of the screen, drawn over the menus, the race and the ads.</summary>
public static class SaveNoticeBuilder
{
    const int SortOrder = 1100;
    static readonly Color Background = new(150, 30, 30, 235);

    public static SceneObject Build()
    {
        var root = UiBuilder.Canvas("SaveNotice", SortOrder);
        var banner = UiBuilder.Panel(root, "Banner", Anchor.Top, new Vector2(0, 118), new Vector2(1400, 60), Background, 18);
        banner.GetComponent<Image>()!.RaycastTarget = false;
        var text = UiBuilder.Label(banner, "Text", Anchor.Center, Vector2.Zero, new Vector2(1360, 56), "", 28, bold: true);
        root.AddComponent(new SaveNotice { banner = banner, text = text });
        return root;
    }
}
