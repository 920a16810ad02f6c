namespace Vexo.Platform.Ads;

/// <summary>The settings the ad stand-in reads itself.</summary>
public static class AdSettings
{
    /// <summary>1 makes every ad load fail (tests and trying the game's failure paths); 0, the default, serves ads.</summary>
    public const string FailLoadsKey = "Vexo_Ads_FailLoads";

    public const string NoFillMessage = "No fill: ad loads are set to fail";
    public const string NoUnitMessage = "Invalid request: the ad unit identifier is empty";
}
