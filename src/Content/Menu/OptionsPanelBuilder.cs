using System.Numerics;
using Vexo.Game.Options;
using Vexo.Platform.Core;
using Vexo.Platform.Input;
using Vexo.Platform.Ui;
using static Vexo.Content.Menu.MenuStyle;
using static Vexo.Platform.Ui.Placement;

namespace Vexo.Content.Menu;

/// <summary>The options screen, "PANEL_OPTIONS", and the controls screen it opens, each on a canvas of its own above
/// everything else, so keys reach only their buttons while they show. Built into the menu scene and every race.</summary>
public static class OptionsPanelBuilder
{
    public const string PanelName = "PANEL_OPTIONS";
    public const string BackButton = "Options_Back";
    public const string OpenButton = "Button_Options";
    const int SortOrder = 40;
    const float RowHeight = 84f;
    const float RowSpacing = 96f;
    const float ColumnWidth = 710f;
    static readonly Vector2 CardSize = new(1600, 960);

    /// <summary>Esc, Backspace or the pad's B closes whichever screen is on top.</summary>
    public static void Map(UiSystem ui)
    {
        foreach (var button in new[] { BackButton, ControlsPanelBuilder.BackButton })
            foreach (var control in new Control[] { Key.Escape, Key.Backspace, PadButton.B }) ui.MapKey(control, button);
    }

    /// <summary>The hidden screens under one root object; the options panel is found by <see cref="PanelName"/>.</summary>
    public static SceneObject Build()
    {
        var root = new SceneObject("Options");
        var panel = Screen(root, PanelName, SortOrder, "OPTIONS", CardSize, out var card);
        var screen = panel.AddComponent<UI_OptionsPanel>();
        screen.controlsPanel = ControlsPanelBuilder.Build(root, SortOrder + 5);

        const float left = 70f;
        var right = CardSize.X - 70f - ColumnWidth;
        Section(card, "SOUND", left, 150);
        var y = 195f;
        foreach (var option in new[] { OptionList.MasterVolume, OptionList.EffectsVolume, OptionList.EngineVolume, OptionList.UiVolume })
            Row(card, screen, option, left, ref y);
        Section(card, "DRIVING", left, 590);
        y = 635f;
        foreach (var option in new[] { OptionList.TouchControls, OptionList.SteeringSensitivity, OptionList.Units })
            Row(card, screen, option, left, ref y);

        Section(card, "DISPLAY", right, 150);
        y = 195f;
        foreach (var option in new[] { OptionList.WindowMode, OptionList.Resolution, OptionList.Quality, OptionList.FrameRateCap })
            Row(card, screen, option, right, ref y);
        Wide(card, "Options_Controls", "CONTROLS", right, 635, Look.Button, screen.OpenControls);
        Wide(card, "Options_Defaults", "DEFAULTS", right, 731, Look.Button, screen.ResetToDefaults);
        Wide(card, BackButton, "BACK", right, 827, Look.Go, screen.Close);
        return root;
    }

    /// <summary>Opens the options screen of the loaded scene.</summary>
    public static void Open(Runtime runtime) => runtime.Find(PanelName)?.GetComponent<UI_OptionsPanel>()?.Open();

    /// <summary>A hidden full-screen canvas with a backdrop that keeps the pointer off what lies beneath, and a titled card.</summary>
    internal static SceneObject Screen(SceneObject root, string name, int sortOrder, string title, Vector2 size, out SceneObject card)
    {
        var panel = new SceneObject(name, root);
        panel.AddComponent(new Canvas { SortOrder = sortOrder, Modal = true });
        Make.Panel(panel, "Backdrop", Fill(), Look.Backdrop, 0).RaycastTarget = true;
        // Opaque, so the controls screen doesn't show the options screen through it.
        card = Make.Panel(panel, "Card", At(Anchor.Center, Vector2.Zero, size), Look.Card.WithAlpha(255), 36f).SceneObject;
        Make.Label(card, "Title", At(Anchor.Top, new Vector2(0, 24), new Vector2(size.X, 90)), title, Look.Title with { Color = Look.Accent });
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A wide captioned button of a screen's card.</summary>
    internal static Button Wide(SceneObject card, string name, string caption, float x, float y, Vexo.Platform.Graphics.Color face, Action onClick)
    {
        var button = ClickButton(card, name, At(Anchor.TopLeft, new Vector2(x, y), new Vector2(ColumnWidth, RowHeight)), face, onClick);
        Make.Label(button.SceneObject, "Text", Fill(), caption, Look.Body);
        return button;
    }

    static void Section(SceneObject card, string caption, float x, float y) =>
        Make.Label(card, "Section_" + caption, At(Anchor.TopLeft, new Vector2(x, y), new Vector2(ColumnWidth, 40)), caption,
            Look.Small with { Color = Look.MutedText, Alignment = HorizontalAlignment.Left });

    /// <summary>An option's caption, its "<" button, its current choice and its ">" button, in a row. The keys and
    /// the pad work the choice itself: Left and Right step it, Up and Down go to the next option; the arrows are for
    /// the pointer.</summary>
    static void Row(SceneObject card, UI_OptionsPanel screen, Option option, float x, ref float y)
    {
        var name = "Option_" + option.Key[OptionList.KeyPrefix.Length..];
        var row = Make.Node(card, name, At(Anchor.TopLeft, new Vector2(x, y), new Vector2(ColumnWidth, RowHeight)));
        Make.Label(row, "Caption", At(Anchor.Left, Vector2.Zero, new Vector2(300, RowHeight)), option.Name,
            Look.Body with { Size = 28, Alignment = HorizontalAlignment.Left });
        Arrow(row, name + "_Less", "<", 310, () => screen.Step(option, -1));
        var choice = ClickButton(row, name + "_Value", At(Anchor.Left, new Vector2(404, 0), new Vector2(212, RowHeight)), Look.Inset,
            () => screen.Step(option, +1));
        choice.Step = by => screen.Step(option, by);
        var value = Make.Label(choice.SceneObject, "Text", Fill(), option.CaptionAt(option.DefaultIndex), Look.Body with { Color = Look.Gold });
        Arrow(row, name + "_More", ">", 626, () => screen.Step(option, +1));
        screen.firstFocus ??= choice;
        screen.values.Add((option, value));
        y += RowSpacing;
    }

    static void Arrow(SceneObject row, string name, string caption, float x, Action onClick)
    {
        var button = ClickButton(row, name, At(Anchor.Left, new Vector2(x, 0), new Vector2(RowHeight, RowHeight)), Look.Button, onClick);
        button.Focusable = false;
        Make.Label(button.SceneObject, "Text", Fill(), caption, Look.Heading);
    }
}
