using Vexo.Game.Options;

namespace Vexo.Game.Replays;

/// <summary>A recorded race: what was raced (level, track, laps, the difficulty option, seed, the player's car and
/// avatar), the build that
/// recorded it, how it ended, and the player's controls at every fixed step from the scene's first. Racing the same
/// level from the same seed with these controls races it again, exactly. A time-trial lap kept as a ghost is one too,
/// its finish the lap's time and its steps those of the lap alone, with its <see cref="Lap"/>.</summary>
public sealed record Replay
{
    public RaceKind Kind { get; init; }
    public int Level { get; init; }
    public int Track { get; init; }
    public int Laps { get; init; }
    public int Difficulty { get; init; }

    /// <summary>The difficulty option the race was started on; a file from before the option races on NORMAL.</summary>
    public Difficulty DifficultyOption { get; init; } = Options.Difficulty.Normal;
    public int Opponents { get; init; }
    public int Seed { get; init; }
    public int Car { get; init; }
    public int Avatar { get; init; }

    /// <summary>The build that recorded it, as <see cref="Vexo.Platform.Core.BuildVersion.Text"/> says.</summary>
    public string Build { get; init; } = "";

    /// <summary>The player's time at the line in milliseconds on the race clock, or -1 for a race not finished.</summary>
    public int FinishMs { get; init; } = -1;

    /// <summary>The player's controls, one entry per fixed step.</summary>
    public ControlTrack Controls { get; init; } = new();

    /// <summary>For a time-trial lap, what a ghost needs besides its steps; none for a race.</summary>
    public GhostLap? Lap { get; init; }
}
