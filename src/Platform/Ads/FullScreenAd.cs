using Vexo.Platform.Core;

namespace Vexo.Platform.Ads;

/// <summary>An ad that covers the game when shown, until the player closes it from its own button. Each load
/// serves one show. Destroying the ad while it is on screen leaves that show to run to its close.</summary>
public abstract class FullScreenAd : Ad
{
    protected FullScreenAd(Runtime runtime, string? adUnitId) : base(runtime, adUnitId) { }

    public event Action? OnAdOpening;
    public event Action? OnAdClosed;
    public event Action<string>? OnAdFailedToShow;

    public bool IsShowing { get; internal set; }

    public bool IsLoaded() => LoadState == AdLoadState.Loaded && !IsDestroyed;

    /// <summary>Puts the loaded ad on screen; otherwise reports a failure to show. An ad the network's rules keep
    /// off the screen now stays loaded for a later show.</summary>
    public void Show()
    {
        var refusal = IsDestroyed ? "The ad was destroyed"
            : LoadState != AdLoadState.Loaded ? "The ad is not loaded yet"
            : Service.Covering != null ? "Another ad is on screen"
            : RuleRefusal();
        if (refusal != null)
        {
            Log.Info($"Ad unit \"{AdUnitId}\": {refusal}");
            Service.Post(this, () => OnAdFailedToShow?.Invoke(refusal), survivesDestroy: true);
            return;
        }
        LoadState = AdLoadState.None;
        Service.Open(this);
    }

    /// <summary>Why the network's rules keep this loaded ad off the screen now, or none.</summary>
    internal virtual string? RuleRefusal() => null;

    /// <summary>Called every frame while the ad is on screen, with seconds of real time.</summary>
    internal virtual void Watch(float seconds) { }

    internal virtual void Opened() { }

    internal void ReportOpening() => Service.Post(this, () => OnAdOpening?.Invoke(), survivesDestroy: true);

    internal void ReportClosed() => Service.Post(this, () => OnAdClosed?.Invoke(), survivesDestroy: true);
}
