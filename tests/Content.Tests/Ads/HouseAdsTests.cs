/*
 * Loads the first scene on an in-memory store and checks that each house ad names a catalogue car
 * and uses a sprite that exists. The catalogue and the ad picker are read only after that load.
 */
using Vexo.Game.Data;
using Vexo.Platform.Ads;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Store;
using Vexo.Platform.Hosting;

namespace Vexo.Content.Tests.Ads;

public sealed class HouseAdsTests
{
    [Fact]
    public void Every_house_ad_shows_a_circuit_thumbnail_and_a_car_of_the_catalogue()
    {
        using var runtime = PlatformRuntime.Create(GameContent.BuildList(), new MemorySettingsStore(), seed: 1);
        GameContent.Register(runtime);
        runtime.LoadFirstScene(0);
        var names = GameData.instance!.cars.Select(c => c.carName.ToUpperInvariant()).ToList();
        var pick = runtime.Get<AdService>().HouseAds!;

        // Twice as many picks as the 8 pictures expected, so the picker must also cope with
        // indexes past the first round.
        var ads = Enumerable.Range(0, 16).Select(pick).ToList();

        Assert.All(ads, ad => Assert.Contains(ad.SpritePath!, runtime.Resources.PathsOf<Sprite>()));
        Assert.All(ads, ad => Assert.Contains(names, n => ad.Headline.Contains(n)));
        Assert.Equal(8, ads.Select(a => a.SpritePath).Distinct().Count());
    }
}
