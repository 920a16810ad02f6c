using Vexo.Platform.Core;

namespace Vexo.Game.Services;

/// <summary>An offer of free coins for a rewarded video: its button shows only while a video is loaded, and a tap
/// plays it through <see cref="reward.coins"/>, which pays when the video is watched to its end.</summary>
public class FreeCoinsOffer : Behaviour
{
    public SceneObject? button;

    reward? video;

    protected override void OnEnable() => ShowWhileLoaded();

    protected override void Update() => ShowWhileLoaded();

    /// <summary>Bound to the offer's button.</summary>
    public void Take() => Video?.coins();

    void ShowWhileLoaded()
    {
        var shown = Video?.IsLoaded() == true;
        if (button != null && button.ActiveSelf != shown) button.SetActive(shown);
    }

    // The video rides on the ad controller's object, which outlives the scene of the offer.
    reward? Video => video is { IsDestroyed: false } ? video : video = Runtime.FindComponent<reward>();
}
