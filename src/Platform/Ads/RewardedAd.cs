using Vexo.Platform.Core;

namespace Vexo.Platform.Ads;

/// <summary>A full-screen ad that pays its reward only when watched to its end; closing it earlier pays nothing.</summary>
public sealed class RewardedAd : FullScreenAd
{
    /// <summary>What the ad reports as earned. Games usually pay their own fixed amount.</summary>
    public static readonly AdReward Reward = new("coins", 10);

    public RewardedAd(Runtime runtime, string? adUnitId) : base(runtime, adUnitId) { }

    public event Action<AdReward>? OnUserEarnedReward;

    /// <summary>Seconds of watching left in the show on screen.</summary>
    public float SecondsLeft { get; private set; }

    /// <summary>True once the show on screen has been watched to its end.</summary>
    public bool RewardEarned { get; private set; }

    internal override void Opened()
    {
        SecondsLeft = AdService.RewardSeconds;
        RewardEarned = false;
    }

    internal override void Watch(float seconds)
    {
        if (RewardEarned) return;
        SecondsLeft -= seconds;
        if (SecondsLeft > 1e-4f) return;
        SecondsLeft = 0f;
        RewardEarned = true;
        Service.Post(this, () => OnUserEarnedReward?.Invoke(Reward), survivesDestroy: true);
    }
}
