using System.Numerics;
using Vexo.Game.Menu;
using Vexo.Platform.Core;
using Vexo.Platform.Ui;
using static Vexo.Content.Menu.MenuStyle;
using static Vexo.Platform.Ui.Placement;

namespace Vexo.Content.Menu;

/// <summary>The menu's toast: a pill just above the bottom bar, over the panels and under the ads, that lets the
/// pointer through and hides itself after a few seconds.</summary>
static class ToastBuilder
{
    const int SortOrder = 500;
    const float ShowSeconds = 2.5f;
    static readonly Vector2 Size = new(720, 76);

    public static SceneObject Build()
    {
        var root = new SceneObject("Toast");
        root.AddComponent(new Canvas { SortOrder = SortOrder });
        var toast = root.AddComponent(new MenuToast { goodColor = Look.Go, refusalColor = Look.Stop });
        var box = Make.Node(root, "Box", At(Anchor.Bottom, new Vector2(0, -(BarHeight + 44)), Size));
        toast.face = Make.Paint(box, Look.Go, Size.Y / 2);
        toast.face.RaycastTarget = false;
        toast.text = Make.Label(box, "Text", Fill(left: 30, right: 30), "", Look.Body);
        toast.box = box.AddComponent(new HideAfterSeconds { Seconds = ShowSeconds });
        box.SetActive(false);
        return root;
    }
}
