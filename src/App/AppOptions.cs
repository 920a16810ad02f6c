using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Vexo.App;

/// <summary>The command line of the game. Every option is declared once, in <see cref="Declarations"/>, with its
/// value name, description, check and the field it sets; the help and the README's table come from there.</summary>
sealed record AppOptions
{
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
    public float AutopilotSkill { get; init; } = 1f;
    public string? Replay { get; init; }
    public bool Fullscreen { get; init; }
    public bool Verbose { get; init; }
    public bool Help { get; init; }
    public bool Version { get; init; }

    /// <summary>The options in the order the help lists them. A new option is one line here and its field above.</summary>
    static readonly Declaration[] Declarations =
    [
        Flag("--headless", "run without a window, at a fixed frame time, as fast as it goes", (o, on) => o with { Headless = on }),
        Number("--frames", "N", "run N frames, then exit (with --headless, or with --screenshot)", (o, n) => o with { Frames = n }, atLeast: 1),
        Text("--data-dir", "DIR", "keep the profile, settings and log in DIR (default: $VEXO_DATA_DIR, else the per-user data folder, ~/.local/share/VexoRacing on Linux)", (o, dir) => o with { DataDir = dir }),
        Number("--seed", "N", "seed the game's random numbers with N", (o, n) => o with { Seed = n }),
        Text("--scene", "NAME", "start in the scene NAME of the build list (Menu, Track0 to Track7) instead of the menu", (o, name) => o with { Scene = name }),
        Text("--overlay", "NAME", $"after 1.5 s open a service overlay to look at it: {Listed(OverlayPreview.Overlays)}", (o, name) => o with { Overlay = name }, oneOf: OverlayPreview.Overlays),
        Text("--screenshot", "PATH", "save a capture of the last frame as PNG at PATH, then exit (needs --frames)", (o, path) => o with { Screenshot = path }),
        Number("--level", "N", "race level N (from 0): store its race choice, as the level selection does, and load its track", (o, n) => o with { Level = n }),
        Flag("--autopilot", "let a computer driver drive the player's car (demonstrations, soak runs, benchmarks)", (o, on) => o with { Autopilot = on }),
        Text("--audio-out", "PATH", "write the sound the player hears to PATH as a 16-bit stereo WAV at 44.1 kHz, headless or windowed", (o, path) => o with { AudioOut = path }),
        Fraction("--autopilot-skill", "S", "the skill of the --autopilot driver, from 0 (a first-time keyboard player: key taps only, no nitro, early on the brakes, 0.4 s late and seeing the road only as far as the chase camera shows) to 1 (full pace, the default)", (o, s) => o with { AutopilotSkill = s }),
        Text("--replay", "PATH", "play the replay at PATH in the window; with --headless, race it again and print whether it finishes at its recorded time (exit 0 yes, 3 no, 2 a file it can't race)", (o, path) => o with { Replay = path }),
        Flag("--fullscreen", "open the window full screen (F11 toggles)", (o, on) => o with { Fullscreen = on }),
        Flag("--verbose", "also write the log to the console", (o, on) => o with { Verbose = on }),
        Flag("--version", "print the version and the commit it was built from, and exit", (o, on) => o with { Version = on }),
    ];

    /// <summary>Checks between options, made once every value is read.</summary>
    static readonly (Func<AppOptions, bool> Broken, string Error)[] Rules =
    [
        (o => o.Screenshot != null && o.Frames == null, "--screenshot needs --frames N"),
        (o => o.Headless && o.Screenshot != null, "--screenshot needs the window; drop --headless"),
        (o => o.Replay != null && (o.Level != null || o.Scene != null), "--replay opens on its own race; drop --level and --scene"),
        (o => o.Replay != null && o.Autopilot, "--replay is driven by its recording; drop --autopilot"),
    ];

    const int HelpWidth = 110;

    static readonly HelpOption HelpRequest = new("--help", "-h")
    {
        Description = "show this help and exit",
        Action = new HelpAction { MaxWidth = HelpWidth },
    };

    // A value that starts with @ (a folder, a path) stays a value rather than naming a file of more arguments.
    static readonly ParserConfiguration Configuration = new() { ResponseFileTokenReplacer = null };

    static readonly RootCommand Command = DeclareCommand();

    /// <summary>Every option the game takes, help included, as the help lists them.</summary>
    public static IEnumerable<Option> Declared => Command.Options;

    /// <summary>The help text, written by the parser from the declarations.</summary>
    public static string Usage
    {
        get
        {
            var text = new StringWriter();
            Command.Parse(["--help"], Configuration).Invoke(new InvocationConfiguration { Output = text });
            return text.ToString().TrimEnd();
        }
    }

    /// <summary>The options, or every reason the command line is not understood. Asking for help wins over
    /// the rest of the line.</summary>
    public static (AppOptions? Options, IReadOnlyList<string> Errors) Parse(IReadOnlyList<string> args)
    {
        var result = Command.Parse(args, Configuration);
        if (result.Errors.Count > 0) return (null, result.Errors.Select(e => e.Message).ToList());
        if (result.GetResult(HelpRequest) != null) return (new AppOptions { Help = true }, []);
        var options = Declarations.Aggregate(new AppOptions(), (o, d) => d.Apply(o, result));
        var errors = Rules.Where(r => r.Broken(options)).Select(r => r.Error).ToList();
        return (errors.Count == 0 ? options : null, errors);
    }

    static RootCommand DeclareCommand()
    {
        // Named here, not after the process: under dotnet or a test host the usage still says VexoRacing.
        var command = new RootCommand("Vexo Racing, a 3D circuit-racing game") { HelpName = "VexoRacing" };
        // The game takes no [directives]; its help and its --version are declared like the other options.
        command.Options.Clear();
        command.Directives.Clear();
        foreach (var d in Declarations) command.Add(d.Option);
        command.Add(HelpRequest);
        return command;
    }

    /// <summary>One declared option and how its value lands in the options.</summary>
    sealed record Declaration(Option Option, Func<AppOptions, ParseResult, AppOptions> Apply);

    static Declaration Declare<T>(Option<T> option, Func<AppOptions, T, AppOptions> set) =>
        new(option, (o, result) => result.GetResult(option) == null ? o : set(o, result.GetValue(option)!));

    static Declaration Flag(string name, string description, Func<AppOptions, bool, AppOptions> set) =>
        Declare(new Option<bool>(name) { Description = description, Arity = ArgumentArity.Zero }, set);

    static Declaration Number(string name, string valueName, string description, Func<AppOptions, int, AppOptions> set, int? atLeast = null) =>
        Declare(Valued(name, valueName, description, text =>
            !int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? (0, $"{name} needs a whole number, not \"{text}\"")
            : n < atLeast ? (0, $"{name} needs a number above {atLeast - 1}")
            : (n, null)), set);

    static Declaration Fraction(string name, string valueName, string description, Func<AppOptions, float, AppOptions> set) =>
        Declare(Valued(name, valueName, description, text =>
            !float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) || !float.IsFinite(f) ? (0f, $"{name} needs a number from 0 to 1, not \"{text}\"")
            : f < 0f || f > 1f ? (0f, $"{name} needs a number from 0 to 1")
            : (f, null)), set);

    static Declaration Text(string name, string valueName, string description, Func<AppOptions, string, AppOptions> set, string[]? oneOf = null) =>
        Declare(Valued(name, valueName, description, text =>
            oneOf == null || oneOf.Contains(text) ? (text, null) : ("", $"{name} needs one of {Listed(oneOf)}, not \"{text}\"")), set);

    /// <summary>An option with a value. Given more than once, each value is checked and the last one counts.</summary>
    static Option<T> Valued<T>(string name, string valueName, string description, Func<string, (T Value, string? Error)> read) => new(name)
    {
        HelpName = valueName,
        Description = description,
        Arity = ArgumentArity.OneOrMore,
        CustomParser = result =>
        {
            var value = default(T)!;
            foreach (var token in result.Tokens)
            {
                (value, var error) = read(token.Value);
                if (error == null) continue;
                result.AddError(error);
                break;
            }
            return value;
        },
    };

    static string Listed(string[] items) => $"{string.Join(", ", items[..^1])} or {items[^1]}";
}
