using Vexo.Game.Data;
using Vexo.Game.Race;
using Vexo.Platform.Ads;
using Vexo.Platform.Core;
using Vexo.Platform.Store;

namespace Vexo.Game.Services;

/// <summary>Counts the races the player has played in "Vexo_RacesPlayed": a race counts once it is left, by any way
/// out (home, retry, the next level); a replay watched is no race played. A new profile starts at 0, which the ad
/// network reads as a new player's first race. It rides on the ad controller's object, so it lives for the whole run.</summary>
public class RaceCounter : Behaviour
{
    RaceManager? race;

    protected override void Awake()
    {
        var store = Runtime.Get<ISettingsStore>();
        if (store.HasKey(AdSettings.RacesPlayedKey)) return;
        // Every race that ends pays coins, so a profile whose balance was never stored has never finished one; a
        // profile from before the count was kept counts as one that has raced.
        store.SetInt(AdSettings.RacesPlayedKey, store.HasKey(Keys.Coins) ? 1 : 0);
    }

    protected override void Update()
    {
        var now = Runtime.FindComponent<RaceManager>();
        if (race is { replay: null } && now != race)
        {
            var store = Runtime.Get<ISettingsStore>();
            var played = Math.Max(0, store.GetInt(AdSettings.RacesPlayedKey, 0));
            store.SetInt(AdSettings.RacesPlayedKey, played == int.MaxValue ? played : played + 1);
        }
        race = now;
    }
}
