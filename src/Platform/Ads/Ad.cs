using Vexo.Platform.Core;

namespace Vexo.Platform.Ads;

/// <summary>The load cycle every kind of ad shares: a load takes about a second of real time and ends loaded or
/// failed. Events arrive on the main thread, in a frame after the change that caused them.</summary>
public abstract class Ad
{
    float loadElapsed;

    protected Ad(Runtime runtime, string? adUnitId)
    {
        Service = runtime.Get<AdService>();
        AdUnitId = adUnitId ?? "";
    }

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;

    public string AdUnitId { get; }
    public AdLoadState LoadState { get; private protected set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>The request of the last load, for a look at its keywords.</summary>
    public AdRequest? LastRequest { get; private set; }

    internal AdService Service { get; }

    /// <summary>Starts loading an ad for this unit; a load already running starts over.</summary>
    public void LoadAd(AdRequest request)
    {
        if (IsDestroyed)
        {
            Log.Warning($"Ad unit \"{AdUnitId}\" was destroyed; it loads nothing");
            return;
        }
        LastRequest = request;
        LoadState = AdLoadState.Loading;
        loadElapsed = 0f;
        Service.TrackLoad(this);
    }

    /// <summary>Releases the ad: a load in progress is dropped and nothing more loads.</summary>
    public virtual void Destroy()
    {
        IsDestroyed = true;
        if (LoadState == AdLoadState.Loading) LoadState = AdLoadState.None;
    }

    /// <summary>Moves a running load on by <paramref name="seconds"/>; false once it is over.</summary>
    internal bool AdvanceLoad(float seconds)
    {
        if (LoadState != AdLoadState.Loading || IsDestroyed) return false;
        loadElapsed += seconds;
        if (loadElapsed < AdService.LoadSeconds - 1e-4f) return true;
        var failure = Service.LoadFailure(this);
        if (failure != null)
        {
            LoadState = AdLoadState.Failed;
            Service.Post(this, () => OnAdFailedToLoad?.Invoke(failure));
        }
        else
        {
            LoadState = AdLoadState.Loaded;
            OnLoaded();
            Service.Post(this, () => OnAdLoaded?.Invoke());
        }
        return false;
    }

    protected virtual void OnLoaded() { }
}
