/*
 * Adds a previous and a next button to a panel, placed symmetrically about its centre, each
 * running the action its caller supplies. They take their names from MenuKeys, whose key mappings
 * press buttons by name.
 */
using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Ui;
using static Vexo.Content.Menu.MenuStyle;
using static Vexo.Platform.Ui.Placement;

namespace Vexo.Content.Menu;

/// <summary>The pair of round arrows that page a panel, named for the arrow keys.</summary>
static class PagingArrows
{
    const float Size = 112f;

    /// <summary>
    /// The distance apart runs between the arrows' centres, so each goes half of it to its side.
    /// </summary>
    public static void Build(SceneObject panel, MenuIcons icons, Action previous, Action next, float apart, float y = 20f)
    {
        Arrow(panel, MenuKeys.PreviousButton, new Vector2(-apart / 2, y), icons.ArrowLeft, previous);
        Arrow(panel, MenuKeys.NextButton, new Vector2(apart / 2, y), icons.ArrowRight, next);
    }

    static void Arrow(SceneObject panel, string name, Vector2 offset, Sprite? icon, Action onClick)
    {
        // A radius of half the size turns the square button into a circle.
        var button = ClickButton(panel, name, At(Anchor.Center, offset, new Vector2(Size, Size)), Look.Button, onClick, cornerRadius: Size / 2);
        Icon(button.SceneObject, Anchor.Center, Vector2.Zero, Size - 44, icon);
    }
}
