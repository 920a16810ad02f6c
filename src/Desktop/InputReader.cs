using System.Numerics;
using Raylib_cs;
using Vexo.Platform.Core;
using Vexo.Platform.Input;
using Vexo.Platform.Ui;

namespace Vexo.Desktop;

/// <summary>Queues the window's input for the runtime's next frame: changes of the keys the game reads, the mouse as
/// a touch on the widgets, and the first gamepad as the arrow keys, Enter, Space and Escape.</summary>
sealed class InputReader
{
    const float StickDeadZone = 0.45f;

    static readonly (Key Key, KeyboardKey Raylib)[] keyTable = BuildKeyTable();

    static readonly (Key Key, GamepadButton Button)[] padButtons =
    [
        (Key.Up, GamepadButton.LeftFaceUp), (Key.Down, GamepadButton.LeftFaceDown),
        (Key.Left, GamepadButton.LeftFaceLeft), (Key.Right, GamepadButton.LeftFaceRight),
        (Key.Enter, GamepadButton.RightFaceDown), (Key.Space, GamepadButton.RightFaceLeft),
        (Key.Escape, GamepadButton.MiddleRight), (Key.Up, GamepadButton.RightTrigger2),
        (Key.Down, GamepadButton.LeftTrigger2),
    ];

    readonly bool[] held = new bool[Enum.GetValues<Key>().Length];
    readonly bool[] reported = new bool[Enum.GetValues<Key>().Length];

    public void Read(Runtime runtime)
    {
        var input = runtime.Get<InputSystem>();
        Array.Clear(held);
        foreach (var (key, raylibKey) in keyTable)
            if (Raylib.IsKeyDown(raylibKey)) held[(int)key] = true;
        ReadGamepad();
        for (var i = 0; i < held.Length; i++)
        {
            if (held[i] == reported[i]) continue;
            reported[i] = held[i];
            input.SetKey((Key)i, held[i]);
        }
        ReadPointer(input, runtime.Get<UiSystem>());
    }

    void ReadGamepad()
    {
        if (!Raylib.IsGamepadAvailable(0)) return;
        foreach (var (key, button) in padButtons)
            if (Raylib.IsGamepadButtonDown(0, button)) held[(int)key] = true;
        var x = Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX);
        var y = Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY);
        if (x < -StickDeadZone) held[(int)Key.Left] = true;
        if (x > StickDeadZone) held[(int)Key.Right] = true;
        if (y < -StickDeadZone) held[(int)Key.Up] = true;
        if (y > StickDeadZone) held[(int)Key.Down] = true;
    }

    static void ReadPointer(InputSystem input, UiSystem ui)
    {
        var at = ui.ScreenToCanvas(Raylib.GetMousePosition());
        input.PointerMove(at);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) input.PointerDown(0, at);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) input.PointerUp(0, at);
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
