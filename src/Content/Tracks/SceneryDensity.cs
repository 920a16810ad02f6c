using Vexo.Platform.Core;
using Vexo.Platform.Graphics;

namespace Vexo.Content.Tracks;

/// <summary>Shows the track's props for the quality preset: of its children (low, medium, high) the preset's own.
/// Follows a change of quality on the next frame, mid-race too.</summary>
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
        for (var i = 0; i < tiers.Count; i++) tiers[i].SceneObject.SetActive(i == (int)quality);
    }
}
