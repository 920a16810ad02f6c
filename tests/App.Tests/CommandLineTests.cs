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
        Assert.Equal(new AppOptions { Headless = true, Frames = 2 }, AppOptions.Parse(["--headless", "--frames", "2"]).Options);
    }

    [Fact]
    public void An_empty_command_line_leaves_every_option_unset()
    {
        var (options, errors) = AppOptions.Parse([]);

        Assert.Empty(errors);
        Assert.Equal(new AppOptions(), options);
    }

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
        Assert.Equal(
            new[] { "--frames needs a number above 0", "--overlay needs one of interstitial, rewarded, banner or leaderboard, not \"popup\"", "--level needs a whole number, not \"two\"" }.Order(),
            errors.Order());
    }

    [Fact]
    public void Asking_for_help_wins_over_the_rest_of_the_line()
    {
        var (options, errors) = AppOptions.Parse(["--frames", "many", "--help", "--warp-speed"]);

        Assert.Empty(errors);
        Assert.Equal(new AppOptions { Help = true }, options);
    }

    [Fact]
    public void The_readme_lists_exactly_the_declared_options_with_their_descriptions()
    {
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
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "VexoRacing.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("no VexoRacing.sln above the test's folder");
    }
}
