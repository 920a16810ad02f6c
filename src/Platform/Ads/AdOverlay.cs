/*
 * Builds the ad canvas once and refills it for each ad, so one overlay serves show after show
 * until its root is destroyed. AdService calls Show when an ad opens, Refresh from its tick after
 * the ad's watched time has moved on, and Hide on closing. The canvas and its button both get
 * service.Close, so closing goes through the service, which also restores the time scale and
 * reports to the ad.
 */
using System.Globalization;
using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Ui;
using static Vexo.Platform.Overlays.OverlayStyle;
using static Vexo.Platform.Ui.Placement;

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
        Root = Canvas(runtime, "AdOverlay", sortOrder: 1000, close: service.Close);

        AdBadge(Root, At(Anchor.TopLeft, new Vector2(40, 40), new Vector2(96, 56)), cornerRadius: 10, fontSize: 34);
        Make.Label(Root, "Sponsor", At(Anchor.TopLeft, new Vector2(160, 40), new Vector2(700, 56)), "Advertisement",
            Look.Body with { Size = 32, Alignment = HorizontalAlignment.Left });

        var card = EdgedCard(Root, new Vector2(0, 20), new Vector2(1180, 760));
        Make.Panel(card, "PictureFrame", At(Anchor.Top, new Vector2(0, 32), new Vector2(800, 456)), Look.Inset, 26);
        picture = Make.Image(card, "Picture", At(Anchor.Top, new Vector2(0, 40), new Vector2(782, 440)), null);
        headline = Make.Label(card, "Headline", At(Anchor.Top, new Vector2(0, 500), new Vector2(1100, 96)), "", Look.Heading);
        tagline = Make.Label(card, "Tagline", At(Anchor.Top, new Vector2(0, 600), new Vector2(1100, 60)), "", Look.Body);
        countdown = Make.Label(card, "Countdown", At(Anchor.Top, new Vector2(0, 676), new Vector2(1100, 56)), "",
            Look.Small with { Size = 38, Color = Look.Accent });

        closeCaption = CloseButton(Root, CloseButtonName, service.Close);
    }

    public SceneObject Root { get; }

    public void Show(FullScreenAd ad, HouseAd house)
    {
        // The path is looked up before loading, so a house ad with no picture or an unknown path
        // still shows its text, with the picture object switched off.
        var hasPicture = house.SpritePath != null && runtime.Resources.PathsOf<Sprite>().Contains(house.SpritePath);
        picture.Sprite = hasPicture ? runtime.Resources.Load<Sprite>(house.SpritePath!) : null;
        picture.SceneObject.SetActive(hasPicture);
        headline.Text = house.Headline;
        tagline.Text = house.Tagline;
        // Forgets the last ad's count. A finished rewarded ad leaves 0, which is also an
        // interstitial's count, so without this Refresh would return early and keep the old reward
        // text.
        shownSeconds = -1;
        Refresh(ad);
        Root.SetActive(true);
    }

    /// <summary>Brings the countdown up to date; the text changes (and costs a string) once a second.</summary>
    public void Refresh(FullScreenAd ad)
    {
        // Rounded up, so 0.3 seconds left still reads 1 and the earned text waits until no time is
        // left.
        var seconds = ad is RewardedAd rewarded ? (int)MathF.Ceiling(rewarded.SecondsLeft) : 0;
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        countdown.Text = ad is not RewardedAd ? ""
            : seconds == 0 ? "Reward earned! Close the ad to collect it."
            : "Reward in " + seconds.ToString(CultureInfo.InvariantCulture) + " s - watch to the end";
        // Only the caption changes; the button closes the ad either way.
        closeCaption.Text = ad is RewardedAd && seconds > 0 ? "SKIP" : "CLOSE";
    }

    public void Hide() => Root.SetActive(false);
}
