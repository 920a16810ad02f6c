/*
 * Fills the catalogue's three lists from static tables when LoadGameData calls the Add methods. A
 * row's index becomes its car id, avatar id or level number, and the settings store keeps owned
 * ids and unlock flags by that number. Inserting, removing or reordering rows would therefore make
 * stored profiles point at other content, while appending keeps them valid. The Add methods don't
 * clear their lists, so a second call would duplicate the records.
 */
namespace Vexo.Game.Data;

/// <summary>The fixed content of the catalogue. List position, id and level number agree.</summary>
public partial class GameData
{
    /// <summary>
    /// Row 0 must exist: a profile with no stored cars is given car 0, whatever its price.
    /// </summary>
    static readonly (string Name, int Price, float TopSpeed, float Nitro, float Handling, float Brakes)[] CarTable =
    {
        ("Hydra", 0, 6, 0, 5, 5),
        ("Onyx", 5000, 7, 3, 4, 7),
        ("Dominion", 25000, 9, 5, 7, 9),
        ("Prodigy", 75000, 10, 7, 7, 10),
        ("Phantom", 150000, 10, 8, 7, 11),
        ("Behemoth", 300000, 12, 10, 8, 12),
        ("Viper", 500000, 13, 2, 3, 18),
        ("Hercules", 750000, 15, 8, 4, 10),
        ("Daydream", 1000000, 16, 15, 10, 17),
        ("Supremacy", 1500000, 18, 18, 14, 18),
    };

    /// <summary>
    /// The index is the avatar id, so avatar 3 costs 5000; avatar 0 goes to a profile with none
    /// stored.
    /// </summary>
    static readonly int[] AvatarPrices =
    {
        0, 1000, 2000, 5000, 7000, 8000, 8000, 8000, 10000, 12500,
        15000, 17500, 20000, 25000, 30000, 35000, 40000, 45000, 50000, 75000,
    };

    static readonly (int Track, int Difficulty, int Reward, int Opponents, int Laps)[] LevelTable =
    {
        (0, 1, 500, 2, 2), (1, 2, 1000, 2, 2), (0, 3, 1000, 3, 2), (2, 4, 2000, 4, 2), (4, 4, 5000, 2, 2),
        (2, 5, 10000, 3, 2), (5, 6, 15000, 3, 2), (3, 6, 15000, 3, 2), (6, 6, 15000, 3, 2), (2, 7, 25000, 3, 3),
        (1, 7, 25000, 3, 2), (0, 7, 25000, 3, 2), (2, 8, 25000, 3, 2), (3, 8, 25000, 3, 2), (4, 8, 25000, 3, 2),
        (5, 9, 25000, 3, 2), (6, 9, 25000, 3, 2), (1, 9, 25000, 3, 3), (0, 10, 30000, 3, 3), (2, 10, 30000, 3, 3),
        (0, 10, 30000, 3, 3), (2, 10, 30000, 3, 4), (5, 10, 35000, 3, 4), (3, 11, 35000, 4, 4), (7, 11, 35000, 3, 3),
        (6, 11, 35000, 6, 2), (5, 12, 35000, 6, 2), (4, 12, 35000, 4, 2), (7, 13, 35000, 2, 2), (6, 14, 35000, 3, 5),
        (1, 14, 45000, 3, 3), (0, 15, 45000, 1, 2), (2, 15, 45000, 3, 2), (3, 15, 45000, 4, 1), (6, 15, 45000, 5, 2),
        (5, 15, 45000, 6, 3), (6, 16, 50000, 3, 2), (5, 16, 50000, 3, 5), (6, 16, 50000, 4, 4), (1, 17, 50000, 5, 5),
        (2, 17, 50000, 6, 4), (3, 17, 50000, 7, 4), (4, 18, 50000, 5, 5), (5, 18, 50000, 6, 3), (6, 18, 50000, 7, 2),
        (1, 19, 50000, 8, 2), (0, 19, 50000, 10, 3), (2, 20, 50000, 10, 3), (3, 20, 50000, 10, 7), (4, 20, 50000, 10, 5),
    };

    /// <summary>The number of levels of the default content, known before any catalogue object exists.</summary>
    public static int DefaultLevelCount => LevelTable.Length;

    public void AddDefaultCars()
    {
        for (var id = 0; id < CarTable.Length; id++)
        {
            var c = CarTable[id];
            cars.Add(new Car(id, c.Name, c.Price, c.TopSpeed, c.Nitro, c.Handling, c.Brakes));
        }
    }

    public void AddDefaultAvatars()
    {
        for (var id = 0; id < AvatarPrices.Length; id++) avatars.Add(new UserAvatar(id, AvatarPrices[id]));
    }

    public void AddDefaultLevels()
    {
        for (var n = 0; n < LevelTable.Length; n++)
        {
            var l = LevelTable[n];
            // Passed by name because the table has the reward before the opponents and the
            // constructor the reverse; both are ints, so a swap would compile. Titles count from
            // one: index 0 is "LEVEL 1", though its unlock key uses 0.
            levels.Add(new Level(l.Track, "LEVEL " + (n + 1), l.Difficulty, l.Opponents, l.Reward, l.Laps));
        }
    }
}
