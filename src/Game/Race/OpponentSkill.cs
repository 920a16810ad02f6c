using Vexo.Game.Options;

namespace Vexo.Game.Race;

/// <summary>How well the opponents drive, by the race's difficulty and the difficulty option, in one table; and the
/// race's one catch-up help. Skill never falls as the difficulty rises, nor from EASY to NORMAL to HARD.</summary>
/// <remarks>Through the first dozen levels a first-time keyboard player in the starting car and the first cheap cars
/// can win, so the opponents there are Sunday drivers. From difficulty 8 (level 13) the field drives in earnest, fast
/// enough that the starting car loses even when driven flat out, while the Prodigy or Phantom a career has bought by
/// then, driven at middling skill, wins by a few seconds; the field's skill then rises slowly with the dearer
/// line-ups. Two levels stay steep whatever the skill, as their line-ups outclass the car a career affords there:
/// level 27 (six opponents that may drive a Hercules, against a Phantom a few coins short of the Behemoth) and
/// level 45 (seven opponents on two laps). EASY keeps the field gentle enough for a first-time player to go far; HARD
/// adds no catch-up and a stronger field from the second step.</remarks>
public static class OpponentSkill
{
    /// <summary>Driver skill (0 to 1, see <see cref="Vexo.Platform.Vehicles.DriverSkill"/>) for difficulty 0 to 20, a
    /// row for each option in the order of <see cref="Difficulty"/>.</summary>
    static readonly float[][] Table =
    {
        new[]
        {
            0f, 0f, 0.02f, 0.03f, 0.03f, 0.03f, 0.03f, 0.03f, 0.03f, 0.03f, 0.03f,
            0.03f, 0.03f, 0.03f, 0.03f, 0.03f, 0.3f, 0.35f, 0.4f, 0.45f, 0.55f,
        },
        new[]
        {
            0f, 0f, 0.03f, 0.03f, 0.03f, 0.03f, 0.03f, 0.1f, 0.68f, 0.68f, 0.68f,
            0.68f, 0.68f, 0.7f, 0.76f, 0.76f, 0.76f, 0.78f, 0.78f, 0.78f, 0.8f,
        },
        new[]
        {
            0.15f, 0.15f, 0.2f, 0.25f, 0.28f, 0.3f, 0.32f, 0.36f, 0.7f, 0.7f, 0.7f,
            0.7f, 0.7f, 0.76f, 0.78f, 0.8f, 0.8f, 0.82f, 0.82f, 0.82f, 0.85f,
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
