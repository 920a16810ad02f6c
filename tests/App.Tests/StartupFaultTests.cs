/*
 * Puts the game in front of bad folders, locks, permissions and disks, and checks its exit code,
 * its console text and what is left on disk. Most tests start the real program through
 * GameProcess, some through a Launch that changes its environment or user; the unexpected error
 * alone is raised inside the test process. Tests with two games, or with a disk that fills, wait
 * for a line of the first game's verbose output before the next step, because that line shows how
 * far it has come. Snapshot compares a folder before and after by name, size and write time.
 */
using Vexo.Platform.Store;
using Vexo.Tests.Support;

namespace Vexo.App.Tests;

/// <summary>What the game does when its data folder is unusable, held by another game, read-only, or fills up, and
/// when it meets an error it doesn't expect.</summary>
public sealed class StartupFaultTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case starts with an empty folder of
    /// its own.
    /// </summary>
    readonly string root = Directory.CreateTempSubdirectory("vexo-start-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Attribute arguments must be constants, so {root} stands in the text and is replaced at run
    /// time in both the argument and the expected line.
    /// </summary>
    [Theory]
    [InlineData("", "--data-dir needs a folder, not an empty path")]
    [InlineData("{root}/a-file", "the data folder {root}/a-file is a file, not a folder")]
    [InlineData("{root}/a-file/profile", "the data folder {root}/a-file/profile can't be made: {root}/a-file is a file, not a folder")]
    public void An_unusable_data_folder_prints_one_line_saying_what_is_wrong_and_exits_2(string dataDir, string line)
    {
        File.WriteAllText(Path.Combine(root, "a-file"), "notes");
        var run = GameProcess.Run("--headless", "--frames", "2", "--data-dir", dataDir.Replace("{root}", root));
        Assert.Equal(2, run.ExitCode);
        // Comparing the whole trimmed output also proves that nothing else, such as a stack trace,
        // was printed.
        Assert.Equal("VexoRacing: " + line.Replace("{root}", root), run.Output.Trim());
        Assert.Equal("notes", File.ReadAllText(Path.Combine(root, "a-file")));
        // The file made above must be the only entry, so the refused start left no folder or log
        // behind.
        Assert.Single(Directory.GetFileSystemEntries(root));
    }

    [Theory]
    [InlineData("/proc", "the per-user data folder /proc/.local/share/VexoRacing (from HOME=/proc) can't be made: ")]
    [InlineData("relative/home", "there is no per-user data folder: HOME is not a full path; ")]
    public void A_home_that_gives_no_usable_default_folder_is_one_line_and_exit_2_and_nothing_is_made(string home, string line)
    {
        // Run in the test's folder, so that a folder made from a relative HOME would show there.
        var run = GameProcess.Run(new Launch(["env", "-C", root, "-u", DataFolder.EnvironmentVariable, "HOME=" + home], KeepDisplay: false), "--headless", "--frames", "2");
        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith("VexoRacing: " + line, run.Output.Trim());
        Assert.EndsWith("; name another with --data-dir or VEXO_DATA_DIR", run.Output.Trim());
        // The middle of the message isn't compared, only its start and end, so this check is what
        // holds it to one line.
        Assert.Single(run.Output.Trim().Split('\n'));
        Assert.Empty(Directory.GetFileSystemEntries(root));
    }

    [OtherUserFact]
    public void For_a_user_whose_home_is_unset_or_the_root_the_default_folder_is_one_line_and_exit_2()
    {
        // The home text is split at spaces into arguments for env: "-u HOME" becomes two and
        // removes the variable, while "HOME=/" stays one and sets it. Both lead to the same
        // folder, /.local/share/VexoRacing, and only the stated source differs.
        foreach (var (home, from) in new[] { ("-u HOME", "HOME is not set"), ("HOME=/", "from HOME=/") })
        {
            // A user other than root is needed here, because root could create /.local and the
            // start would succeed.
            var run = GameProcess.Run(OtherUserFactAttribute.LaunchWith(["-u", DataFolder.EnvironmentVariable, .. home.Split(' ')]), "--headless", "--frames", "2");
            Assert.Equal(2, run.ExitCode);
            Assert.Equal($"VexoRacing: the per-user data folder /.local/share/VexoRacing ({from}) can't be made: Access to the path '/.local' is denied; name another with --data-dir or VEXO_DATA_DIR", run.Output.Trim());
        }
    }

    [Fact]
    public void A_second_game_on_the_same_folder_prints_one_line_and_exits_3_touching_nothing_and_the_first_stops_cleanly_on_sigterm()
    {
        var logPath = Path.Combine(root, StartupGuard.LogFileName);
        // The huge frame count keeps this game alive until it is told to stop, so it still holds
        // the folder when the second one starts.
        using var first = GameProcess.Start("--headless", "--frames", "100000000", "--data-dir", root, "--verbose");
        // Without this wait the second game could start first and win the folder, or the snapshot
        // could catch the profile while start-up is still writing it.
        first.WaitForError("Current Avatar id of user is 0", TimeSpan.FromSeconds(60));
        var before = Snapshot(root, except: StartupGuard.LogFileName); // the first game's log goes on growing

        var second = GameProcess.Run("--headless", "--frames", "2", "--data-dir", root);
        Assert.Equal(3, second.ExitCode);
        Assert.Equal($"VexoRacing: another Vexo Racing is already using the data folder {root}", second.Output.Trim());
        // Equal snapshots show that the second game changed no file, but the log is left out of
        // them; the count of starting lines at the end covers it.
        Assert.Equal(before, Snapshot(root, except: StartupGuard.LogFileName));

        first.Terminate();
        // Exit code 0 shows that the game handled SIGTERM and closed in order; a process ended by
        // the signal itself would not report 0.
        Assert.Equal(0, first.WaitForExit(TimeSpan.FromSeconds(30)).ExitCode);
        Assert.EndsWith("Vexo Racing stopping", File.ReadAllLines(logPath).Last());
        // Exactly one starting line means that the refused game didn't write its own start into
        // the first game's log.
        Assert.Single(File.ReadAllLines(logPath), l => l.Contains("Vexo Racing starting"));
    }

    [Fact]
    public void A_lock_that_cant_be_taken_in_a_writable_folder_is_one_line_and_exit_3_and_nothing_is_touched()
    {
        // A folder under the lock file's name makes the lock impossible to open, even for root,
        // while the data folder itself stays writable.
        Directory.CreateDirectory(Path.Combine(root, InstanceLock.FileName));
        var run = GameProcess.Run("--headless", "--frames", "2", "--data-dir", root);
        Assert.Equal(3, run.ExitCode);
        Assert.Equal($"VexoRacing: the data folder {root} can't be locked (vexo.lock is a folder, not a file), so another game could use it at the same time", run.Output.Trim());
        // Only the folder planted above may be there, so the refusal came before any log or
        // database was created.
        Assert.Equal(new[] { Path.Combine(root, InstanceLock.FileName) }, Directory.GetFileSystemEntries(root));
    }

    [WindowFact]
    public void Windowed_a_refused_start_is_shown_in_a_window_as_well_and_the_game_quits_with_exit_3()
    {
        Directory.CreateDirectory(Path.Combine(root, InstanceLock.FileName));
        var shot = Path.Combine(root, "refused.png");
        // The folder is refused, yet a screenshot is still asked for: a non-empty image is the
        // evidence that a window drew something before the game quit.
        var run = GameProcess.Run(WindowLaunch.Find()!, "--frames", "5", "--screenshot", shot, "--data-dir", root);
        Assert.Equal(3, run.ExitCode);
        // Only the end is compared, so other output before the message doesn't fail the test.
        Assert.EndsWith("so another game could use it at the same time", run.Output.Trim());
        Assert.True(new FileInfo(shot).Length > 0);
    }

    [Fact]
    public void With_the_runtimes_file_locking_switched_off_a_second_game_is_still_refused()
    {
        // This setting turns off the advisory locks that .NET takes for FileShare on Unix, so the
        // refusal has to rest on something other than the runtime's own sharing check. Both games
        // get it, since either one could otherwise do the refusing.
        var unlocked = new Launch(["env", "DOTNET_SYSTEM_IO_DISABLEFILELOCKING=1"], KeepDisplay: false);
        using var first = GameProcess.Start(unlocked, "--headless", "--frames", "100000000", "--data-dir", root, "--verbose");
        first.WaitForError("Current Avatar id of user is 0", TimeSpan.FromSeconds(60));
        var second = GameProcess.Run(unlocked, "--headless", "--frames", "2", "--data-dir", root);
        Assert.Equal(3, second.ExitCode);
        Assert.Equal($"VexoRacing: another Vexo Racing is already using the data folder {root}", second.Output.Trim());
        first.Terminate();
        Assert.Equal(0, first.WaitForExit(TimeSpan.FromSeconds(30)).ExitCode);
    }

    [Fact]
    public void An_unexpected_error_goes_to_the_log_and_one_line_to_the_console_and_the_game_exits_1()
    {
        var console = Console.Error;
        var captured = new StringWriter();
        // Console.Error belongs to the whole process, so it is put back in the finally block even
        // when the run throws; otherwise later tests would write into this buffer.
        Console.SetError(captured);
        int exitCode;
        try
        {
            // Calls the guard directly with a body that throws, so no child process is needed and
            // the exit code is simply the return value.
            exitCode = StartupGuard.Run(root, verbose: false, _ => throw new InvalidOperationException("the garage door jammed"));
        }
        finally
        {
            Console.SetError(console);
        }
        Assert.Equal(1, exitCode);
        var logPath = Path.Combine(root, StartupGuard.LogFileName);
        Assert.Equal($"VexoRacing: stopped on an unexpected error (InvalidOperationException: the garage door jammed); the details are in {logPath}", captured.ToString().Trim());
        var log = File.ReadAllText(logPath);
        Assert.Contains("Vexo Racing stopped on an unexpected error: System.InvalidOperationException: the garage door jammed", log);
        Assert.Contains("at Vexo.App.Tests.StartupFaultTests", log); // the stack trace
    }

    [OtherUserFact]
    public void A_read_only_data_folder_keeps_the_profile_as_it_is_and_the_game_runs_on_it()
    {
        var folder = Path.Combine(root, "profile");
        // The braces matter: the store must be closed before the permissions change and the
        // snapshot is taken, or its own closing writes would look like changes made by the game.
        using (var store = new SqliteSettingsStore(folder))
            store.Batch(() =>
            {
                store.SetInt("Vexo_Coins", 123456);
                store.SetString("Vexo_CarsOwned", "0,4,");
                store.SetInt("Vexo_Car", 4);
                store.SetString("Vexo_AvatarsOwned", "0,");
                store.SetInt("Vexo_Avatar", 0);
                store.SetInt("isLevel0Unlocked", 1);
                store.SetInt("Vexo_SoundEnabled", 1);
                store.SetInt("Vexo_RacesPlayed", 3);
            });
        // The spare user gets a writable home apart from the profile, so that the read-only data
        // folder is the one obstacle under test.
        var home = Path.Combine(root, "home");
        Directory.CreateDirectory(home);
        if (!OperatingSystem.IsLinux()) return; // the attribute has skipped already
        const UnixFileMode ReadableByAll = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute | UnixFileMode.GroupRead
            | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;
        // The temporary folder is created for its owner only, so root must be opened as well or
        // the spare user couldn't reach the profile inside it. The mode is rwxr-xr-x: others may
        // list and enter, but not write.
        foreach (var dir in new[] { root, folder }) File.SetUnixFileMode(dir, ReadableByAll);
        File.SetUnixFileMode(home, ReadableByAll | UnixFileMode.OtherWrite);
        var before = Snapshot(folder);

        var run = GameProcess.Run(OtherUserFactAttribute.Launch(home), "--headless", "--frames", "5", "--data-dir", folder, "--verbose");
        Assert.True(run.ExitCode == 0, run.Output); // a profile as the game saves one: the load changes nothing
        Assert.Equal(before, Snapshot(folder));
        Assert.Contains($"The data folder {folder} is read-only; the game runs on the values of {Path.Combine(folder, SqliteSettingsStore.FileName)} in memory and saves nothing this run", run.Output);
        Assert.DoesNotContain("Cars owned by the user are", run.Output); // the stored profile loaded, no first run
        // The log lies in the same read-only folder, so it fails too; the failure must be reported
        // once and not for each line logged.
        Assert.Single(run.Output.Split('\n'), l => l.Contains("can't write the log file"));
    }

    [SmallDiskFact]
    public void A_disk_that_fills_during_a_race_keeps_the_saved_profile_and_the_payout_lands_once_there_is_room()
    {
        using var disk = SmallDisk.Mount(1024);
        // Car 9 is owned and selected before the game starts, and no coins are stored, so coins
        // found later come from the game.
        using (var store = new SqliteSettingsStore(disk.Folder))
            store.Batch(() =>
            {
                store.SetString("Vexo_CarsOwned", "0,9,");
                store.SetInt("Vexo_Car", 9);
            });
        var dbPath = Path.Combine(disk.Folder, SqliteSettingsStore.FileName);
        using var game = GameProcess.Start("--headless", "--level", "0", "--autopilot", "--seed", "42", "--frames", "100000000", "--data-dir", disk.Folder, "--verbose");
        game.WaitForError("Initializing", TimeSpan.FromSeconds(60));
        // Filling waits for this point so that start-up has its room and the shortage strikes when
        // the race is paid out.
        disk.Fill();
        game.WaitForError("Settings can't be saved", TimeSpan.FromSeconds(120));
        // Coins and the unlocked level are read straight from the database file while the game
        // still runs: neither may be there, as one without the other would be a half-saved payout.
        Assert.Null(SqliteFile.Read(dbPath, "Vexo_Coins"));
        Assert.Null(SqliteFile.Read(dbPath, "isLevel1Unlocked"));

        disk.Free();
        // The game is stopped only after it reports saving again, so the payout must land through
        // its own retry and not only through the save at exit.
        game.WaitForError("Settings are saved to", TimeSpan.FromSeconds(30));
        game.Terminate();
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(30)).ExitCode);
        using var reopened = new SqliteSettingsStore(disk.Folder);
        Assert.Null(reopened.MovedAsidePath);
        // A payout applied again on retry would show more than 3000 coins.
        Assert.Equal((3000, 1), (reopened.GetInt("Vexo_Coins", 0), reopened.GetInt("isLevel1Unlocked", 0)));
    }

    [Fact]
    public void A_race_whose_payout_cant_be_saved_ends_with_one_line_naming_what_was_not_saved_and_exit_4()
    {
        Directory.CreateDirectory(Path.Combine(root, SqliteSettingsStore.FileName)); // in the store's way: nothing can be written
        // The frame count is finite here, so the run ends by itself; it must be long enough for
        // the autopilot to finish the race, or there would be no payout to lose.
        var run = GameProcess.Run("--headless", "--level", "0", "--autopilot", "--seed", "42", "--frames", "15000", "--data-dir", root);
        Assert.Equal(4, run.ExitCode);
        // Assert.Single returns the one line it found, so this both limits the output and picks
        // the text checked below.
        var line = Assert.Single(run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("VexoRacing: Progress can't be saved: settings.db is a folder, not a file. Not saved: ", line);
        Assert.Contains("Vexo_Coins", line);
        Assert.Contains("isLevel1Unlocked", line);
    }

    /// <summary>Every file of the folder with its size and last write, to show that nothing changed.</summary>
    static string Snapshot(string folder, string? except = null) => string.Join("\n", Directory.GetFiles(folder).Order()
        .Where(f => Path.GetFileName(f) != except)
        .Select(f => $"{Path.GetFileName(f)} {new FileInfo(f).Length} {File.GetLastWriteTimeUtc(f):O}"));
}
