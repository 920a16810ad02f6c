using System.Globalization;
using Vexo.Content.Race;
using Vexo.Game.Race;
using Vexo.Game.Replays;
using Vexo.Platform.Core;
using Vexo.Platform.GameService;

namespace Vexo.App;

/// <summary>The command line's <c>--replay PATH</c>: the file read and checked (a file that can't be read, a damaged
/// or newer one, or one for a level, track or car the game lacks is one line and exit 2), then either played in the
/// window or, with <c>--headless</c>, raced again and judged.</summary>
static class ReplayLaunch
{
    public const int Matches = 0, CantRace = 2, DoesNotMatch = 3;

    /// <summary>The replay at <paramref name="path"/>, or none with the reason on the console.</summary>
    public static Replay? Load(string path)
    {
        Replay replay;
        try
        {
            replay = ReplayFile.Read(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"VexoRacing: can't read the replay {path}: {e.Message}");
            return null;
        }
        catch (ReplayFileException e)
        {
            Console.Error.WriteLine($"VexoRacing: can't play {path}: {e.Message}");
            return null;
        }
        if (ReplayRace.Problem(replay) is not { } problem) return replay;
        Console.Error.WriteLine($"VexoRacing: can't play {path}: {problem}");
        return null;
    }

    /// <summary>Races the replay again headless and prints the verdict; no data folder is touched.</summary>
    public static int Check(string path, bool verbose)
    {
        if (verbose) Log.Attach(new ConsoleLogSink());
        if (Load(path) is not { } replay) return CantRace;
        var outcome = ReplayRace.Run(replay);
        var finish = outcome.Finished ? Time(outcome.FinishMs) : "none";
        var level = (replay.Level + 1).ToString(CultureInfo.InvariantCulture);
        Console.WriteLine($"replay {path}: level {level}, finish {finish}, matches the recorded finish: {(outcome.Matches ? "yes" : "no")}");
        if (!outcome.Matches) Console.Error.WriteLine(Mismatch(replay, outcome));
        return outcome.Matches ? Matches : DoesNotMatch;
    }

    /// <summary>Asks the game to open on the replay's track, playing it.</summary>
    public static void PlayInWindow(Runtime runtime, Replay replay) => runtime.Get<RacePlan>().PlayBack(replay);

    /// <summary>The track scene a replay opens on.</summary>
    public static int SceneOf(Runtime runtime, Replay replay) => runtime.Scenes.IndexOf(RaceChoice.SceneName(replay.Track));

    /// <summary>"m:ss.fff", to the millisecond the replays keep.</summary>
    static string Time(int ms) => string.Create(CultureInfo.InvariantCulture, $"{ms / 60000}:{ms / 1000 % 60:00}.{ms % 1000:000}");

    static string Mismatch(Replay replay, ReplayOutcome outcome)
    {
        var recorded = replay.FinishMs >= 0 ? Time(replay.FinishMs) : "no finish";
        var build = replay.Build == BuildVersion.Text ? "" : $"; it was recorded by build {(replay.Build.Length > 0 ? replay.Build : "unknown")} and this is {BuildVersion.Text}, whose races may differ";
        return $"VexoRacing: the replay recorded {recorded}, raced again it {(outcome.Finished ? "finishes in " + Time(outcome.FinishMs) : "does not finish")}{build}";
    }
}
