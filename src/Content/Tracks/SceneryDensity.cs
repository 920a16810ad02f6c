using Vexo.Platform.Core;
using Vexo.Platform.Graphics;

namespace Vexo.Content.Tracks;

/// <summary>Shows as much of a track's scenery as the quality preset asks for: its first child (the medium tier) from
/// medium up, its second (the high tier) only at high. Follows a change of quality on the next frame, mid-race too.</summary>
public sealed class SceneryDensity : Behaviour
{
    QualityLevel? shown;

    protected override void OnEnable() => Show();

    protected override void Update() => Show();

    void Show()
    {
        var quality = Runtime.Get<GraphicsSettings>().Quality;
        if (quality == shown) return;
        shown = quality;
        var tiers = SceneObject.Transform.Children;
        for (var i = 0; i < tiers.Count; i++) tiers[i].SceneObject.SetActive(quality >= (QualityLevel)(i + 1));
    }
}
