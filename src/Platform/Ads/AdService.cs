using Vexo.Platform.Core;
using Vexo.Platform.Store;

namespace Vexo.Platform.Ads;

/// <summary>The advertising stand-in of one runtime: it loads ads, puts full-screen ones on a modal overlay over
/// the game and reports every event through the frame, on the main thread. Its content is the game's own house
/// advertising.</summary>
public sealed class AdService : ISubsystem
{
    /// <summary>Seconds of real time a load takes.</summary>
    public const float LoadSeconds = 1f;

    /// <summary>Seconds of real time a rewarded ad must be watched to pay.</summary>
    public const float RewardSeconds = 5f;

    Runtime runtime = null!;
    readonly List<Ad> loading = new();
    readonly Queue<(Ad Source, Action Event, bool SurvivesDestroy)> events = new();
    AdServicePump? pump;
    AdOverlay? overlay;
    bool pausedByCover;
    float timeScaleBeforeCover;
    int shows;
    double? lastInterstitialAt;

    void ISubsystem.Attach(Runtime runtime) => this.runtime = runtime;

    /// <summary>While on and a full-screen ad covers the game, the time scale is held at 0; it gets its earlier
    /// value back when the ad closes.</summary>
    public bool PauseWhileCovered { get; set; }

    /// <summary>Picks the house ad for the n-th ad shown (counting from 0); the plain card when unset.</summary>
    public Func<int, HouseAd>? HouseAds { get; set; }

    /// <summary>The full-screen ad on screen now, if any.</summary>
    public FullScreenAd? Covering { get; private set; }

    /// <summary>The overlay's canvas object, once the first full-screen ad has been shown.</summary>
    public SceneObject? Overlay => overlay?.Root;

    internal Runtime Runtime => runtime;

    /// <summary>The house ad for the next show; a failing picker falls back to the plain card.</summary>
    internal HouseAd NextHouseAd()
    {
        var n = shows++;
        try
        {
            return HouseAds?.Invoke(n) ?? HouseAd.Plain;
        }
        catch (Exception e)
        {
            Log.Error($"The house ad picker failed: {e.Message}");
            return HouseAd.Plain;
        }
    }

    internal void TrackLoad(Ad ad)
    {
        if (!loading.Contains(ad)) loading.Add(ad);
        EnsurePump();
    }

    /// <summary>Queues an event for the next frame. Load events of an ad destroyed meanwhile are dropped.</summary>
    internal void Post(Ad source, Action raise, bool survivesDestroy = false)
    {
        events.Enqueue((source, raise, survivesDestroy));
        EnsurePump();
    }

    /// <summary>Why a load fails, or none when it is served.</summary>
    internal string? LoadFailure(Ad ad) =>
        ad.AdUnitId.Length == 0 ? AdSettings.NoUnitMessage
        : runtime.Get<ISettingsStore>().GetInt(AdSettings.FailLoadsKey, 0) == 1 ? AdSettings.NoFillMessage
        : null;

    /// <summary>Why an interstitial may not go on screen now, or none when it may: the frequency cap of real ad
    /// networks, one interstitial per so many seconds of real time, and none in a new player's first race.</summary>
    internal string? InterstitialRefusal()
    {
        var store = runtime.Get<ISettingsStore>();
        if (store.GetInt(AdSettings.RacesPlayedKey, 1) == 0) return AdSettings.FirstRaceMessage;
        var gap = Math.Max(0, store.GetInt(AdSettings.MinInterstitialSecondsKey, AdSettings.DefaultMinInterstitialSeconds));
        if (lastInterstitialAt is double at && runtime.Time.UnscaledTime - at < gap - 1e-6) return AdSettings.FrequencyCapMessage(gap);
        return null;
    }

    internal void Open(FullScreenAd ad)
    {
        Covering = ad;
        ad.IsShowing = true;
        if (ad is InterstitialAd) lastInterstitialAt = runtime.Time.UnscaledTime;
        ad.Opened();
        if (overlay == null || overlay.Root.IsDestroyed) overlay = new AdOverlay(this);
        overlay.Show(ad, NextHouseAd());
        if (PauseWhileCovered)
        {
            pausedByCover = true;
            timeScaleBeforeCover = runtime.Time.TimeScale;
            runtime.Time.TimeScale = 0f;
        }
        ad.ReportOpening();
    }

    /// <summary>The player closed the ad on screen.</summary>
    internal void Close()
    {
        if (Covering is not { } ad) return;
        Covering = null;
        ad.IsShowing = false;
        overlay?.Hide();
        if (pausedByCover)
        {
            pausedByCover = false;
            runtime.Time.TimeScale = timeScaleBeforeCover;
        }
        ad.ReportClosed();
    }

    internal void Tick(float seconds)
    {
        for (var i = loading.Count - 1; i >= 0; i--)
            if (!loading[i].AdvanceLoad(seconds)) loading.RemoveAt(i);
        if (Covering is { } ad)
        {
            if (pausedByCover) runtime.Time.TimeScale = 0f;
            ad.Watch(seconds);
            overlay?.Refresh(ad);
        }
        // Events posted by the handlers themselves wait for the next frame, so a handler can't loop the frame.
        for (var n = events.Count; n > 0; n--)
        {
            var (source, raise, survivesDestroy) = events.Dequeue();
            if (source.IsDestroyed && !survivesDestroy) continue;
            try { raise(); }
            catch (Exception e) { Log.Error($"An ad event handler failed: {e}"); }
        }
    }

    void EnsurePump()
    {
        if (pump != null && !pump.IsDestroyed) return;
        var o = new SceneObject("AdService");
        pump = o.AddComponent(new AdServicePump(this));
        runtime.Spawn(o);
        runtime.KeepAcrossScenes(o);
    }
}
