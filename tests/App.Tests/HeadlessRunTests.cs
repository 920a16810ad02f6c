/*
 * Starts the game as a child process on a temporary data folder and checks the traces it leaves:
 * exit code, output streams, vexo.log and the settings store. The tests cover a first and a second
 * run, a kill in mid-run, a damaged store, and command lines that print something instead of
 * starting the game. The tests open the store only after the game has ended or been killed, and
 * LogText reads the log afresh at each use.
 */
using Vexo.Platform.Store;

namespace Vexo.App.Tests;

public sealed class HeadlessRunTests : IDisposable
{
    readonly string dataDir = Directory.CreateTempSubdirectory("vexo-app-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    string LogText => File.ReadAllText(Path.Combine(dataDir, "vexo.log"));

    [Fact]
    public void A_first_run_stores_the_starting_profile_and_a_second_reads_it_back()
    {
        var first = GameProcess.Run("--headless", "--frames", "5", "--data-dir", dataDir);
        Assert.Equal(0, first.ExitCode);
        // Kept because the second run appends to the same log: this text's length marks where the
        // second run's lines begin.
        var firstLog = LogText;
        Assert.Contains("Cars owned by the user are 0,", firstLog);
        Assert.Contains("Avatars owned by the user are 0,", firstLog);
        Assert.Contains("Current Avatar id of user is 0", firstLog);
        // The block closes the store before the second run opens it.
        using (var store = new SqliteSettingsStore(dataDir))
        {
            Assert.Equal("0,", store.GetString("Vexo_CarsOwned", ""));
            Assert.Equal("0,", store.GetString("Vexo_AvatarsOwned", ""));
            // A default of -1 can't be mistaken for a stored 0 or 1, so a key that was never
            // written fails here.
            Assert.Equal((0, 0, 1, 1), (store.GetInt("Vexo_Car", -1), store.GetInt("Vexo_Avatar", -1), store.GetInt("isLevel0Unlocked", -1), store.GetInt("Vexo_SoundEnabled", -1)));
            Assert.False(store.HasKey("Vexo_Coins"));
        }

        var second = GameProcess.Run("--headless", "--frames", "5", "--data-dir", dataDir);
        Assert.Equal(0, second.ExitCode);
        var secondLog = LogText[firstLog.Length..];
        Assert.DoesNotContain("owned by the user", secondLog);
    }

    [Fact]
    public void The_version_and_commit_are_printed_on_asking_and_head_the_log_of_every_run()
    {
        var asked = GameProcess.Run("--version", "--data-dir", dataDir);
        Assert.Equal(0, asked.ExitCode);
        var printed = asked.Output.Trim();
        // Three numbers with an optional suffix, then seven hex digits for the commit or the word
        // unknown.
        Assert.Matches(@"^Vexo Racing \d+\.\d+\.\d+\S* \(([0-9a-f]{7}|unknown)\)$", printed);
        Assert.False(File.Exists(Path.Combine(dataDir, "vexo.log")), "asking for the version starts no game");

        Assert.Equal(0, GameProcess.Run("--headless", "--frames", "2", "--data-dir", dataDir).ExitCode);
        // The log's first line ends with the text --version prints, a comma and the runtime
        // identifier.
        Assert.EndsWith(printed + ", " + System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier, File.ReadLines(Path.Combine(dataDir, "vexo.log")).First());
    }

    [Fact]
    public void Writes_that_returned_survive_a_kill()
    {
        // So many frames keep the game running until the test kills it; if an assertion fails
        // first, leaving the block kills it too.
        using (var game = GameProcess.Start("--headless", "--frames", "100000000", "--data-dir", dataDir))
        {
            var logPath = Path.Combine(dataDir, "vexo.log");
            var deadline = DateTime.UtcNow.AddSeconds(60);
            // The wait ends when the log shows the first-run profile; killed sooner, the store
            // might not hold it yet.
            while (!(File.Exists(logPath) && File.ReadAllText(logPath).Contains("Current Avatar id of user is 0")))
            {
                Assert.True(DateTime.UtcNow < deadline, "the game never logged its first-run save");
                Thread.Sleep(20);
            }
            game.Kill(); // SIGKILL: no flush, no checkpoint, no goodbye
        }
        using var store = new SqliteSettingsStore(dataDir);
        // A path here would mean the store was found damaged on opening and moved aside.
        Assert.Null(store.MovedAsidePath);
        Assert.Equal("0,", store.GetString("Vexo_AvatarsOwned", ""));
        Assert.Equal(1, store.GetInt("Vexo_SoundEnabled", -1));
    }

    [Fact]
    public void A_damaged_store_is_moved_aside_and_the_game_starts_fresh()
    {
        File.WriteAllText(Path.Combine(dataDir, SqliteSettingsStore.FileName), "this is not a database, it is a shopping list");
        var run = GameProcess.Run("--headless", "--frames", "2", "--data-dir", dataDir);
        Assert.Equal(0, run.ExitCode);
        Assert.Single(Directory.GetFiles(dataDir, SqliteSettingsStore.FileName + ".damaged-*"));
        Assert.Contains("moved to", LogText);
        // The first-run line shows that the game began with a new profile, as it does in an empty
        // folder.
        Assert.Contains("Cars owned by the user are 0,", LogText);
    }

    [Theory]
    [InlineData("--warp-speed", "--warp-speed")]
    [InlineData("--frames needs a whole number, not \"many\"", "--frames", "many")]
    [InlineData("--frames", "--frames")]
    [InlineData("--frames needs a number above 0", "--frames", "0")]
    [InlineData("--frames needs a number above 0", "--frames", "-3")]
    [InlineData("--screenshot needs --frames N", "--screenshot", "x.png")]
    [InlineData("--screenshot needs the window; drop --headless", "--headless", "--screenshot", "x.png", "--frames", "5")]
    [InlineData("--overlay needs one of interstitial, rewarded, banner or leaderboard, not \"popup\"", "--overlay", "popup")]
    [InlineData("true", "--headless", "true")]
    public void A_command_line_it_does_not_understand_prints_the_usage_and_exits_2(string why, params string[] args)
    {
        // The data folder goes last, so a bare --frames is followed by another option and has no
        // value.
        var run = GameProcess.RunApart(args.Append("--data-dir").Append(dataDir).ToArray());
        Assert.Equal(2, run.ExitCode);
        Assert.Equal("", run.Stdout);
        // The library's own messages (an unknown option, a missing value) follow the machine's language: only
        // the option they name is fixed.
        Assert.Contains(run.Stderr.Split('\n'), line => line.StartsWith("VexoRacing: ") && line.Contains(why));
        Assert.Contains("VexoRacing [options]", run.Stderr);
        Assert.Contains(AppOptions.Usage, run.Stderr);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--seed", "3", "--help")]
    public void Asking_for_help_prints_the_usage_to_stdout_and_exits_0(params string[] args)
    {
        var run = GameProcess.RunApart(args.Append("--data-dir").Append(dataDir).ToArray());
        Assert.Equal(0, run.ExitCode);
        Assert.Equal(AppOptions.Usage, run.Stdout.TrimEnd());
        Assert.Equal("", run.Stderr);
        // Help is answered without creating a log or a store, so the folder stays empty.
        Assert.False(Directory.EnumerateFileSystemEntries(dataDir).Any());
    }
}
