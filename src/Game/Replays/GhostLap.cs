using System.Numerics;

namespace Vexo.Game.Replays;

/// <summary>What a time-trial lap kept as a ghost holds besides its steps: the car's motion as the lap began (a
/// <see cref="Vexo.Platform.Vehicles.VehicleState"/>'s numbers), the poses a reset put it at, how far round the lap it
/// was after each step and when it ended each sector. In a ghost's steps the controls are those the car drove with, the
/// nitro bit a push of the HUD's nitro in that step, the car nitro bit a push of the car's own, and the reset bit a
/// move to the next of <see cref="Resets"/>.</summary>
public sealed record GhostLap
{
    public float[] Start { get; init; } = [];

    public IReadOnlyList<(Vector3 Position, Quaternion Rotation)> Resets { get; init; } = [];

    /// <summary>Metres round the lap after each step, from where the lap began.</summary>
    public float[] Distances { get; init; } = [];

    /// <summary>Milliseconds from the lap's start to the end of each sector but the last, which ends the lap.</summary>
    public int[] SectorMs { get; init; } = [];
}
