/*
 * Builds the race's controls card and maps the controls that close it. Build lays out a heading
 * line, one striped row per entry of Rows, a note and a close button, and hands the ControlsCard
 * component the labels, button and screen it works with. The key and pad labels leave here empty,
 * each pair stored beside the actions it stands for. Map shares only the close button's name with
 * Build, so it needs no card to be passed in.
 */
using System.Numerics;
using Vexo.Game.Hud;
using Vexo.Game.Options;
using Vexo.Platform.Core;
using Vexo.Platform.Input;
using Vexo.Platform.Ui;
using static Vexo.Content.Menu.MenuStyle;
using static Vexo.Platform.Ui.Placement;

namespace Vexo.Content.Race;

/// <summary>The CONTROLS card of a race, a screen like the options' over the HUD and the pause panel and under the
/// options: a table of the actions with their keys and pad buttons, a word on the two nitros, and the button that
/// closes it.</summary>
public static class ControlsCardBuilder
{
    const int SortOrder = 30;
    const float RowHeight = 54f;
    static readonly Vector2 CardSize = new(1500, 940);

    /// <summary>
    /// Row order here is the order on screen. An entry with several actions, such as STEER, shares
    /// one pair of key and pad labels.
    /// </summary>
    static readonly (string Name, RaceAction[] Actions)[] Rows =
    [
        ("STEER", [RaceAction.SteerLeft, RaceAction.SteerRight]),
        ("THROTTLE", [RaceAction.Throttle]),
        ("BRAKE / REVERSE", [RaceAction.Brake]),
        ("HAND BRAKE", [RaceAction.HandBrake]),
        ("NITRO", [RaceAction.Nitro]),
        ("CAR NITRO", [RaceAction.CarNitro]),
        ("CAMERA", [RaceAction.Camera]),
        ("RESET CAR", [RaceAction.Reset]),
        ("PAUSE", [RaceAction.Pause]),
    ];

    /// <summary>
    /// The durations are plain text, so a change to either nitro's burn time has to be repeated
    /// here. The line breaks are set by hand to suit the label's width.
    /// </summary>
    const string Note =
        "NITRO burns the gauge above the pedals: a strong push, by the car's nitro rating, for up to 5 s.\n" +
        "The gauge fills again as you race. CAR NITRO burns the car's own bottle: a gentler push for up to\n" +
        "20 s, which refills by itself. Both can burn at once. RESET CAR puts the car back on the road.\n" +
        "The stick and the triggers work as far as you push them.";

    /// <summary>Esc, Backspace or B close the card, as Enter or A do on its button.</summary>
    public static void Map(UiSystem ui)
    {
        foreach (var control in new Control[] { Key.Escape, Key.Backspace, PadButton.B }) ui.MapKey(control, ControlsCard.CloseButton);
    }

    public static ControlsCard Build(SceneObject root)
    {
        var card = root.AddComponent<ControlsCard>();
        var screen = Menu.OptionsPanelBuilder.Screen(root, "ControlsScreen", SortOrder, "CONTROLS", CardSize, out var face);
        var header = Look.Small with { Color = Look.MutedText, Alignment = HorizontalAlignment.Left };
        Cell(face, "ActionHeading", 70, 130, 400, "ACTION", header);
        Cell(face, "KeysHeading", 480, 130, 560, "KEYS", header);
        Cell(face, "PadHeading", 1060, 130, 400, "PAD", header);
        var text = Look.Body with { Size = 28, Alignment = HorizontalAlignment.Left };
        for (var n = 0; n < Rows.Length; n++)
        {
            var (name, actions) = Rows[n];
            // Rows step down by 54 and are 48 high, leaving a gap of 6; the ninth (n = 8) starts
            // at 607 and ends at 655.
            var y = 175 + n * RowHeight;
            var row = Make.Panel(face, "Row " + name, At(Anchor.TopLeft, new Vector2(50, y), new Vector2(CardSize.X - 100, RowHeight - 6)),
                Look.Button.WithAlpha((byte)(n % 2 == 0 ? 110 : 60)), 12f).SceneObject;
            // Cell offsets count from the row, which starts at x = 50, so 20, 430 and 1010 land
            // under the headings at 70, 480 and 1060.
            Cell(row, "Action", 20, 0, 400, name, text with { Color = Look.Gold });
            var keys = Cell(row, "Keys", 430, 0, 560, "", text);
            var pad = Cell(row, "Pad", 1010, 0, 380, "", text);
            card.rows.Add((actions, keys, pad));
        }
        // With nine rows the note spans 671 to 801, just above the button, whose top is at 940 -
        // 30 - 100 = 810. A tenth row would push the note into it unless CardSize grows.
        Make.Label(face, "Note", At(Anchor.TopLeft, new Vector2(70, 175 + Rows.Length * RowHeight + 10), new Vector2(CardSize.X - 140, 130)), Note,
            Look.Small with { Size = 25, Bold = false, Alignment = HorizontalAlignment.Left });
        card.buttonClose = ClickButton(face, ControlsCard.CloseButton, At(Anchor.Bottom, new Vector2(0, -30), new Vector2(360, 100)), Look.Go,
            card.Close);
        Make.Label(card.buttonClose.SceneObject, "Text", Fill(), "GOT IT", Look.Heading);
        card.screen = screen;
        return card;
    }

    static TextLabel Cell(SceneObject parent, string name, float x, float y, float width, string caption, TextStyle style) =>
        Make.Label(parent, name, At(Anchor.TopLeft, new Vector2(x, y), new Vector2(width, RowHeight - 6)), caption, style);
}
