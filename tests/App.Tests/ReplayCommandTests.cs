/*
 * Runs the game headless on replay files written by each test and checks the exit code and where
 * the text goes: 2 with a reason on stderr for a file that can't be raced, 3 with a verdict on
 * stdout for a race that misses its recorded finish. Level builds a small valid replay, Write puts
 * its bytes in the test's folder, and the table spoils either the bytes or one value.
 */
using Vexo.Game.Replays;

namespace Vexo.App.Tests;

/// <summary><c>--replay PATH --headless</c>: its one line and its exit codes.</summary>
public sealed class ReplayCommandTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("vexo-replay-cli-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string Write(string name, byte[] bytes)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>
    /// Levels count from 0 here but from 1 in messages, so 60 is reported as level 61 and 0 as
    /// level 1; car and track numbers are reported unchanged. FinishMs 61,234 is printed as
    /// 1:01.234.
    /// </summary>
    static Replay Level(int level, int car = 0, int track = 0) => new() { Level = level, Track = track, Laps = 1, Opponents = 2, Car = car, Seed = 5, FinishMs = 61_234 };

    /// <summary>
    /// The first three cases spoil the bytes after writing: one flipped bit near the end, only the
    /// first 12 bytes kept, and a format number one too high at index 4. The others are well-formed
    /// files naming something the game lacks.
    /// </summary>
    public static TheoryData<string, Func<byte[]>, string> Unraceable => new()
    {
        { "damaged.vxr", () => { var f = ReplayFile.Write(Level(0)); f[^3] ^= 1; return f; }, "damaged" },
        { "cut.vxr", () => ReplayFile.Write(Level(0))[..12], "ends early" },
        { "newer.vxr", () => { var f = ReplayFile.Write(Level(0)); f[4] = ReplayFile.Format + 1; return f; }, "newer version" },
        { "level.vxr", () => ReplayFile.Write(Level(60)), "level 61, which this game doesn't have" },
        { "car.vxr", () => ReplayFile.Write(Level(0, car: 42)), "car 42, which this game doesn't have" },
        { "track.vxr", () => ReplayFile.Write(Level(0, track: 12)), "track 12, which this game doesn't have" },
    };

    [Theory]
    [MemberData(nameof(Unraceable))]
    public void A_file_it_cant_race_exits_2_with_the_reason(string name, Func<byte[]> file, string reason)
    {
        var run = GameProcess.RunApart("--headless", "--replay", Write(name, file()));
        Assert.Equal(2, run.ExitCode);
        Assert.Contains(reason, run.Stderr);
        // Stdout stays empty on a refusal, so a script reading the result line never takes a
        // reason for a verdict.
        Assert.Equal("", run.Stdout.Trim());
    }

    [Fact]
    public void A_missing_file_exits_2()
    {
        var run = GameProcess.RunApart("--headless", "--replay", Path.Combine(folder, "none.vxr"));
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("can't read the replay", run.Stderr);
    }

    [Fact]
    public void A_replay_whose_race_does_not_reach_its_recorded_finish_says_no_and_exits_3()
    {
        // No controls recorded: the player's car never leaves the grid, so the recorded finish can't come.
        var path = Write("idle.vxr", ReplayFile.Write(Level(0)));
        var run = GameProcess.RunApart("--headless", "--replay", path);
        Assert.Equal(3, run.ExitCode);
        Assert.Equal($"replay {path}: level 1, finish none, matches the recorded finish: no", run.Stdout.Trim());
        Assert.Contains("recorded 1:01.234", run.Stderr);
    }
}
