using System.Globalization;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Store;

namespace Vexo.Game.Services;

/// <summary>A development aid: every <see cref="timeFactor"/> seconds of game time it captures the rendered screen
/// and writes it as a PNG into the screenshot folder, with one log line per file.</summary>
public sealed class AutoScreenshot : Behaviour
{
    /// <summary>The settings key of the output folder; empty means "screenshots" in the data folder.</summary>
    public const string FolderKey = "Vexo_ScreenshotFolder";

    /// <summary>Seconds of game time between captures; the tool only runs with more than 2.</summary>
    public float timeFactor;

    protected override void Start() => StartTask("takeScreenshot", TakeScreenshot());

    IEnumerator<Wait> TakeScreenshot()
    {
        if (timeFactor <= 2) yield break;
        yield return Wait.Seconds(timeFactor);
        yield return Wait.EndOfFrame;
        var screen = Runtime.Get<Screen>();
        var image = new RgbImage(screen.Width, screen.Height);
        if (!screen.RequestCapture(image))
        {
            Log.Warning("AutoScreenshot: this host has no screen to capture; no screenshots will be taken");
            yield break;
        }
        // The picture is taken once this frame is drawn.
        yield return Wait.NextFrame;

        var png = PngEncoder.Encode(image);
        // Invariant digits keep the file name free of a locale's decimal comma.
        var path = Path.Combine(OutputFolder(), "Screenshot" + Time.DeltaTime.ToString(CultureInfo.InvariantCulture) + ".png");
        Log.Info("Took Screenshot at " + path);
        Write(path, png);
        StartTask("takeScreenshot", TakeScreenshot());
    }

    string OutputFolder()
    {
        var setting = Runtime.Get<ISettingsStore>().GetString(FolderKey, "");
        return setting.Length > 0 ? setting : Path.Combine(Runtime.DataFolder, "screenshots");
    }

    /// <summary>Writes the file, replacing one of the same name; a folder that can't be made or written is a log
    /// line, and the next capture tries again.</summary>
    static void Write(string path, byte[] png)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, png);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Error($"AutoScreenshot could not write {path}: {e.Message}");
        }
    }
}
