using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Ui;
using static Vexo.Platform.Overlays.OverlayStyle;
using static Vexo.Platform.Ui.Placement;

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
        var place = size == AdSize.SmartBanner
            ? position == AdPosition.Top ? TopEdge(Height) : BottomEdge(Height)
            : At(position == AdPosition.Top ? Anchor.Top : Anchor.Bottom, Vector2.Zero, new Vector2(960, Height));
        var banner = Make.Button(root, "Banner", place, Look.Card);
        banner.OnClick.AddListener(Tapped);
        AdBadge(banner.SceneObject, At(Anchor.Left, new Vector2(24, 0), new Vector2(72, 44)), cornerRadius: 8, fontSize: 28);
        Make.Label(banner.SceneObject, "Text", Fill(left: 120, right: 24), house.Headline + "  -  " + house.Tagline,
            Look.Small with { Size = 36 });
        return root;
    }

    void Tapped()
    {
        Service.Post(this, () => OnAdOpening?.Invoke());
        Service.Post(this, () => OnAdClosed?.Invoke());
    }
}
