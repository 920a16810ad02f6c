/*
 * Builds the controls screen on top of the shared options screen and connects it to a
 * UI_ControlsPanel component. A running y position goes down the card from the headings, through
 * one row per RaceAction value, to the message line and the two bottom buttons. Each slot button
 * asks the component to listen for its action and slot, and the slot's label is stored under that
 * same pair.
 */
using System.Numerics;
using Vexo.Game.Options;
using Vexo.Platform.Core;
using Vexo.Platform.Ui;
using static Vexo.Content.Menu.MenuStyle;
using static Vexo.Platform.Ui.Placement;

namespace Vexo.Content.Menu;

/// <summary>The controls screen, "PANEL_CONTROLS": a row per race action with its two keys and its pad button,
/// each a button that waits for the new control, a line for what happened, and the defaults and back buttons.</summary>
static class ControlsPanelBuilder
{
    public const string PanelName = "PANEL_CONTROLS";
    public const string BackButton = "Controls_Back";
    const float RowHeight = 64f;
    const float RowSpacing = 72f;
    const float SlotWidth = 300f;
    /// <summary>
    /// The height holds ten action rows: they end at 174 + 10 * 72 = 894, and the bottom buttons
    /// then span 958 to 1034. An eleventh row would push the buttons past 1040.
    /// </summary>
    static readonly Vector2 CardSize = new(1500, 1040);
    /// <summary>
    /// Left edges of the three slot columns, 300 wide with gaps of 20, the last ending at 1440. The
    /// array's length also sets the number of slots per action, so the headings need an entry for
    /// each.
    /// </summary>
    static readonly float[] SlotX = [500f, 820f, 1140f];

    public static SceneObject Build(SceneObject root, int sortOrder)
    {
        var panel = OptionsPanelBuilder.Screen(root, PanelName, sortOrder, "CONTROLS", CardSize, out var card);
        var screen = panel.AddComponent<UI_ControlsPanel>();
        var y = 130f;
        Heading(card, "ACTION", 60, y, HorizontalAlignment.Left);
        string[] headings = ["KEY", "SECOND KEY", "GAMEPAD"];
        for (var slot = 0; slot < SlotX.Length; slot++) Heading(card, headings[slot], SlotX[slot], y, HorizontalAlignment.Center);
        y += 44;
        foreach (var action in Enum.GetValues<RaceAction>())
        {
            Make.Label(card, "Action_" + action, At(Anchor.TopLeft, new Vector2(60, y), new Vector2(420, RowHeight)), ControlBindings.NameOf(action),
                Look.Body with { Size = 28, Alignment = HorizontalAlignment.Left });
            for (var slot = 0; slot < SlotX.Length; slot++)
            {
                // The click handler runs long after the loop, and a for variable is shared by all
                // its passes: without this copy every button would report slot 3.
                var (a, s) = (action, slot);
                var button = ClickButton(card, $"Bind_{action}_{slot}", At(Anchor.TopLeft, new Vector2(SlotX[slot], y), new Vector2(SlotWidth, RowHeight)),
                    Look.Button, () => screen.Listen(a, s));
                // Only the first button built is kept, the first action's first key.
                screen.firstFocus ??= button;
                screen.slots[(action, slot)] = Make.Label(button.SceneObject, "Text", Fill(), "", Look.Body with { Size = 28 });
            }
            y += RowSpacing;
        }
        screen.textMessage = Make.Label(card, "Text_Message", At(Anchor.TopLeft, new Vector2(60, y + 6), new Vector2(CardSize.X - 120, 44)), "",
            Look.Body with { Size = 28, Color = Look.Gold });
        y += 64;
        Captioned(ClickButton(card, "Controls_Defaults", At(Anchor.TopLeft, new Vector2(60, y), new Vector2(640, 76)), Look.Button,
            screen.ResetToDefaults), "DEFAULTS");
        // Measured from the card's width, this puts the button at 800 to 1440, leaving the same
        // margin of 60 that the defaults button has on the left.
        Captioned(ClickButton(card, BackButton, At(Anchor.TopLeft, new Vector2(CardSize.X - 700, y), new Vector2(640, 76)), Look.Go,
            screen.Close), "BACK");
        return panel;
    }

    static void Captioned(Button button, string caption) => Make.Label(button.SceneObject, "Text", Fill(), caption, Look.Body);

    /// <summary>
    /// A left-aligned heading takes the 420 width of the action names; any other takes a slot's
    /// width, so it centres over its column.
    /// </summary>
    static void Heading(SceneObject card, string caption, float x, float y, HorizontalAlignment alignment) =>
        Make.Label(card, "Heading_" + caption, At(Anchor.TopLeft, new Vector2(x, y), new Vector2(alignment == HorizontalAlignment.Left ? 420 : SlotWidth, 36)),
            caption, Look.Small with { Color = Look.MutedText, Alignment = alignment });
}
