using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Ui;
using static Vexo.Platform.Overlays.OverlayStyle;
using static Vexo.Platform.Ui.Placement;

namespace Vexo.Platform.Links;

/// <summary>The note shown for a few seconds when no browser could take a link, with the address to open by hand.
/// It lets the pointer through, so the game goes on under it.</summary>
sealed class LinkNotice
{
    public const float ShowSeconds = 6f;

    readonly TextLabel text;
    readonly HideAfterSeconds timer;

    public LinkNotice(Runtime runtime)
    {
        Root = Canvas(runtime, "LinkNotice", sortOrder: 960, close: null);
        var strip = Make.Panel(Root, "Strip", At(Anchor.Top, new Vector2(0, 190), new Vector2(1500, 96)), Look.Card, 30);
        strip.RaycastTarget = false;
        text = Make.Label(strip.SceneObject, "Text", Fill(left: 30, right: 30), "", Look.Small with { Size = 34 });
        timer = Root.AddComponent(new HideAfterSeconds { Seconds = ShowSeconds });
    }

    public SceneObject Root { get; }

    public string Text => text.Text;

    public void Show(Uri address)
    {
        text.Text = "Open " + address.AbsoluteUri + " in your browser";
        timer.Restart();
    }
}
