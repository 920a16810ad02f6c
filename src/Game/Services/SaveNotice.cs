using System.Globalization;
using Vexo.Game.Data;
using Vexo.Platform.Core;
using Vexo.Platform.Store;
using Vexo.Platform.Ui;

namespace Vexo.Game.Services;

/// <summary>A small banner that tells the player when their progress can't be saved, for as long as that lasts,
/// and for a few seconds when a damaged profile came back (at the start, or when the damage showed mid-run). Its
/// object survives scene loads.</summary>
public class SaveNotice : Behaviour
{
    public const string Prefix = "Progress can't be saved: ";

    /// <summary>How long the report of a profile that came back stays up, in seconds.</summary>
    const double ReportSeconds = 10;

    public SceneObject? banner;
    public TextLabel? text;
    /// <summary>Characters that fit on a line of the banner; a longer message takes more lines.</summary>
    public int columns = 64;
    /// <summary>The banner's height with one line, and what each further line adds, in canvas units.</summary>
    public float oneLineHeight = 40f, lineHeight = 29f;

    string? shown;
    /// <summary>The store's report as it came, and as the banner tells it, with what the profile holds now.</summary>
    string? reported, report;
    double reportSince;

    protected override void Awake()
    {
        Runtime.KeepAcrossScenes(SceneObject);
        if (Runtime.CountOf<SaveNotice>() > 1) Runtime.Destroy(SceneObject);
        banner?.SetActive(false);
    }

    protected override void Update()
    {
        var message = Message();
        if (message == shown) return;
        shown = message;
        var lines = TextWrap.Lines(message ?? "", columns);
        if (text != null) text.Text = string.Join('\n', lines);
        if (banner?.GetComponent<UiRect>() is { } box) box.Size = box.Size with { Y = oneLineHeight + (lines.Count - 1) * lineHeight };
        banner?.SetActive(message != null);
    }

    /// <summary>The text on show now, or null when the banner is hidden.</summary>
    public string? Message()
    {
        var store = Runtime.Get<ISettingsStore>();
        if (store.RecoveryReport != reported)
        {
            reported = store.RecoveryReport;
            report = reported == null ? null : reported + ProfileNow(store);
            reportSince = Time.UnscaledTime;
        }
        if (store.SaveProblem != null) return Prefix + store.SaveProblem + ".";
        return report != null && Time.UnscaledTime - reportSince < ReportSeconds ? report : null;
    }

    /// <summary>What came back, as the player counts it: " You have 3,000 coins, 2 cars, 1 avatar and 4 levels open."</summary>
    static string ProfileNow(ISettingsStore store)
    {
        if (GAME.instance is not { IsDestroyed: false } profile || GameData.instance is not { } catalogue) return "";
        var user = profile.user;
        var open = Enumerable.Range(0, catalogue.levels.Count).Count(n => store.GetInt(Keys.LevelUnlocked(n), 0) == 1);
        return $" You have {user.coins.ToString("N0", CultureInfo.InvariantCulture)} coins, {Count(user.carsOwned.Count, "car")}, " +
            $"{Count(user.avatarsOwned.Count, "avatar")} and {Count(open, "level")} open.";
    }

    static string Count(int n, string what) => n.ToString(CultureInfo.InvariantCulture) + " " + what + (n == 1 ? "" : "s");
}
