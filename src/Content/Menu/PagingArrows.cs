using System.Numerics;
using Vexo.Game.Menu;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Ui;

namespace Vexo.Content.Menu;

/// <summary>The pair of round arrows that page a panel, named for the arrow keys.</summary>
static class PagingArrows
{
    const float Size = 112f;

    public static void Build(SceneObject panel, MenuIcons icons, Action previous, Action next, float apart, float y = 20f)
    {
        Arrow(panel, MenuKeys.PreviousButton, new Vector2(-apart / 2, y), icons.ArrowLeft, previous);
        Arrow(panel, MenuKeys.NextButton, new Vector2(apart / 2, y), icons.ArrowRight, next);
    }

    static void Arrow(SceneObject panel, string name, Vector2 offset, Sprite? icon, Action onClick)
    {
        var button = Widgets.Button(panel, name, Anchor.Center, offset, new Vector2(Size, Size), MenuStyle.Button, onClick, radius: Size / 2);
        Widgets.Icon(button.SceneObject, Anchor.Center, Vector2.Zero, Size - 44, icon);
    }
}
