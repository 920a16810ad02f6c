using Vexo.Game.Data;
using Vexo.Game.Race;
using Vexo.Game.Services;
using Vexo.Platform.Ads;
using Vexo.Platform.Core;
using Vexo.Platform.Hosting;
using Vexo.Platform.Store;

namespace Vexo.Game.Tests.Services;

/// <summary>The race count the ad network reads: a new profile starts at 0 and sees no interstitial until its first
/// race is left. The menu scene holds the ad controller with the count on its object, as the game's does; a track
/// scene holds only a race controller, which is all the count watches (without a catalogue it sets nothing up).</summary>
public sealed class NewPlayerGraceTests : IDisposable
{
    const string Opened = "HandleInterstitialOpened event received";

    readonly MemorySettingsStore store = new();
    Runtime? runtime;

    public void Dispose() => runtime?.Dispose();

    [Theory]
    [InlineData(null, null, 0)]
    [InlineData(1800, null, 1)] // a profile from before the count was kept
    [InlineData(1800, 4, 4)]
    public void A_profile_whose_coins_were_never_stored_starts_its_count_at_0(int? coins, int? count, int expected)
    {
        if (coins is int c) store.SetInt(Keys.Coins, c);
        if (count is int n) store.SetInt(AdSettings.RacesPlayedKey, n);
        Start();
        Assert.Equal(expected, store.GetInt(AdSettings.RacesPlayedKey, -1));
    }

    [Fact]
    public void A_new_profile_sees_no_interstitial_until_its_first_race_is_left()
    {
        Start();
        using var log = Log.Capture();
        Seconds(1.5f);
        AdManager.showInter = true; // the showroom on the way to the first race
        Seconds(1.5f);

        runtime!.LoadScene("Track0");
        Seconds(1.5f);
        AdManager.showInter = true; // the first race's result panel
        Seconds(1.5f);
        Assert.Equal(0, log.Count(Opened));
        Assert.Equal(2, log.Count("Ad unit \"vexo-racing/interstitial\": " + AdSettings.FirstRaceMessage));
        Assert.Equal(0, store.GetInt(AdSettings.RacesPlayedKey, -1));

        runtime.LoadScene(0);
        Seconds(1.5f);
        Assert.Equal(1, store.GetInt(AdSettings.RacesPlayedKey, -1));
        AdManager.showInter = true;
        Seconds(0.5f);
        Assert.Equal(1, log.Count(Opened));
    }

    [Fact]
    public void Every_way_out_of_a_race_counts_it_once_a_retry_too()
    {
        Start();
        runtime!.LoadScene("Track0");
        Seconds(0.5f);
        runtime.LoadScene("Track0");
        Seconds(0.5f);
        Assert.Equal(1, store.GetInt(AdSettings.RacesPlayedKey, -1));
        runtime.LoadScene(0);
        Seconds(0.5f);
        runtime.LoadScene(0);
        Seconds(0.5f);
        Assert.Equal(2, store.GetInt(AdSettings.RacesPlayedKey, -1));
    }

    void Start()
    {
        AdManager.showInter = false;
        var scenes = new SceneList()
            .Add("Menu", _ => new[] { AdController() })
            .Add("Track0", _ => new[] { Single<RaceManager>("RaceManager") });
        runtime = PlatformRuntime.Create(scenes, store, seed: 5);
        runtime.LoadFirstScene(0);
    }

    void Seconds(float s)
    {
        for (var i = 0; i < (int)MathF.Round(s / GameTime.FixedDeltaTime); i++) runtime!.RunFrame(GameTime.FixedDeltaTime);
    }

    static SceneObject AdController()
    {
        var o = Single<AdManager>("AdManager");
        o.AddComponent<RaceCounter>();
        return o;
    }

    static SceneObject Single<T>(string name) where T : Component, new()
    {
        var o = new SceneObject(name);
        o.AddComponent<T>();
        return o;
    }
}
