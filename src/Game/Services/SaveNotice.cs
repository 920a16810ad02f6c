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
    string? report;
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
        if (store.RecoveryReport != report)
        {
            report = store.RecoveryReport;
            reportSince = Time.UnscaledTime;
        }
        if (store.SaveProblem != null) return Prefix + store.SaveProblem + ".";
        return report != null && Time.UnscaledTime - reportSince < ReportSeconds ? report : null;
    }
}
