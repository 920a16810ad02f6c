/*
 * Checks the command line in-process through AppOptions.Parse, which gives the options and a list
 * of errors; in the cases here a bad value leaves the options null. Expected options are mostly
 * built as whole objects, so a value in the wrong field fails the comparison. The last test holds
 * the README's option table against AppOptions.Declared, finding the README by walking up from the
 * test's folder.
 */
using System.CommandLine;

namespace Vexo.App.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void Every_option_lands_in_its_own_typed_field()
    {
        var (options, errors) = AppOptions.Parse([
            "--frames", "50", "--data-dir", "/tmp/vexo", "--seed", "-7", "--scene", "Track3",
            "--overlay", "banner", "--screenshot", "@shot.png", "--level", "4", "--autopilot", "--fullscreen", "--verbose"]);

        Assert.Empty(errors);
        Assert.Equal(new AppOptions
        {
            Frames = 50, DataDir = "/tmp/vexo", Seed = -7, Scene = "Track3", Overlay = "banner",
            Screenshot = "@shot.png", Level = 4, Autopilot = true, Fullscreen = true, Verbose = true,
        }, options);
        // Headless is tried apart from the rest because the game refuses it together with
        // --screenshot.
        Assert.Equal(new AppOptions { Headless = true, Frames = 2 }, AppOptions.Parse(["--headless", "--frames", "2"]).Options);
    }

    [Fact]
    public void An_empty_command_line_leaves_every_option_unset()
    {
        var (options, errors) = AppOptions.Parse([]);

        Assert.Empty(errors);
        Assert.Equal(new AppOptions(), options);
    }

    /// <summary>
    /// One case goes up from 3 to 7 and the other down from 7 to 3, so neither keeping the first
    /// value nor keeping the largest would pass. The second also mixes the two ways of writing a
    /// value.
    /// </summary>
    [Theory]
    [InlineData(7, "--frames", "3", "--frames", "7")]
    [InlineData(3, "--frames", "7", "--frames=3")]
    public void An_option_given_twice_takes_the_last_value(int frames, params string[] args)
    {
        var (options, errors) = AppOptions.Parse(args);

        Assert.Empty(errors);
        Assert.Equal(frames, options!.Frames);
    }

    [Fact]
    public void Every_bad_value_is_reported_not_just_the_first()
    {
        var (options, errors) = AppOptions.Parse(["--frames", "0", "--overlay", "popup", "--level", "two"]);

        Assert.Null(options);
        // Both lists are sorted, so the order of the messages is left open, but a missing or extra
        // one fails.
        Assert.Equal(
            new[] { "--frames needs a number above 0", "--overlay needs one of interstitial, rewarded, banner or leaderboard, not \"popup\"", "--level needs a whole number, not \"two\"" }.Order(),
            errors.Order());
    }

    [Theory]
    [InlineData("0", 0f)]
    [InlineData("0.25", 0.25f)]
    [InlineData("1", 1f)]
    public void The_autopilot_skill_takes_a_share_from_zero_to_one(string value, float skill)
    {
        var (options, errors) = AppOptions.Parse(["--autopilot", "--autopilot-skill", value]);

        Assert.Empty(errors);
        Assert.Equal(skill, options!.AutopilotSkill);
        // Without --autopilot-skill the skill is 1, the top of the scale.
        Assert.Equal(1f, AppOptions.Parse(["--autopilot"]).Options!.AutopilotSkill);
    }

    /// <summary>
    /// Numbers outside the range get the plain message, while text that gives no usable number is
    /// quoted back; NaN counts among the latter.
    /// </summary>
    [Theory]
    [InlineData("1.5", "--autopilot-skill needs a number from 0 to 1")]
    [InlineData("-0.1", "--autopilot-skill needs a number from 0 to 1")]
    [InlineData("fast", "--autopilot-skill needs a number from 0 to 1, not \"fast\"")]
    [InlineData("NaN", "--autopilot-skill needs a number from 0 to 1, not \"NaN\"")]
    public void An_autopilot_skill_off_the_scale_is_refused(string value, string error)
    {
        var (options, errors) = AppOptions.Parse(["--autopilot-skill", value]);

        Assert.Null(options);
        Assert.Equal([error], errors);
    }

    [Fact]
    public void Asking_for_help_wins_over_the_rest_of_the_line()
    {
        // The line holds a bad number and an unknown option, either of which is an error without
        // --help.
        var (options, errors) = AppOptions.Parse(["--frames", "many", "--help", "--warp-speed"]);

        Assert.Empty(errors);
        Assert.Equal(new AppOptions { Help = true }, options);
    }

    [Fact]
    public void The_readme_lists_exactly_the_declared_options_with_their_descriptions()
    {
        // The two sequences are compared in order, so the README's rows must follow the order of
        // declaration.
        var declared = AppOptions.Declared.Select(o => $"{Label(o)} | {o.Description}");

        Assert.Equal(declared, ReadmeOptionRows());
    }

    /// <summary>How the README names an option: every alias, then the value name.</summary>
    static string Label(Option option) =>
        string.Join(", ", option.Aliases.Prepend(option.Name)) + (option.HelpName is { } value ? " " + value : "");

    /// <summary>The rows of the README's table under "Command line", as "option | description", with the code
    /// marks dropped.</summary>
    static IEnumerable<string> ReadmeOptionRows()
    {
        // Each row loses its outer bars, is split at the inner ones and joined again, so padding
        // doesn't count in the comparison. The next second-level heading ends the search.
        var lines = File.ReadAllLines(Path.Combine(RepositoryRoot(), "README.md"));
        return lines
            .SkipWhile(line => line != "## Command line")
            .Skip(1)
            .TakeWhile(line => !line.StartsWith("## "))
            .Where(line => line.StartsWith('|'))
            .Skip(2) // the header and its rule
            .Select(line => string.Join(" | ", line.Trim('|').Split('|').Select(cell => cell.Replace("`", "").Trim())));
    }

    static string RepositoryRoot()
    {
        // Parent is null at the top of the file system, which ends the walk, so the test has to
        // run from somewhere below the solution's folder.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "VexoRacing.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("no VexoRacing.sln above the test's folder");
    }
}
