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
    public const string VersionLabel = "Text_Version";
    const int SortOrder = 40;
    const float RowHeight = 72f;
    const float RowSpacing = 80f;
    const float ColumnWidth = 710f;
    const float SectionTop = 140f, SectionHeight = 38f, SectionGap = 14f;
    const float Margin = 70f, ButtonGap = 40f;
    static readonly Vector2 CardSize = new(1600, 1010);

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

        // Each column's sections top to bottom; Up and Down go through the options in this order.
        Column(card, screen, Margin,
            ("SOUND", [OptionList.MasterVolume, OptionList.EffectsVolume, OptionList.EngineVolume, OptionList.UiVolume, OptionList.MusicVolume]),
            ("DRIVING", [OptionList.TouchControls, OptionList.SteeringSensitivity, OptionList.Units]));
        Column(card, screen, CardSize.X - Margin - ColumnWidth,
            ("DISPLAY", [OptionList.WindowMode, OptionList.Resolution, OptionList.Quality, OptionList.AntiAliasing, OptionList.FrameRateCap]),
            ("RACE", [OptionList.Difficulty, OptionList.BrakingAssist, OptionList.SteeringAssist]));
        // The screen's buttons side by side along the bottom of the card, under the columns.
        var width = (CardSize.X - 2 * Margin - 2 * ButtonGap) / 3;
        var y = CardSize.Y - RowHeight - 28f;
        Wide(card, "Options_Controls", "CONTROLS", Margin, y, width, Look.Button, screen.OpenControls);
        Wide(card, "Options_Defaults", "DEFAULTS", Margin + width + ButtonGap, y, width, Look.Button, screen.ResetToDefaults);
        Wide(card, BackButton, "BACK", Margin + 2 * (width + ButtonGap), y, width, Look.Go, screen.Close);
        // Which build this is, for a player reporting a fault.
        Make.Label(card, VersionLabel, At(Anchor.TopRight, new Vector2(-48, 52), new Vector2(520, 40)), "VERSION " + BuildVersion.Text,
            Look.Small with { Color = Look.MutedText, Alignment = HorizontalAlignment.Right });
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
    internal static Button Wide(SceneObject card, string name, string caption, float x, float y, float width, Vexo.Platform.Graphics.Color face, Action onClick)
    {
        var button = ClickButton(card, name, At(Anchor.TopLeft, new Vector2(x, y), new Vector2(width, RowHeight)), face, onClick);
        Make.Label(button.SceneObject, "Text", Fill(), caption, Look.Body);
        return button;
    }

    /// <summary>A column of sections, each a caption over its options' rows.</summary>
    static void Column(SceneObject card, UI_OptionsPanel screen, float x, params (string Caption, Option[] Options)[] sections)
    {
        var y = SectionTop;
        foreach (var (caption, options) in sections)
        {
            Section(card, caption, x, y);
            y += SectionHeight;
            foreach (var option in options) Row(card, screen, option, x, ref y);
            y += SectionGap;
        }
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
        var choice = ClickButton(row, name + "_Value", At(Anchor.Left, new Vector2(318 + RowHeight, 0), new Vector2(212, RowHeight)), Look.Inset,
            () => screen.Step(option, +1));
        choice.Step = by => screen.Step(option, by);
        var value = Make.Label(choice.SceneObject, "Text", Fill(), option.CaptionAt(option.DefaultIndex), Look.Body with { Color = Look.Gold });
        Arrow(row, name + "_More", ">", 538 + RowHeight, () => screen.Step(option, +1));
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
