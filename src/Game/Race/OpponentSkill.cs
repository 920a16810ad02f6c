namespace Vexo.Game.Race;

/// <summary>How well the opponents drive, by the race's difficulty, in one table: from a driver a first-time player
/// beats in the starting car (difficulty 1) to the computer driver's full pace (difficulty 20). Skill never falls as
/// difficulty rises. Also the race's one catch-up help, kept mild and the same for every opponent.</summary>
public static class OpponentSkill
{
    /// <summary>Driver skill (0 to 1, see <see cref="Vexo.Platform.Vehicles.DriverSkill"/>) for difficulty 0 to 20.</summary>
    static readonly float[] ByDifficulty =
    {
        0f, 0f, 0.05f, 0.1f, 0.15f, 0.2f, 0.25f, 0.3f, 0.35f, 0.4f, 0.45f,
        0.5f, 0.55f, 0.6f, 0.65f, 0.7f, 0.75f, 0.8f, 0.87f, 0.93f, 1f,
    };

    /// <summary>Any difficulty off the table races the middle of the field, as its line-up does.</summary>
    const float OffTable = 0.3f;

    /// <summary>The catch-up help: an opponent ahead of the player in the standings drives at this share of its
    /// pace; behind the player, at its full pace. Every opponent gets the same rule.</summary>
    public const float AheadOfPlayerPace = 0.97f;

    public static float For(int difficulty) =>
        difficulty >= 0 && difficulty < ByDifficulty.Length ? ByDifficulty[difficulty] : OffTable;

    /// <summary>The share of its pace an opponent drives at, from its place and the player's in the standings.</summary>
    public static float PaceFor(int place, int playerPlace) => place < playerPlace ? AheadOfPlayerPace : 1f;
}
