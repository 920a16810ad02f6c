using Vexo.Platform.Core;
using Vexo.Platform.Ui;

namespace Vexo.Game.Options;

/// <summary>The options screen ("PANEL_OPTIONS"), opened over the main menu or the pause panel: every option with a
/// button either side to step through its choices, each change stored and applied at once. It shows the choices
/// as they stand whenever it opens, and gives the keyboard focus back to the button that opened it when it closes.</summary>
public class UI_OptionsPanel : OptionsScreen
{
    /// <summary>The label that shows each option's current choice.</summary>
    public readonly List<(Option Option, TextLabel Value)> values = new();
    public SceneObject? controlsPanel;

    GameOptions? options;

    protected override void OnEnable()
    {
        options = Runtime.Get<GameOptions>();
        options.Changed += Show;
        ShowAll();
    }

    protected override void OnDisable()
    {
        if (options != null) options.Changed -= Show;
    }

    /// <summary>The "<" (-1) and ">" (+1) buttons of an option.</summary>
    public void Step(Option option, int by) => Runtime.Get<GameOptions>().Step(option, by);

    public void ResetToDefaults() => Runtime.Get<GameOptions>().ResetToDefaults();

    public void OpenControls() => controlsPanel?.GetComponent<UI_ControlsPanel>()?.Open();

    void ShowAll()
    {
        foreach (var (option, _) in values) Show(option);
    }

    void Show(Option option)
    {
        foreach (var (shown, label) in values)
            if (shown == option) label.Text = options!.Caption(option);
    }
}
