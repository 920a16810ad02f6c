using Vexo.Platform.Core;

namespace Vexo.Platform.Ads;

/// <summary>A full-screen ad the player may close at once, under the network's frequency cap.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    public InterstitialAd(Runtime runtime, string? adUnitId) : base(runtime, adUnitId) { }

    internal override string? RuleRefusal() => Service.InterstitialRefusal();
}
