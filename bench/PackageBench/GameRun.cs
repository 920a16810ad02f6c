using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Vexo.PackageBench;

/// <summary>One whole run of the game as a process of its own on a fresh data folder, and what its log says of it:
/// when the first frame showed, when the player's race ended and after how much game time, and the peak memory.
/// Times are taken from the moment the process was asked to start.</summary>
sealed partial class GameRun
{
    static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    public double? FirstFrameSeconds { get; private init; }
    public double? RaceSeconds { get; private init; }
    public double? RaceEndSeconds { get; private init; }
    public double? PeakMiB { get; private init; }

    /// <summary>Game seconds raced for each second since the process was asked to start.</summary>
    public double? TimesRealTime => RaceSeconds / RaceEndSeconds;

    /// <summary>Runs the game with <paramref name="args"/>; <paramref name="heard"/> sends its sound to a scratch WAV
    /// file, as a player's goes to the sound card, so it makes and holds the music a player's game does (without a
    /// sound card and without that file the game makes no music).</summary>
    public static GameRun Start(GameBuild build, string[] args, bool heard = false)
    {
        var data = Directory.CreateTempSubdirectory("vexo-packagebench-").FullName;
        try
        {
            var info = new ProcessStartInfo(build.Program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            string[] sound = heard ? ["--audio-out", Path.Combine(data, "sound.wav")] : [];
            foreach (var a in build.Arguments.Concat(args).Concat(sound).Concat(["--data-dir", data])) info.ArgumentList.Add(a);
            var launched = DateTime.Now;
            using var process = Process.Start(info)!;
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(Limit))
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException($"{build.Name} {string.Join(' ', args)} ran past {Limit.TotalMinutes} minutes");
            }
            if (process.ExitCode != 0)
                throw new InvalidOperationException($"{build.Name} {string.Join(' ', args)} exited {process.ExitCode}: {errors.Result}{output.Result}");
            return Read(File.ReadAllLines(Path.Combine(data, "vexo.log")), launched);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    static GameRun Read(string[] log, DateTime launched)
    {
        double? SinceLaunch(string line) => (DateTime.ParseExact(line[..23], "yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture) - launched).TotalSeconds;
        string? Find(Regex pattern) => log.FirstOrDefault(pattern.IsMatch);
        var firstFrame = Find(FirstFrame());
        var raceOver = Find(RaceOver());
        var peak = Find(Peak());
        return new GameRun
        {
            FirstFrameSeconds = firstFrame == null ? null : SinceLaunch(firstFrame),
            RaceEndSeconds = raceOver == null ? null : SinceLaunch(raceOver),
            RaceSeconds = raceOver == null ? null : Number(RaceOver().Match(raceOver).Groups[1].Value),
            PeakMiB = peak == null ? null : Number(Peak().Match(peak).Groups[1].Value),
        };
    }

    // The log writes numbers in the player's own culture.
    static double Number(string text) => double.Parse(text.Replace(',', '.'), CultureInfo.InvariantCulture);

    [GeneratedRegex("The first frame is on screen")]
    private static partial Regex FirstFrame();

    [GeneratedRegex(@"The race is over for the player, in place \d+, ([\d.,]+) s after the track loaded")]
    private static partial Regex RaceOver();

    [GeneratedRegex(@"The game held at most ([\d.,]+) MiB of memory")]
    private static partial Regex Peak();
}
