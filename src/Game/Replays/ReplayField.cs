namespace Vexo.Game.Replays;

/// <summary>The header fields of a replay file, by their tags in the file; a tag is never reused.</summary>
enum ReplayField
{
    Kind = 1,
    Level = 2,
    Track = 3,
    Laps = 4,
    Difficulty = 5,
    Seed = 6,
    Car = 7,
    Avatar = 8,
    FinishMs = 9,
    Build = 10,
    Opponents = 11,
    DifficultyOption = 12,
}
