namespace Vexo.Platform.Input;

/// <summary>The first gamepad as the game sees it during a frame: which buttons are held, which went down or up since
/// the last frame, and where its sticks and triggers stand. A stick or trigger past half way also holds its button
/// (<see cref="PadButton.LeftStickLeft"/>, <see cref="PadButton.RightTrigger"/>), let go again below a third, so a
/// stick resting near the line doesn't flicker.</summary>
public sealed class Gamepad
{
    const float PushedAt = 0.5f;
    const float LetGoAt = 0.35f;

    static readonly int ButtonCount = Enum.GetValues<PadButton>().Length;
    readonly bool[] down = new bool[ButtonCount];
    readonly bool[] pressed = new bool[ButtonCount];
    readonly bool[] released = new bool[ButtonCount];
    readonly float[] axes = new float[Enum.GetValues<PadAxis>().Length];

    public bool IsDown(PadButton button) => down[(int)button];
    public bool WasPressed(PadButton button) => pressed[(int)button];
    public bool WasReleased(PadButton button) => released[(int)button];

    /// <summary>A stick from -1 to 1, or a trigger from 0 to 1, as the pad reports it (no dead zone).</summary>
    public float Axis(PadAxis axis) => axes[(int)axis];

    internal void Set(PadButton button, bool isDown)
    {
        var i = (int)button;
        if (down[i] == isDown) return;
        down[i] = isDown;
        if (isDown) pressed[i] = true;
        else released[i] = true;
    }

    /// <summary>Takes an axis's new value and the buttons that stand for it.</summary>
    internal void SetAxis(PadAxis axis, float value)
    {
        axes[(int)axis] = value;
        switch (axis)
        {
            case PadAxis.LeftX:
                Follow(PadButton.LeftStickLeft, -value);
                Follow(PadButton.LeftStickRight, value);
                break;
            case PadAxis.LeftY:
                Follow(PadButton.LeftStickUp, -value);
                Follow(PadButton.LeftStickDown, value);
                break;
            case PadAxis.LeftTrigger: Follow(PadButton.LeftTrigger, value); break;
            case PadAxis.RightTrigger: Follow(PadButton.RightTrigger, value); break;
        }
    }

    internal void BeginFrame()
    {
        Array.Clear(pressed);
        Array.Clear(released);
    }

    void Follow(PadButton button, float push)
    {
        if (push >= PushedAt) Set(button, true);
        else if (push < LetGoAt) Set(button, false);
    }
}
