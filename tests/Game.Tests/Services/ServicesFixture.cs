using Vexo.Game.Data;
using Vexo.Game.Services;
using Vexo.Platform.Ads;
using Vexo.Platform.Core;
using Vexo.Platform.Store;
using Vexo.Platform.Ui;
using Vexo.Platform.Hosting;

namespace Vexo.Game.Tests.Services;

/// <summary>A menu scene with the persistent objects in their order (catalogue, profile, ad controller, rewarded
/// ad, interstitial, social manager) and a second scene with its own ad controller and social manager, over an
/// in-memory store a test may fill first.</summary>
sealed class ServicesFixture : IDisposable
{
    public const int SecondOfFrames = 50;

    public ServicesFixture(Action<MemorySettingsStore>? storeSetUp = null, bool withProfile = true)
    {
        AdManager.showInter = AdManager.showReward = AdManager.showBanner = AdManager.destroyBanner = AdManager.RewardAd = false;
        storeSetUp?.Invoke(Store);
        var scenes = new SceneList()
            .Add("Menu", _ => Menu(withProfile))
            .Add("Second", _ => new[] { Single<AdManager>("AdManager"), Single<SocialManager>("SocialManager") });
        Runtime = PlatformRuntime.Create(scenes, Store, seed: 3);
        Runtime.LoadFirstScene(0);
    }

    public MemorySettingsStore Store { get; } = new();
    public Runtime Runtime { get; }
    public AdService Ads => Runtime.Get<AdService>();
    public reward Reward => Runtime.FindComponent<reward>()!;

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++) Runtime.RunFrame(GameTime.FixedDeltaTime);
    }

    public void Seconds(float s) => Frames((int)MathF.Round(s * SecondOfFrames));

    /// <summary>Closes the ad on screen from its own button, as the player does.</summary>
    public void CloseAd()
    {
        Assert.True(Runtime.Get<UiSystem>().Click(Ads.Overlay!.Find("AdCloseButton")!));
        Frames(1);
    }

    public void Dispose() => Runtime.Dispose();

    static IEnumerable<SceneObject> Menu(bool withProfile)
    {
        yield return Single<GameData>("GameData");
        if (withProfile) yield return Single<GAME>("GAME");
        yield return Single<AdManager>("AdManager");
        yield return Single<reward>("reward");
        yield return Single<inters>("inters");
        yield return Single<SocialManager>("SocialManager");
    }

    static SceneObject Single<T>(string name) where T : Component, new()
    {
        var o = new SceneObject(name);
        o.AddComponent<T>();
        return o;
    }
}
