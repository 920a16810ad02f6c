namespace Vexo.Platform.Input;

/// <summary>The keyboard as the game sees it during a frame: which keys are held, and which went down or up since
/// the last frame.</summary>
public sealed class Keyboard
{
    static readonly int KeyCount = Enum.GetValues<Key>().Length;
    readonly bool[] down = new bool[KeyCount];
    readonly bool[] pressed = new bool[KeyCount];
    readonly bool[] released = new bool[KeyCount];

    public bool IsDown(Key key) => down[(int)key];
    public bool WasPressed(Key key) => pressed[(int)key];
    public bool WasReleased(Key key) => released[(int)key];

    internal void Set(Key key, bool isDown)
    {
        var i = (int)key;
        if (down[i] == isDown) return;
        down[i] = isDown;
        if (isDown) pressed[i] = true;
        else released[i] = true;
    }

    internal void BeginFrame()
    {
        Array.Clear(pressed);
        Array.Clear(released);
    }
}
