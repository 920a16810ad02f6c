using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Ui;
using static Vexo.Platform.Overlays.OverlayWidgets;

namespace Vexo.Platform.Ads;

/// <summary>A banner ad on one edge of the screen, shown as soon as it has loaded and kept across scenes until it is
/// destroyed. Tapping it reports an opening and a closing (the house ad leads nowhere).</summary>
public sealed class BannerView : Ad
{
    /// <summary>The banner strip's height in canvas units.</summary>
    public const float Height = 100f;

    readonly AdSize size;
    readonly AdPosition position;
    SceneObject? strip;

    public BannerView(Runtime runtime, string? adUnitId, AdSize size, AdPosition position) : base(runtime, adUnitId)
    {
        this.size = size;
        this.position = position;
    }

    public event Action? OnAdOpening;
    public event Action? OnAdClosed;

    /// <summary>The banner's canvas object while it is on screen.</summary>
    public SceneObject? Strip => strip;

    public override void Destroy()
    {
        base.Destroy();
        if (strip != null) Service.Runtime.Destroy(strip);
        strip = null;
    }

    protected override void OnLoaded()
    {
        if (strip != null) Service.Runtime.Destroy(strip);
        strip = Build(Service.NextHouseAd());
        strip.SetActive(true);
    }

    SceneObject Build(HouseAd house)
    {
        var root = Canvas(Service.Runtime, "AdBanner", sortOrder: 950, close: null);
        var edge = position == AdPosition.Top ? 0f : 1f;
        var rect = Panel(root, "Banner", Card);
        if (size == AdSize.SmartBanner)
        {
            rect.AnchorMin = new Vector2(0, edge);
            rect.AnchorMax = new Vector2(1, edge);
            rect.Pivot = new Vector2(0.5f, edge);
            rect.Size = new Vector2(0, Height);
        }
        else
        {
            rect.Place(position == AdPosition.Top ? Anchor.Top : Anchor.Bottom, Vector2.Zero, new Vector2(960, Height));
        }
        rect.SceneObject.AddComponent<Button>().OnClick.AddListener(Tapped);
        var badge = Panel(rect.SceneObject, "AdBadge", Accent, 8);
        badge.Place(Anchor.Left, new Vector2(24, 0), new Vector2(72, 44));
        var badgeText = Label(badge.SceneObject, "Text", "Ad", 28, new(20, 22, 32), bold: true);
        badgeText.Shadow = false;
        badgeText.SceneObject.GetComponent<UiRect>()!.Stretch();
        var text = Label(rect.SceneObject, "Text", house.Headline + "  -  " + house.Tagline, 36, Text, bold: true);
        text.SceneObject.GetComponent<UiRect>()!.Stretch(left: 120, right: 24);
        return root;
    }

    void Tapped()
    {
        Service.Post(this, () => OnAdOpening?.Invoke());
        Service.Post(this, () => OnAdClosed?.Invoke());
    }
}
