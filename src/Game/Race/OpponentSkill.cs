using Vexo.Game.Options;

namespace Vexo.Game.Race;

/// <summary>How well the opponents drive, by the race's difficulty and the difficulty option, in one table; and the
/// race's one catch-up help. Skill never falls as the difficulty rises, nor from EASY to NORMAL to HARD.</summary>
/// <remarks>On NORMAL the car the player buys is what wins: each step of the field comes as a career can afford a
/// car of the field's class, so a player of middling skill in that car wins in close races, while the starting car
/// falls behind for good after the first dozen levels. EASY keeps the field gentle enough for a first-time player to
/// go far; HARD races near full pace from the middle levels on, with no catch-up.</remarks>
public static class OpponentSkill
{
    /// <summary>Driver skill (0 to 1, see <see cref="Vexo.Platform.Vehicles.DriverSkill"/>) for difficulty 0 to 20, a
    /// row for each option in the order of <see cref="Difficulty"/>.</summary>
    static readonly float[][] Table =
    {
        new[]
        {
            0.04f, 0.04f, 0.05f, 0.06f, 0.06f, 0.07f, 0.08f, 0.1f, 0.2f, 0.3f, 0.31f,
            0.32f, 0.33f, 0.46f, 0.48f, 0.49f, 0.5f, 0.54f, 0.56f, 0.66f, 0.66f,
        },
        new[]
        {
            0.08f, 0.08f, 0.09f, 0.1f, 0.1f, 0.11f, 0.12f, 0.14f, 0.28f, 0.4f, 0.41f,
            0.42f, 0.43f, 0.58f, 0.6f, 0.61f, 0.62f, 0.66f, 0.68f, 0.79f, 0.79f,
        },
        new[]
        {
            0.12f, 0.12f, 0.14f, 0.16f, 0.16f, 0.18f, 0.2f, 0.24f, 0.4f, 0.52f, 0.54f,
            0.56f, 0.58f, 0.7f, 0.72f, 0.73f, 0.74f, 0.78f, 0.8f, 0.88f, 0.88f,
        },
    };

    /// <summary>Any difficulty off the table races as this one, the middle of the field, as its line-up does.</summary>
    const int OffTableDifficulty = 7;

    /// <summary>The catch-up help, one rule for every opponent: an opponent ahead of the player in the standings
    /// drives at this share of its pace, by the option; one behind the player at its full pace. HARD has none.</summary>
    static readonly float[] AheadOfPlayerPace = { 0.95f, 0.965f, 1f };

    /// <summary>The opponents' driver skill at <paramref name="difficulty"/> on <paramref name="option"/>.</summary>
    public static float For(int difficulty, Difficulty option)
    {
        var row = Table[Row(option)];
        return difficulty >= 0 && difficulty < row.Length ? row[difficulty] : row[OffTableDifficulty];
    }

    /// <summary>The share of its pace an opponent drives at, from its place and the player's in the standings.</summary>
    public static float PaceFor(int place, int playerPlace, Difficulty option) =>
        place < playerPlace ? AheadOfPlayerPace[Row(option)] : 1f;

    /// <summary>Whether the catch-up helps at all on <paramref name="option"/>.</summary>
    public static bool CatchesUp(Difficulty option) => AheadOfPlayerPace[Row(option)] < 1f;

    /// <summary>An option value off the enum (a damaged store is read before this) races as NORMAL.</summary>
    static int Row(Difficulty option) => option is >= Difficulty.Easy and <= Difficulty.Hard ? (int)option : (int)Difficulty.Normal;
}
