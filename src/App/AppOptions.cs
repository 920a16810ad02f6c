using System.Globalization;

namespace Vexo.App;

/// <summary>The command line of the game.</summary>
sealed record AppOptions
{
    public const string Usage = """
        usage: VexoRacing [options]
          --headless          run without a window, at a fixed frame time, as fast as it goes
          --frames N          run N frames, then exit (with --headless, or with --screenshot)
          --data-dir DIR      keep the profile, settings and log in DIR
                              (default: $VEXO_DATA_DIR, else the per-user data folder)
          --seed N            seed the game's random numbers with N
          --scene NAME        start in the scene NAME of the build list instead of the menu
          --overlay NAME      after 1.5 s open a service overlay to look at it:
                              interstitial, rewarded, banner or leaderboard
          --screenshot PATH   save a capture of the last frame as PNG at PATH, then exit (needs --frames)
          --level N           race level N (from 0): store its race choice and load its track
          --autopilot         let a computer driver drive the player's car
          --audio-out PATH    write the sound the player hears to PATH as a 16-bit WAV (headless or windowed)
          --fullscreen        open the window full screen (F11 toggles)
          --verbose           also write the log to the console
          --help              show this text
        """;

    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public string? DataDir { get; init; }
    public int? Seed { get; init; }
    public string? Scene { get; init; }
    public string? Overlay { get; init; }
    public string? Screenshot { get; init; }
    public int? Level { get; init; }
    public bool Autopilot { get; init; }
    public string? AudioOut { get; init; }
    public bool Fullscreen { get; init; }
    public bool Verbose { get; init; }
    public bool Help { get; init; }

    /// <summary>The options, or the reason the command line is not understood.</summary>
    public static (AppOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var options = new AppOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string Value()
            {
                if (i + 1 >= args.Count) throw new FormatException($"{arg} needs a value");
                return args[++i];
            }
            int Number()
            {
                var text = Value();
                return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)
                    ? n : throw new FormatException($"{arg} needs a whole number, not \"{text}\"");
            }
            try
            {
                options = arg switch
                {
                    "--headless" => options with { Headless = true },
                    "--frames" => options with { Frames = Positive(Number(), arg) },
                    "--data-dir" => options with { DataDir = Value() },
                    "--seed" => options with { Seed = Number() },
                    "--scene" => options with { Scene = Value() },
                    "--overlay" => options with { Overlay = OverlayName(Value()) },
                    "--screenshot" => options with { Screenshot = Value() },
                    "--level" => options with { Level = Number() },
                    "--autopilot" => options with { Autopilot = true },
                    "--audio-out" => options with { AudioOut = Value() },
                    "--fullscreen" => options with { Fullscreen = true },
                    "--verbose" => options with { Verbose = true },
                    "--help" or "-h" => options with { Help = true },
                    _ => throw new FormatException($"unknown option \"{arg}\""),
                };
            }
            catch (FormatException e)
            {
                return (null, e.Message);
            }
        }
        if (options.Screenshot != null && options.Frames == null) return (null, "--screenshot needs --frames N");
        if (options.Headless && options.Screenshot != null) return (null, "--screenshot needs the window; drop --headless");
        return (options, null);
    }

    static string OverlayName(string name) => OverlayPreview.Overlays.Contains(name)
        ? name : throw new FormatException($"--overlay needs one of {string.Join(", ", OverlayPreview.Overlays)}, not \"{name}\"");

    static int Positive(int n, string option) => n > 0 ? n : throw new FormatException($"{option} needs a number above 0");
}
