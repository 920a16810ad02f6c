using System.Globalization;

namespace Vexo.Game.Data;

/// <summary>Every key the game keeps in the settings store.</summary>
public static class Keys
{
    public const string CarsOwned = "Vexo_CarsOwned";
    public const string Car = "Vexo_Car";
    public const string AvatarsOwned = "Vexo_AvatarsOwned";
    public const string Avatar = "Vexo_Avatar";
    public const string Coins = "Vexo_Coins";
    public const string Level = "Vexo_Level";
    public const string TrackNumber = "Vexo_TrackNumber";
    public const string Difficulty = "Vexo_Difficulty";
    public const string TotalLaps = "Vexo_TotalLaps";
    public const string SoundEnabled = "Vexo_SoundEnabled";

    /// <summary>"isLevel" + n + "Unlocked": level n is unlocked when it holds exactly 1.</summary>
    public static string LevelUnlocked(int level) => "isLevel" + level.ToString(CultureInfo.InvariantCulture) + "Unlocked";
}
