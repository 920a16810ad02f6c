namespace Vexo.Game.Replays;

/// <summary>The buttons of a recorded step: held (the hand brake) or pressed at that step (the rest).</summary>
[Flags]
public enum ControlButtons : byte
{
    None = 0,
    HandBrake = 1,
    Nitro = 2,
    CarNitro = 4,
    Reset = 8,
    Camera = 16,
}
