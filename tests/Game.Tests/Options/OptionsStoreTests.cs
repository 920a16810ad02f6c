/*
 * Runs GameOptions against a SQLite store in a temporary folder that belongs to one test case. The
 * nested Game opens the store, builds a runtime over it and adds the options, so disposing one
 * Game and making another on the same folder acts as a restart. The damage tests go through Write
 * first, which puts a bad value in the database before a Game reads it, and then look at the
 * captured log. Graphics settings are read back from the runtime to show that a choice was applied
 * and not only stored.
 */
using Vexo.Game.Options;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Hosting;
using Vexo.Platform.Input;
using Vexo.Platform.Store;

namespace Vexo.Game.Tests.Options;

/// <summary>The options and race controls through a real settings database: kept across a restart, applied the
/// moment they change and again when the game starts, and a damaged value read as its default with one log line.</summary>
public sealed class OptionsStoreTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each case, so each one starts from an empty
    /// folder and no stored value leaks into the next.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("vexo-options-").FullName;

    [Fact]
    public void Options_and_bindings_survive_a_restart_and_are_applied_when_set_and_when_read()
    {
        // The block's end disposes the runtime and closes the database, so the second Game can
        // only know what was really stored.
        using (var game = new Game(folder))
        {
            var options = game.Options;
            // Quality goes first because the low preset turns smooth edges off. Choosing
            // anti-aliasing afterwards overrides that, and the second half checks that the
            // override also wins when both are read back from the store.
            options.Set(OptionList.Quality, 0);
            Assert.False(game.Graphics.SmoothEdges);
            options.Set(OptionList.AntiAliasing, 1);
            options.Set(OptionList.WindowMode, 1);
            options.Set(OptionList.Resolution, 3);
            // Steps are relative to the default: two up from 60 FPS gives 144, and six down from a
            // master volume of 100% gives 40.
            options.Step(OptionList.FrameRateCap, +2);
            options.Step(OptionList.MasterVolume, -6);
            options.Set(OptionList.TouchControls, 2);
            options.Step(OptionList.SteeringSensitivity, -3);
            options.Set(OptionList.Units, 1);
            options.Step(OptionList.Difficulty, +1);
            options.Set(OptionList.SteeringAssist, 0);
            Assert.Null(options.Controls.Rebind(RaceAction.Throttle, 0, Key.T));
            Assert.Null(options.Controls.Rebind(RaceAction.Nitro, 2, PadButton.RightStickPress));
            Assert.Equal(QualityLevel.Low, game.Graphics.Quality);
            Assert.Equal(new DisplaySettings(WindowMode.Borderless, 1920, 1080, 144), game.Graphics.Display);
        }

        using (var game = new Game(folder))
        {
            var options = game.Options;
            Assert.Equal(QualityLevel.Low, game.Graphics.Quality);
            Assert.True(game.Graphics.SmoothEdges, "the player's ON holds at the low preset too");
            Assert.Equal(new DisplaySettings(WindowMode.Borderless, 1920, 1080, 144), game.Graphics.Display);
            Assert.Equal(40, options.Number(OptionList.MasterVolume));
            Assert.Equal(TouchControlsMode.Never, options.TouchControls);
            Assert.Equal(0.7f, options.SteeringSensitivity, 3);
            Assert.Equal(SpeedUnit.Mph, options.Units);
            Assert.Equal(Difficulty.Hard, options.Difficulty);
            Assert.Equal((true, false), (options.BrakingAssist, options.SteeringAssist));
            Assert.Equal(new Binding(Key.T, Key.W, PadButton.RightTrigger), options.Controls[RaceAction.Throttle]);
            Assert.Equal(PadButton.RightStickPress, options.Controls[RaceAction.Nitro].Pad);
            // The two options are stored differently: a resolution as its size in text, the
            // quality as a number. The fallback of -1 tells a stored 0 from a missing key.
            Assert.Equal("1920x1080", game.Store.GetString("Vexo_Opt_Resolution", ""));
            Assert.Equal(0, game.Store.GetInt("Vexo_Opt_Quality", -1));
        }
    }

    [Fact]
    public void A_new_profile_races_on_normal_with_both_assists_on()
    {
        using var game = new Game(folder);
        Assert.Equal((Difficulty.Normal, true, true), (game.Options.Difficulty, game.Options.BrakingAssist, game.Options.SteeringAssist));
    }

    [Fact]
    public void Nothing_stored_gives_the_defaults_and_writes_nothing()
    {
        using var game = new Game(folder);
        foreach (var option in OptionList.All)
        {
            Assert.Equal(option.DefaultIndex, game.Options.IndexOf(option));
            // Reading a default must not store it, so a key exists only once something has been
            // set.
            Assert.False(game.Store.HasKey(option.Key));
        }
        Assert.Equal(ControlBindings.Defaults[RaceAction.Pause], game.Options.Controls[RaceAction.Pause]);
        Assert.Equal(DisplaySettings.Default, game.Graphics.Display);
    }

    /// <summary>
    /// Each row holds a key, the bad value, the caption of the default and a piece of the expected
    /// log line. The value's type matters: for the resolution, the number 5 is refused although 5
    /// is an index that Set accepts, because that option is stored as text.
    /// </summary>
    public static TheoryData<string, object, string, string> Damage => new()
    {
        { "Vexo_Opt_Quality", 7, "HIGH", "holds 7," },
        { "Vexo_Opt_MasterVolume", -5, "100%", "holds -5," },
        { "Vexo_Opt_MasterVolume", 55, "100%", "holds 55," },
        { "Vexo_Opt_EngineVolume", "loud", "80%", "holds the text \"loud\", not a whole number" },
        { "Vexo_Opt_FrameRateCap", 37, "60 FPS", "holds 37," },
        { "Vexo_Opt_AntiAliasing", 3, "AUTO", "holds 3," },
        { "Vexo_Opt_WindowMode", int.MaxValue, "WINDOWED", "holds 2147483647," },
        { "Vexo_Opt_Resolution", "800x600", "1280x720", "holds the text \"800x600\"," },
        { "Vexo_Opt_Resolution", 5, "1280x720", "holds the number 5," },
        { "Vexo_Opt_TouchControls", "2x", "AUTO", "holds the text \"2x\", not a whole number" },
        { "Vexo_Opt_Units", 2, "KM/H", "holds 2," },
        { "Vexo_Opt_Difficulty", 3, "NORMAL", "holds 3," },
        { "Vexo_Opt_Difficulty", -1, "NORMAL", "holds -1," },
        { "Vexo_Opt_Difficulty", "HARD", "NORMAL", "holds the text \"HARD\", not a whole number" },
        { "Vexo_Opt_BrakingAssist", 2, "ON", "holds 2," },
        { "Vexo_Opt_SteeringAssist", "off", "ON", "holds the text \"off\", not a whole number" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_option_reads_as_its_default_with_one_log_line(string key, object stored, string fallback, string said)
    {
        // Written before the log capture starts, so the captured lines come from the Game that
        // reads the value.
        Write(key, stored);
        using var log = Log.Capture();
        using var game = new Game(folder);
        var option = OptionList.All.Single(o => o.Key == key);
        Assert.Equal(fallback, game.Options.Caption(option));
        // Assert.Single returns the one line that names the key, so this checks both that there is
        // exactly one and what it says.
        Assert.Contains(said, Assert.Single(log.Lines, l => l.Contains(key, StringComparison.Ordinal)));
        // The damaged value stays until the player chooses: nothing is written on a read.
        Assert.True(game.Store.HasKey(key));
    }

    /// <summary>
    /// "C,,PadA" is well formed by itself and fails only against the other actions, since PAD A
    /// belongs to NITRO by default. The other rows already fail as text: an unknown button, a
    /// missing part, or a pad button in a key slot.
    /// </summary>
    [Theory]
    [InlineData("Vexo_Opt_Bind_Throttle", "Up,W,PadNope", "no binding")]
    [InlineData("Vexo_Opt_Bind_Throttle", "Up,W", "no binding")]
    [InlineData("Vexo_Opt_Bind_Camera", "C,,PadA", "more than one action")]
    [InlineData("Vexo_Opt_Bind_Reset", "PadB,,", "no binding")]
    public void Damaged_bindings_fall_back_to_the_defaults_with_one_log_line(string key, string stored, string reason)
    {
        Write(key, stored);
        using var log = Log.Capture();
        using var game = new Game(folder);
        foreach (var action in Enum.GetValues<RaceAction>()) Assert.Equal(ControlBindings.Defaults[action], game.Options.Controls[action]);
        // Counts lines with either wording, so one damaged binding may not be reported once as
        // unreadable and again as a conflict. The next check then asks for the right reason.
        Assert.Single(log.Lines, l => l.Contains("binding", StringComparison.Ordinal) || l.Contains("more than one action", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.Contains(reason, StringComparison.Ordinal));
    }

    /// <summary>
    /// Runs after the test method, whose using declarations have by then disposed each Game and its
    /// store, so the database is no longer held open by them.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    void Write(string key, object value)
    {
        // Opens a store of its own and closes it on return, so call this before making the Game
        // that should read the value.
        using var store = new SqliteSettingsStore(folder);
        // Keeps the value's type, as the damage tests depend on number and text being told apart.
        // Anything but an int or a string fails at the cast.
        if (value is int i) store.SetInt(key, i);
        else store.SetString(key, (string)value);
    }

    /// <summary>A runtime over the settings database in the test's folder, with its options.</summary>
    [Fact]
    public void The_resolution_steps_over_the_sizes_the_monitor_has_no_room_for()
    {
        using var game = new Game(folder);
        // A room of 1700 by 1000 takes 1600x900 but not 1920x1080, which is too large both ways.
        game.Graphics.WindowRoom = new PixelRect(0, 0, 1700, 1000);
        var shown = new List<string>();
        for (var n = 0; n < 6; n++)
        {
            // The caption is noted before the step, so the first entry is the default, and the
            // repeats at the end show that stepping up stops at the last size that fits instead of
            // wrapping round.
            shown.Add(game.Options.Caption(OptionList.Resolution));
            game.Options.Step(OptionList.Resolution, +1);
        }
        Assert.Equal(["1280x720", "1366x768", "1600x900", "1600x900", "1600x900", "1600x900"], shown);

        // A size stored on a larger monitor steps down to the sizes that fit this one.
        game.Options.Set(OptionList.Resolution, 5);
        // A single step passes over the sizes that do not fit, 1920x1080 at index 3 among them,
        // and lands on 1600x900.
        game.Options.Step(OptionList.Resolution, -1);
        Assert.Equal("1600x900", game.Options.Caption(OptionList.Resolution));
    }

    /// <summary>
    /// Owns both the store and the runtime built over it, and stands for one run of the game on the
    /// given folder.
    /// </summary>
    sealed class Game : IDisposable
    {
        readonly Runtime runtime;

        public Game(string folder)
        {
            Store = new SqliteSettingsStore(folder);
            runtime = PlatformRuntime.Create(new SceneList().Add("Menu", _ => []), Store, seed: 1);
            // No scene is loaded here, so the stored settings the tests see in force come from
            // adding GameOptions.
            Options = runtime.Add(new GameOptions());
        }

        public SqliteSettingsStore Store { get; }
        public GameOptions Options { get; }
        public GraphicsSettings Graphics => runtime.Get<GraphicsSettings>();

        public void Dispose()
        {
            // The runtime goes first because it was built over the store, which must stay open
            // until the runtime has shut down.
            runtime.Dispose();
            Store.Dispose();
        }
    }
}
