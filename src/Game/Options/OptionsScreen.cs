using Vexo.Platform.Core;
using Vexo.Platform.Ui;

namespace Vexo.Game.Options;

/// <summary>A screen of the options that opens over whatever shows, with the keyboard focus on its first control,
/// and gives the focus back to the button that opened it when it closes.</summary>
public abstract class OptionsScreen : Behaviour
{
    /// <summary>Where the keyboard focus lands when the screen opens.</summary>
    public Button? firstFocus;

    Button? returnFocus;

    public void Open()
    {
        var ui = Runtime.Get<UiSystem>();
        returnFocus = ui.Focused;
        SceneObject.SetActive(true);
        ui.Focus(firstFocus);
    }

    public void Close()
    {
        SceneObject.SetActive(false);
        Runtime.Get<UiSystem>().Focus(returnFocus);
    }
}
