using System.Globalization;
using Vexo.Content.Tracks;
using Vexo.Game.Data;
using Vexo.Platform.Ads;
using Vexo.Platform.Core;

namespace Vexo.Content.Ads;

/// <summary>The game's own advertising, which the ad stand-in shows: a circuit's thumbnail, a car of the catalogue
/// and a line about the race, turning through the cars and circuits one ad after another.</summary>
static class HouseAds
{
    static readonly string[] Taglines =
    {
        "Take it round {0} and leave the pack behind.",
        "Fire the nitro on {0} and lead the final lap.",
        "Fifty levels, eight circuits - start with {0}.",
        "Win on {0}, earn coins, drive something faster.",
    };

    public static void Register(Runtime runtime) => runtime.Get<AdService>().HouseAds = Pick;

    static HouseAd Pick(int n)
    {
        var track = TrackLayouts.Get(n % TrackLayouts.Count);
        var cars = GameData.instance?.cars;
        // The free starting car makes a dull advert, so the turn starts with the first one for sale.
        var headline = cars is { Count: > 0 }
            ? "THE " + cars[(n + 1) % cars.Count].carName.ToUpperInvariant() + " IS WAITING"
            : "VEXO RACING";
        var tagline = string.Format(CultureInfo.InvariantCulture, Taglines[n % Taglines.Length], track.Name);
        return new HouseAd(ResourcePaths.TrackThumbnail(track.Index), headline, tagline);
    }
}
