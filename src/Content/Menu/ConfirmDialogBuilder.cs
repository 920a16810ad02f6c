using System.Numerics;
using Vexo.Game.Services;
using Vexo.Platform.Core;
using Vexo.Platform.Input;
using Vexo.Platform.Ui;
using static Vexo.Content.Menu.MenuStyle;
using static Vexo.Platform.Ui.Placement;

namespace Vexo.Content.Menu;

/// <summary>The confirmation dialog and the way out of the game that uses it, on an object that lives for the whole
/// run: a screen like the options', on a modal canvas over everything but the save notice, with the title, the
/// question and its two buttons.</summary>
public static class ConfirmDialogBuilder
{
    const int SortOrder = 1050;
    static readonly Vector2 CardSize = new(1120, 520);
    static readonly Vector2 ButtonSize = new(400, 110);

    /// <summary>Enter or A confirm, Esc, Backspace or B cancel, whatever the focus (the pointer may have taken it).</summary>
    public static void Map(UiSystem ui)
    {
        foreach (var control in new Control[] { Key.Enter, PadButton.A }) ui.MapKey(control, ConfirmDialog.ConfirmButton);
        foreach (var control in new Control[] { Key.Escape, Key.Backspace, PadButton.B }) ui.MapKey(control, ConfirmDialog.CancelButton);
    }

    public static SceneObject Build()
    {
        var root = new SceneObject("ConfirmDialog");
        var dialog = root.AddComponent<ConfirmDialog>();
        root.AddComponent(new GameExit { dialog = dialog });
        var screen = OptionsPanelBuilder.Screen(root, "DialogScreen", SortOrder, "", CardSize, out var card);
        dialog.screen = screen;
        dialog.textTitle = card.Find("Title")!.GetComponent<TextLabel>();
        dialog.textQuestion = Make.Label(card, "Question", At(Anchor.Top, new Vector2(0, 150), new Vector2(CardSize.X - 80, 150)), "",
            Look.Body with { Size = 40 });
        var confirm = Answer(card, ConfirmDialog.ConfirmButton, -230, Look.Accent, dialog.Confirm, out dialog.textConfirm);
        Answer(card, ConfirmDialog.CancelButton, 230, Look.Button, dialog.Cancel, out dialog.textCancel);
        dialog.buttonConfirm = confirm;
        return root;
    }

    static Button Answer(SceneObject card, string name, float x, Vexo.Platform.Graphics.Color face, Action onClick, out TextLabel? caption)
    {
        var button = ClickButton(card, name, At(Anchor.Bottom, new Vector2(x, -50), ButtonSize), face, onClick);
        caption = Make.Label(button.SceneObject, "Text", Fill(), "", Look.Heading);
        return button;
    }
}
