using Vexo.Platform.Store;

namespace Vexo.Game.Services;

/// <summary>The settings that name the game's advertising: application and ad unit identifiers and the targeting
/// keyword of the ad controller's requests. The defaults are the house-ad units of the desktop build.</summary>
public static class AdUnits
{
    public static readonly TextSetting AppId = new("Vexo_Ads_AppId", "vexo-racing-desktop");
    public static readonly TextSetting Banner = new("Vexo_Ads_BannerUnit", "vexo-racing/banner");
    public static readonly TextSetting Interstitial = new("Vexo_Ads_InterstitialUnit", "vexo-racing/interstitial");
    public static readonly TextSetting Rewarded = new("Vexo_Ads_RewardedUnit", "vexo-racing/rewarded");

    /// <summary>The unit of the stand-alone interstitial that a menu control can show.</summary>
    public static readonly TextSetting MenuInterstitial = new("Vexo_Ads_MenuInterstitialUnit", "vexo-racing/menu-interstitial");

    public static readonly TextSetting Keyword = new("Vexo_Ads_Keyword", "racing");

    /// <summary>A text setting of the store with the value used while it is unset.</summary>
    public readonly record struct TextSetting(string Key, string Default)
    {
        public string Read(ISettingsStore store) => store.GetString(Key, Default);
    }
}
