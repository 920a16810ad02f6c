namespace Vexo.Game.Race;

/// <summary>How well the opponents drive, by the race's difficulty, in one table: from a driver a first-time player
/// beats in the starting car (difficulty 1) to 0.79 of the drivers' scale at difficulties 19 and 20. Skill never falls
/// as difficulty rises. Also the race's one catch-up help, kept mild and the same for every opponent.</summary>
/// <remarks>The low levels pit the player's cheap car against dearer ones (Onyx, then Dominion and Prodigy), so
/// their drivers are gentle; the mid levels climb in steps as the player can afford a car of the field's class. The
/// top stops short of full pace: by the last levels the dearest car the coins buy (Viper) meets up to ten Daydreams
/// and Supremacies at once, and a driver of full skill should still win each of those within three tries.</remarks>
public static class OpponentSkill
{
    /// <summary>Driver skill (0 to 1, see <see cref="Vexo.Platform.Vehicles.DriverSkill"/>) for difficulty 0 to 20.</summary>
    static readonly float[] ByDifficulty =
    {
        0.08f, 0.08f, 0.09f, 0.1f, 0.1f, 0.11f, 0.12f, 0.14f, 0.28f, 0.4f, 0.41f,
        0.42f, 0.43f, 0.58f, 0.6f, 0.61f, 0.62f, 0.66f, 0.68f, 0.79f, 0.79f,
    };

    /// <summary>Any difficulty off the table races the middle of the field, as its line-up does.</summary>
    const float OffTable = 0.16f;

    /// <summary>The catch-up help: an opponent ahead of the player in the standings drives at this share of its
    /// pace; behind the player, at its full pace. Every opponent gets the same rule.</summary>
    public const float AheadOfPlayerPace = 0.965f;

    public static float For(int difficulty) =>
        difficulty >= 0 && difficulty < ByDifficulty.Length ? ByDifficulty[difficulty] : OffTable;

    /// <summary>The share of its pace an opponent drives at, from its place and the player's in the standings.</summary>
    public static float PaceFor(int place, int playerPlace) => place < playerPlace ? AheadOfPlayerPace : 1f;
}
