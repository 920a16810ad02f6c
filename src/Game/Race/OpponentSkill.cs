namespace Vexo.Game.Race;

/// <summary>How well the opponents drive, by the race's difficulty, in one table: from a driver a first-time player
/// beats in the starting car (difficulty 1) to 0.9 of the drivers' scale at difficulty 20. Skill never falls as
/// difficulty rises. Also the race's one catch-up help, kept mild and the same for every opponent.</summary>
/// <remarks>The low levels pit the player's cheap car against dearer ones (Onyx, then Dominion and Prodigy), so
/// their drivers are gentle; the mid levels climb fast once the player can afford a car of the field's class. The
/// top stops short of full pace: the dearest car the coins buy by the last levels (Viper) laps about 3% slower than
/// the Daydream and Supremacy those levels send out ten at a time, and at full pace they would take a player of full
/// skill up to ten tries.</remarks>
public static class OpponentSkill
{
    /// <summary>Driver skill (0 to 1, see <see cref="Vexo.Platform.Vehicles.DriverSkill"/>) for difficulty 0 to 20.</summary>
    static readonly float[] ByDifficulty =
    {
        0.08f, 0.08f, 0.09f, 0.1f, 0.1f, 0.11f, 0.12f, 0.14f, 0.28f, 0.42f, 0.54f,
        0.66f, 0.78f, 0.8f, 0.82f, 0.84f, 0.85f, 0.86f, 0.87f, 0.89f, 0.9f,
    };

    /// <summary>Any difficulty off the table races the middle of the field, as its line-up does.</summary>
    const float OffTable = 0.16f;

    /// <summary>The catch-up help: an opponent ahead of the player in the standings drives at this share of its
    /// pace; behind the player, at its full pace. Every opponent gets the same rule.</summary>
    public const float AheadOfPlayerPace = 0.96f;

    public static float For(int difficulty) =>
        difficulty >= 0 && difficulty < ByDifficulty.Length ? ByDifficulty[difficulty] : OffTable;

    /// <summary>The share of its pace an opponent drives at, from its place and the player's in the standings.</summary>
    public static float PaceFor(int place, int playerPlace) => place < playerPlace ? AheadOfPlayerPace : 1f;
}
