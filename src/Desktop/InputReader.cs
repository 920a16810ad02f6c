using System.Numerics;
using Raylib_cs;
using Vexo.Platform.Core;
using Vexo.Platform.Input;
using Vexo.Platform.Ui;

namespace Vexo.Desktop;

/// <summary>Queues the window's input for the runtime's next frame: changes of the keys the game reads, the mouse as
/// a touch on the widgets, and the first gamepad's buttons, sticks and triggers.</summary>
sealed class InputReader
{
    /// <summary>Axis changes smaller than this are noise from a stick at rest and aren't reported.</summary>
    const float AxisStep = 0.01f;

    static readonly (Key Key, KeyboardKey Raylib)[] keyTable = BuildKeyTable();
    static readonly Dictionary<KeyboardKey, Key> keyOf = keyTable.ToDictionary(k => k.Raylib, k => k.Key);

    static readonly (PadButton Button, GamepadButton Raylib)[] padTable =
    [
        (PadButton.A, GamepadButton.RightFaceDown), (PadButton.B, GamepadButton.RightFaceRight),
        (PadButton.X, GamepadButton.RightFaceLeft), (PadButton.Y, GamepadButton.RightFaceUp),
        (PadButton.LeftBumper, GamepadButton.LeftTrigger1), (PadButton.RightBumper, GamepadButton.RightTrigger1),
        (PadButton.Back, GamepadButton.MiddleLeft), (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.LeftStickPress, GamepadButton.LeftThumb), (PadButton.RightStickPress, GamepadButton.RightThumb),
        (PadButton.DPadUp, GamepadButton.LeftFaceUp), (PadButton.DPadDown, GamepadButton.LeftFaceDown),
        (PadButton.DPadLeft, GamepadButton.LeftFaceLeft), (PadButton.DPadRight, GamepadButton.LeftFaceRight),
    ];

    static readonly (PadAxis Axis, GamepadAxis Raylib)[] axisTable =
    [
        (PadAxis.LeftX, GamepadAxis.LeftX), (PadAxis.LeftY, GamepadAxis.LeftY),
        (PadAxis.RightX, GamepadAxis.RightX), (PadAxis.RightY, GamepadAxis.RightY),
        (PadAxis.LeftTrigger, GamepadAxis.LeftTrigger), (PadAxis.RightTrigger, GamepadAxis.RightTrigger),
    ];

    readonly bool[] held = new bool[Enum.GetValues<Key>().Length];
    readonly bool[] reported = new bool[Enum.GetValues<Key>().Length];
    readonly bool[] padReported = new bool[Enum.GetValues<PadButton>().Length];
    readonly float[] axisReported = new float[axisTable.Length];
    readonly List<(bool Down, Vector2 At)> clicks = new();
    readonly bool clicksCaught = MouseButtonEvents.Install();
    bool padConnected;

    public void Read(Runtime runtime)
    {
        var input = runtime.Get<InputSystem>();
        Array.Clear(held);
        foreach (var (key, raylibKey) in keyTable)
            if (Raylib.IsKeyDown(raylibKey)) held[(int)key] = true;
        ReportQueuedPresses(input);
        for (var i = 0; i < held.Length; i++)
        {
            if (held[i] == reported[i]) continue;
            reported[i] = held[i];
            input.SetKey((Key)i, held[i]);
        }
        ReadGamepad(input);
        ReadPointer(input, runtime.Get<UiSystem>());
    }

    /// <summary>The window queues every press, but the held keys show only how a key stands now: a key pressed and
    /// let go between two frames never shows as held, and one let go and pressed again always does. Each press the
    /// held keys can't show reaches the game in order: a let-go first where the key was reported held, then a tap
    /// (down and up) where it is up again now. A key held now is reported down by the comparison that follows.</summary>
    void ReportQueuedPresses(InputSystem input)
    {
        for (var raylib = (KeyboardKey)Raylib.GetKeyPressed(); raylib != KeyboardKey.Null; raylib = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (!keyOf.TryGetValue(raylib, out var key)) continue;
            var i = (int)key;
            if (reported[i])
            {
                input.SetKey(key, false);
                reported[i] = false;
            }
            if (held[i]) continue;
            input.SetKey(key, true);
            input.SetKey(key, false);
        }
    }

    /// <summary>A pad that goes away lets go of everything it held, so no pedal stays pressed.</summary>
    void ReadGamepad(InputSystem input)
    {
        var connected = Raylib.IsGamepadAvailable(0);
        if (connected != padConnected)
        {
            padConnected = connected;
            Log.Info(connected ? $"Gamepad connected: {Raylib.GetGamepadName_(0)}" : "Gamepad disconnected");
        }
        foreach (var (button, raylib) in padTable)
        {
            var down = connected && Raylib.IsGamepadButtonDown(0, raylib);
            if (down == padReported[(int)button]) continue;
            padReported[(int)button] = down;
            input.SetPadButton(button, down);
        }
        for (var i = 0; i < axisTable.Length; i++)
        {
            var (axis, raylib) = axisTable[i];
            var value = connected ? Raylib.GetGamepadAxisMovement(0, raylib) : 0f;
            // Raylib reports the triggers from -1 (released) to 1.
            if (connected && axis is PadAxis.LeftTrigger or PadAxis.RightTrigger) value = (value + 1f) / 2f;
            // Small wobbles are dropped, but a return to rest always reaches the game.
            if (value == axisReported[i] || (value != 0f && MathF.Abs(value - axisReported[i]) < AxisStep)) continue;
            axisReported[i] = value;
            input.SetPadAxis(axis, value);
        }
    }

    /// <summary>The mouse as pointer 0: every press and release where it happened, a click inside one frame too,
    /// when they are caught; else the button's state once a frame.</summary>
    void ReadPointer(InputSystem input, UiSystem ui)
    {
        input.PointerMove(ui.ScreenToCanvas(Raylib.GetMousePosition()));
        clicks.Clear();
        if (clicksCaught) MouseButtonEvents.TakeAll(clicks);
        else
        {
            if (Raylib.IsMouseButtonPressed(MouseButton.Left)) clicks.Add((true, Raylib.GetMousePosition()));
            if (Raylib.IsMouseButtonReleased(MouseButton.Left)) clicks.Add((false, Raylib.GetMousePosition()));
        }
        foreach (var (down, at) in clicks)
        {
            if (down) input.PointerDown(0, ui.ScreenToCanvas(at));
            else input.PointerUp(0, ui.ScreenToCanvas(at));
        }
    }

    static (Key, KeyboardKey)[] BuildKeyTable()
    {
        var table = new List<(Key, KeyboardKey)>
        {
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Enter, KeyboardKey.KpEnter),
            (Key.Escape, KeyboardKey.Escape), (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift), (Key.LeftControl, KeyboardKey.LeftControl),
            (Key.F1, KeyboardKey.F1), (Key.F2, KeyboardKey.F2), (Key.F11, KeyboardKey.F11), (Key.F12, KeyboardKey.F12),
        };
        for (var k = Key.A; k <= Key.Z; k++) table.Add((k, KeyboardKey.A + (k - Key.A)));
        return table.ToArray();
    }
}
