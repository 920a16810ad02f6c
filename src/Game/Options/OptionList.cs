using System.Globalization;

namespace Vexo.Game.Options;

/// <summary>Every option of the options screen, with its choices and default. The window modes, quality levels,
/// anti-aliasing choices, touch-control modes and units are numbered as their enums are.</summary>
public static class OptionList
{
    public const string KeyPrefix = "Vexo_Opt_";

    public static readonly Option MasterVolume = Volume("MasterVolume", "MASTER VOLUME", 100);
    public static readonly Option EffectsVolume = Volume("EffectsVolume", "EFFECTS VOLUME", 100);
    public static readonly Option EngineVolume = Volume("EngineVolume", "ENGINE VOLUME", 80);
    public static readonly Option UiVolume = Volume("UiVolume", "MENU VOLUME", 100);
    public static readonly Option MusicVolume = Volume("MusicVolume", "MUSIC VOLUME", 70);

    public static readonly Option WindowMode = new(KeyPrefix + "WindowMode", "WINDOW", 0,
        [(0, "WINDOWED"), (1, "BORDERLESS"), (2, "FULL SCREEN")]);

    public static readonly Option Resolution = new(KeyPrefix + "Resolution", "RESOLUTION", 0,
        new[] { (1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440), (3840, 2160) }
            .Select((r, i) => (i, string.Create(CultureInfo.InvariantCulture, $"{r.Item1}x{r.Item2}"))),
        storedAsText: true);

    public static readonly Option Quality = new(KeyPrefix + "Quality", "QUALITY", 2, [(0, "LOW"), (1, "MEDIUM"), (2, "HIGH")]);

    /// <summary>AUTO smooths the edges from the medium quality preset up.</summary>
    public static readonly Option AntiAliasing = new(KeyPrefix + "AntiAliasing", "ANTI-ALIASING", 0, [(0, "AUTO"), (1, "ON"), (2, "OFF")]);

    /// <summary>0 draws as fast as the machine goes.</summary>
    public static readonly Option FrameRateCap = new(KeyPrefix + "FrameRateCap", "FRAME RATE", 1,
        [(30, "30 FPS"), (60, "60 FPS"), (120, "120 FPS"), (144, "144 FPS"), (240, "240 FPS"), (0, "NO CAP")]);

    public static readonly Option TouchControls = new(KeyPrefix + "TouchControls", "TOUCH CONTROLS", 0,
        [(0, "AUTO"), (1, "ALWAYS"), (2, "NEVER")]);

    /// <summary>Percent of the stick's push that reaches the wheels.</summary>
    public static readonly Option SteeringSensitivity = new(KeyPrefix + "SteeringSensitivity", "STEERING", 5,
        Enumerable.Range(0, 11).Select(i => (50 + i * 10, string.Create(CultureInfo.InvariantCulture, $"{50 + i * 10}%"))));

    public static readonly Option Units = new(KeyPrefix + "Units", "SPEED UNITS", 0, [(0, "KM/H"), (1, "MPH")]);

    /// <summary>Numbered as <see cref="Options.Difficulty"/>.</summary>
    public static readonly Option Difficulty = new(KeyPrefix + "Difficulty", "DIFFICULTY", 1, [(0, "EASY"), (1, "NORMAL"), (2, "HARD")]);

    /// <summary>Lifts and brakes for the bend ahead when the car comes at it too fast.</summary>
    public static readonly Option BrakingAssist = OnOff("BrakingAssist", "BRAKING ASSIST");

    /// <summary>Winds the keys' steering faster when the car runs wide, and keeps it off the walls.</summary>
    public static readonly Option SteeringAssist = OnOff("SteeringAssist", "STEERING ASSIST");

    /// <summary>In the order the options screen shows them.</summary>
    public static readonly IReadOnlyList<Option> All =
    [
        MasterVolume, EffectsVolume, EngineVolume, UiVolume, MusicVolume,
        WindowMode, Resolution, Quality, AntiAliasing, FrameRateCap,
        TouchControls, SteeringSensitivity, Units,
        Difficulty, BrakingAssist, SteeringAssist,
    ];

    /// <summary>On for a new profile.</summary>
    static Option OnOff(string name, string caption) => new(KeyPrefix + name, caption, 1, [(0, "OFF"), (1, "ON")]);

    static Option Volume(string name, string caption, int defaultPercent) =>
        new(KeyPrefix + name, caption, defaultPercent / 10,
            Enumerable.Range(0, 11).Select(i => (i * 10, string.Create(CultureInfo.InvariantCulture, $"{i * 10}%"))));
}
