using Vexo.Platform.Core;

namespace Vexo.Platform.Ads;

/// <summary>Gives the ad stand-in its frames: loads, the watched time and the events all move on here, in real
/// time, so a paused game still loads and plays its ads.</summary>
sealed class AdServicePump : Behaviour
{
    readonly AdService service;

    public AdServicePump(AdService service) => this.service = service;

    protected override void Update() => service.Tick(Time.UnscaledDeltaTime);
}
