using Vexo.Platform.Core;

namespace Vexo.Platform.Ads;

/// <summary>A full-screen ad the player may close at once.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    public InterstitialAd(Runtime runtime, string? adUnitId) : base(runtime, adUnitId) { }
}
