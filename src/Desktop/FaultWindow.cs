using System.Numerics;
using Raylib_cs;

namespace Vexo.Desktop;

/// <summary>Says why the game can't start, in the open window with a QUIT button, for a player who started it from a
/// desktop and sees no console. The button, Enter, Esc or the window's close button end it. It draws without the
/// runtime, which never came to be, in the menu's colours.</summary>
static class FaultWindow
{
    const string Title = "VEXO RACING CAN'T START";
    const float TitleSize = 44f, TextSize = 30f, ButtonSize = 30f, Spacing = 1f;
    const float CardWidth = 900f, Padding = 48f, ButtonWidth = 240f, ButtonHeight = 72f, Roundness = 0.3f;

    static readonly Color Backdrop = new(5, 10, 20, 255), Card = new(20, 32, 58, 255), CardEdge = new(44, 63, 102, 255);
    static readonly Color Accent = new(255, 138, 30, 255), AccentText = new(20, 16, 8, 255), Text = new(169, 184, 214, 255);

    /// <summary>Runs until the player quits, or for <paramref name="frames"/> frames (then saving a capture to
    /// <paramref name="screenshotPath"/> when one is asked for).</summary>
    public static void Show(FontSet fonts, string reason, int? frames, string? screenshotPath)
    {
        var message = char.ToUpperInvariant(reason[0]) + reason[1..] + ".";
        // As the game's own buttons do, a click let go in the frame it went down counts too, where it can be caught.
        var caught = MouseButtonEvents.Install();
        var clicks = new List<(bool Down, Vector2 At)>();
        for (var frame = 1; !Raylib.WindowShouldClose(); frame++)
        {
            var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var lines = Wrap(fonts.Regular, message, CardWidth - 2 * Padding);
            var cardHeight = Padding + TitleSize + 28f + lines.Count * TextSize * 1.3f + 36f + ButtonHeight + Padding;
            var card = new Rectangle((width - CardWidth) / 2, (height - cardHeight) / 2, CardWidth, cardHeight);
            var button = new Rectangle(card.X + (CardWidth - ButtonWidth) / 2, card.Y + cardHeight - Padding - ButtonHeight, ButtonWidth, ButtonHeight);
            var hovered = Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), button);

            Raylib.BeginDrawing();
            Raylib.ClearBackground(Backdrop);
            Raylib.DrawRectangleRounded(new Rectangle(card.X - 3, card.Y - 3, card.Width + 6, card.Height + 6), 0.08f, 8, CardEdge);
            Raylib.DrawRectangleRounded(card, 0.08f, 8, Card);
            var y = card.Y + Padding;
            Centred(fonts.Bold, Title, card, y, TitleSize, Accent);
            y += TitleSize + 28f;
            foreach (var line in lines)
            {
                Centred(fonts.Regular, line, card, y, TextSize, Text);
                y += TextSize * 1.3f;
            }
            Raylib.DrawRectangleRounded(button, Roundness, 8, hovered ? Accent : new Color(232, 124, 27, 255));
            Centred(fonts.Bold, "QUIT", button, button.Y + (ButtonHeight - ButtonSize) / 2, ButtonSize, AccentText);
            if (frame == frames && screenshotPath != null)
                DesktopHost.WriteCapture(new RaylibScreenCapture(), width, height, screenshotPath);
            Raylib.EndDrawing();

            clicks.Clear();
            if (caught) MouseButtonEvents.TakeAll(clicks);
            else if (Raylib.IsMouseButtonReleased(MouseButton.Left)) clicks.Add((false, Raylib.GetMousePosition()));
            if (frame == frames || clicks.Exists(c => !c.Down && Raylib.CheckCollisionPointRec(c.At, button))) return;
            if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter) || Raylib.IsKeyPressed(KeyboardKey.Escape)) return;
        }
    }

    static void Centred(Font font, string text, Rectangle within, float y, float size, Color color)
    {
        var width = Raylib.MeasureTextEx(font, text, size, Spacing).X;
        Raylib.DrawTextEx(font, text, new Vector2(within.X + (within.Width - width) / 2, y), size, Spacing, color);
    }

    /// <summary>The text in lines no wider than <paramref name="width"/>, broken between words.</summary>
    static List<string> Wrap(Font font, string text, float width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' '))
        {
            var longer = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && Raylib.MeasureTextEx(font, longer, TextSize, Spacing).X > width)
            {
                lines.Add(line);
                line = word;
            }
            else line = longer;
        }
        lines.Add(line);
        return lines;
    }
}
