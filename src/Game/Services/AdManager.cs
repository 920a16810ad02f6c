using Vexo.Platform.Ads;
using Vexo.Platform.Core;
using Vexo.Platform.Store;

namespace Vexo.Game.Services;

/// <summary>The game's ad controller, one for the whole run. The rest of the game asks for ads only by raising the
/// static flags; the controller serves and lowers them on its next frame. The flags are the thread's, as the
/// controller is: a race re-raced on a worker to check a replay asks for no advert in the game.</summary>
public class AdManager : Behaviour
{
    /// <summary>The survivor, one per thread: a runtime runs on one thread, and a replay re-raced on a worker has its own.</summary>
    [ThreadStatic]
    public static AdManager? instance;

    /// <summary>Request: show the interstitial when one is loaded.</summary>
    [ThreadStatic]
    public static bool showInter;

    /// <summary>The top bar's video request; lowered without effect.</summary>
    [ThreadStatic]
    public static bool showReward;

    /// <summary>Request: load and show a banner.</summary>
    [ThreadStatic]
    public static bool showBanner;

    /// <summary>Request: remove the banner.</summary>
    [ThreadStatic]
    public static bool destroyBanner;

    /// <summary>Read by the top bar, which hides its video button while it is lowered.</summary>
    [ThreadStatic]
    public static bool RewardAd;

    // Identifiers set on the scene object; an empty one takes its setting. Only the banner and interstitial units
    // are used on the desktop.
    public string appIdAndroid = "", appIdIOS = "";
    public string bannerAndroid = "", bannerIOS = "";
    public string interstitialAndroid = "", interstitialIOS = "";
    public string rewardAndroid = "", rewardIOS = "";

    public BannerView? bannerView;
    public InterstitialAd? interstitial;

    string keyword = "";

    protected override void Awake()
    {
        // A controller left over from another runtime (a test's) counts as none.
        if (instance == null || instance.IsDestroyed || instance.SceneObject.Runtime != Runtime)
        {
            instance = this;
            Runtime.KeepAcrossScenes(SceneObject);
            ReadSettings();
        }
        else if (instance != this)
        {
            Runtime.Destroy(SceneObject);
        }
    }

    protected override void Start()
    {
        Runtime.Get<AdService>().PauseWhileCovered = true;
        RequestInterstitial();
    }

    protected override void Update()
    {
        if (showBanner)
        {
            RequestBanner();
            showBanner = false;
        }
        if (showInter)
        {
            ShowInterstitial();
            showInter = false;
        }
        if (showReward) showReward = false;
        if (destroyBanner)
        {
            bannerView?.Destroy();
            bannerView = null;
            destroyBanner = false;
        }
        else
        {
            RewardAd = false;
        }
    }

    protected override void OnDestroy()
    {
        bannerView?.Destroy();
        interstitial?.Destroy();
    }

    void ShowInterstitial()
    {
        if (interstitial != null && interstitial.IsLoaded())
        {
            interstitial.Show();
            RequestInterstitial();
        }
        else
        {
            Log.Info("Interstitial is not ready yet");
        }
    }

    // A failed load is neither reported nor retried: that interstitial stays unloaded.
    void RequestInterstitial()
    {
        interstitial?.Destroy();
        interstitial = new InterstitialAd(Runtime, interstitialAndroid);
        interstitial.OnAdLoaded += () => Log.Info("HandleInterstitialLoaded event received");
        interstitial.OnAdOpening += () => Log.Info("HandleInterstitialOpened event received");
        interstitial.OnAdClosed += () => Log.Info("HandleInterstitialClosed event received");
        interstitial.LoadAd(NewRequest());
    }

    void RequestBanner()
    {
        bannerView?.Destroy();
        bannerView = new BannerView(Runtime, bannerAndroid, AdSize.SmartBanner, AdPosition.Bottom);
        bannerView.OnAdLoaded += () => Log.Info("HandleAdLoaded event received");
        bannerView.OnAdOpening += () => Log.Info("HandleAdOpened event received");
        bannerView.OnAdClosed += () => Log.Info("HandleAdClosed event received");
        bannerView.LoadAd(NewRequest());
    }

    AdRequest NewRequest() => new AdRequest().AddKeyword(keyword);

    void ReadSettings()
    {
        var store = Runtime.Get<ISettingsStore>();
        static string Or(string sceneValue, string setting) => sceneValue.Length > 0 ? sceneValue : setting;
        appIdAndroid = Or(appIdAndroid, AdUnits.AppId.Read(store));
        appIdIOS = Or(appIdIOS, AdUnits.AppId.Read(store));
        bannerAndroid = Or(bannerAndroid, AdUnits.Banner.Read(store));
        bannerIOS = Or(bannerIOS, AdUnits.Banner.Read(store));
        interstitialAndroid = Or(interstitialAndroid, AdUnits.Interstitial.Read(store));
        interstitialIOS = Or(interstitialIOS, AdUnits.Interstitial.Read(store));
        rewardAndroid = Or(rewardAndroid, AdUnits.Rewarded.Read(store));
        rewardIOS = Or(rewardIOS, AdUnits.Rewarded.Read(store));
        keyword = AdUnits.Keyword.Read(store);
    }
}
