using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Ui;

namespace Vexo.Game.Menu;

/// <summary>A short message over the menu for a few seconds ("ONYX is yours"); a new one replaces the one on show.
/// Good news and a refusal each have their colour.</summary>
public class MenuToast : Behaviour
{
    public HideAfterSeconds? box;
    public Image? face;
    public TextLabel? text;
    public Color goodColor = Color.White;
    public Color refusalColor = Color.White;

    /// <summary>The message on show, or none.</summary>
    public string? Message => box != null && box.SceneObject.ActiveSelf ? text?.Text : null;

    public void Show(string message, bool good)
    {
        if (box == null || text == null) return;
        text.Text = message;
        if (face != null) face.Color = good ? goodColor : refusalColor;
        box.Restart();
    }
}
