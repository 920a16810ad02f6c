using Vexo.Platform.Ads;
using Vexo.Platform.Core;
using Vexo.Platform.Store;

namespace Vexo.Game.Services;

#pragma warning disable CS8981 // the scenes know this behaviour by its lower-case name

/// <summary>A stand-alone interstitial of its scene, loaded when the scene starts and shown at most once, from a
/// control bound to <see cref="reklam"/>.</summary>
public class inters : Behaviour
{
    InterstitialAd? interstitial;

    protected override void Start()
    {
        interstitial = new InterstitialAd(Runtime, AdUnits.MenuInterstitial.Read(Runtime.Get<ISettingsStore>()));
        interstitial.LoadAd(new AdRequest());
    }

    protected override void OnDestroy() => interstitial?.Destroy();

    /// <summary>Shows the interstitial when it is loaded; it is not reloaded.</summary>
    public void reklam()
    {
        if (interstitial != null && interstitial.IsLoaded()) interstitial.Show();
    }
}
