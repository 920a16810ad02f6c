using System.Globalization;

namespace Vexo.Platform.Ads;

/// <summary>The settings the ad stand-in reads itself.</summary>
public static class AdSettings
{
    /// <summary>1 makes every ad load fail (tests and trying the game's failure paths); 0, the default, serves ads.</summary>
    public const string FailLoadsKey = "Vexo_Ads_FailLoads";

    /// <summary>The frequency cap: the fewest seconds of real time from one interstitial on screen to the next.</summary>
    public const string MinInterstitialSecondsKey = "Vexo_Ads_MinInterstitialSeconds";

    public const int DefaultMinInterstitialSeconds = 120;

    /// <summary>The game's count of the races its player has played. While it holds 0 (a new profile, until its first
    /// race is over) no interstitial is shown; a store without it counts as a player who has raced.</summary>
    public const string RacesPlayedKey = "Vexo_RacesPlayed";

    public const string NoFillMessage = "No fill: ad loads are set to fail";
    public const string NoUnitMessage = "Invalid request: the ad unit identifier is empty";
    public const string FirstRaceMessage = "Not shown: no interstitials before a new player's first race is over";

    /// <summary>The answer to an interstitial asked for inside the frequency cap.</summary>
    public static string FrequencyCapMessage(int seconds) =>
        "Not shown: one interstitial every " + seconds.ToString(CultureInfo.InvariantCulture) + " s at most";
}
