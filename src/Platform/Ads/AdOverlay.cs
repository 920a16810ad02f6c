using System.Globalization;
using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Overlays;
using Vexo.Platform.Ui;
using static Vexo.Platform.Overlays.OverlayWidgets;

namespace Vexo.Platform.Ads;

/// <summary>The full-screen ad as the player sees it: a house advertisement card over a dark backdrop that shields
/// the game, a countdown for rewarded ads and a close button.</summary>
sealed class AdOverlay
{
    public const string CloseButtonName = "AdCloseButton";

    readonly Runtime runtime;
    readonly Image picture;
    readonly TextLabel headline, tagline, countdown, closeCaption;
    int shownSeconds = -1;

    public AdOverlay(AdService service)
    {
        runtime = service.Runtime;
        Root = OverlayWidgets.Canvas(runtime, "AdOverlay", sortOrder: 1000, close: service.Close);

        Panel(Root, "AdBadge", Accent, 10).Place(Anchor.TopLeft, new Vector2(40, 40), new Vector2(96, 56));
        var badge = Label(Root.Find("AdBadge")!, "Text", "Ad", 34, new(20, 22, 32), bold: true);
        badge.Shadow = false;
        badge.SceneObject.GetComponent<UiRect>()!.Stretch();
        var sponsor = Label(Root, "Sponsor", "Advertisement", 32, SoftText);
        sponsor.Alignment = HorizontalAlignment.Left;
        sponsor.SceneObject.GetComponent<UiRect>()!.Place(Anchor.TopLeft, new Vector2(160, 40), new Vector2(700, 56));

        var card = EdgedCard(Root, new Vector2(0, 20), new Vector2(1180, 760));
        Panel(card, "PictureFrame", new(14, 18, 32), 26).Place(Anchor.Top, new Vector2(0, 32), new Vector2(800, 456));
        picture = Panel(card, "Picture", Graphics.Color.White).Place(Anchor.Top, new Vector2(0, 40), new Vector2(782, 440))
            .SceneObject.GetComponent<Image>()!;
        picture.PreserveAspect = true;
        headline = Label(card, "Headline", "", 76, Text, bold: true);
        headline.SceneObject.GetComponent<UiRect>()!.Place(Anchor.Top, new Vector2(0, 500), new Vector2(1100, 96));
        tagline = Label(card, "Tagline", "", 40, SoftText);
        tagline.SceneObject.GetComponent<UiRect>()!.Place(Anchor.Top, new Vector2(0, 600), new Vector2(1100, 60));
        countdown = Label(card, "Countdown", "", 38, Accent, bold: true);
        countdown.SceneObject.GetComponent<UiRect>()!.Place(Anchor.Top, new Vector2(0, 676), new Vector2(1100, 56));

        closeCaption = OverlayWidgets.Button(Root, CloseButtonName, "CLOSE", Accent, Anchor.TopRight,
            new Vector2(-40, 36), new Vector2(240, 84), service.Close).Caption;
    }

    public SceneObject Root { get; }

    public void Show(FullScreenAd ad, HouseAd house)
    {
        var hasPicture = house.SpritePath != null && runtime.Resources.PathsOf<Sprite>().Contains(house.SpritePath);
        picture.Sprite = hasPicture ? runtime.Resources.Load<Sprite>(house.SpritePath!) : null;
        picture.SceneObject.SetActive(hasPicture);
        headline.Text = house.Headline;
        tagline.Text = house.Tagline;
        shownSeconds = -1;
        Refresh(ad);
        Root.SetActive(true);
    }

    /// <summary>Brings the countdown up to date; the text changes (and costs a string) once a second.</summary>
    public void Refresh(FullScreenAd ad)
    {
        var seconds = ad is RewardedAd rewarded ? (int)MathF.Ceiling(rewarded.SecondsLeft) : 0;
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        countdown.Text = ad is not RewardedAd ? ""
            : seconds == 0 ? "Reward earned! Close the ad to collect it."
            : "Reward in " + seconds.ToString(CultureInfo.InvariantCulture) + " s - watch to the end";
        closeCaption.Text = ad is RewardedAd && seconds > 0 ? "SKIP" : "CLOSE";
    }

    public void Hide() => Root.SetActive(false);
}
