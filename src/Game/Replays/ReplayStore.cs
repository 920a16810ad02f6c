using System.Globalization;
using Vexo.Platform.Core;

namespace Vexo.Game.Replays;

/// <summary>The "replays" folder of the data folder. It keeps the last race, the best win of each level (the race
/// behind its leaderboard time) and the best lap of each time trial; whatever else is there of its own (a file of
/// an older naming, a write a kill cut short) is pruned. A file is written whole beside its place and then moved
/// over it, so a kill at any moment leaves the old file or the new one, never half of one.</summary>
/// <remarks>The game has one, as a subsystem, so its writes are one at a time; disposing the runtime waits for them.</remarks>
public sealed class ReplayStore : ISubsystem
{
    public const string FolderName = "replays";
    public const string Extension = ".vxr";
    public const string LastRace = "last-race" + Extension;
    const string PartExtension = ".part";

    // One write at a time, in the order asked, off the game thread.
    readonly object gate = new();
    Task writing = Task.CompletedTask;

    public ReplayStore(string dataFolder) => Folder = Path.Combine(dataFolder, FolderName);

    public string Folder { get; }

    /// <summary>The name of the replay kept for the best win of <paramref name="level"/> (from 0).</summary>
    public static string BestOfLevel(int level) => "best-level-" + (level + 1).ToString("D2", CultureInfo.InvariantCulture) + Extension;

    /// <summary>The name of the ghost kept for the best lap of a track in a class of car.</summary>
    public static string GhostLap(int track, int carClass) =>
        "ghost-track-" + track.ToString(CultureInfo.InvariantCulture) + "-class-" + carClass.ToString(CultureInfo.InvariantCulture) + Extension;

    public string PathOf(string name) => Path.Combine(Folder, name);

    /// <summary>Writes <paramref name="replay"/> under <paramref name="name"/> on a worker, after any write asked for
    /// before it; a folder that can't be written is a log line, and the race goes on without the file.</summary>
    public Task SaveInBackground(string name, Replay replay)
    {
        lock (gate) return writing = writing.ContinueWith(_ => Save(name, replay), TaskScheduler.Default);
    }

    /// <summary>Writes the file whole beside its place, to the disk, then moves it over the old one.</summary>
    public bool Save(string name, Replay replay)
    {
        var part = PathOf(name + "." + Guid.NewGuid().ToString("N") + PartExtension);
        try
        {
            Directory.CreateDirectory(Folder);
            var bytes = ReplayFile.Write(replay);
            using (var file = new FileStream(part, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            File.Move(part, PathOf(name), overwrite: true);
            Prune();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Can't save the replay {name} in {Folder}: {e.Message}");
            TryDelete(part);
            return false;
        }
    }

    /// <summary>The replay kept under <paramref name="name"/>, or none when there is none or it can't be read (which
    /// is logged).</summary>
    public Replay? Load(string name)
    {
        var path = PathOf(name);
        if (!File.Exists(path)) return null;
        try
        {
            return ReplayFile.Read(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is ReplayFileException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Can't read the replay {path}: {e.Message}");
            return null;
        }
    }

    void ISubsystem.Detach() => Flush();

    /// <summary>Waits for the writes asked for so far (tests, and a game closing).</summary>
    public void Flush()
    {
        Task last;
        lock (gate) last = writing;
        last.Wait();
    }

    /// <summary>Deletes the folder's own files that are none of those it keeps: writes cut short, older names. It runs
    /// after each write, which are one at a time (and a second game is locked out of the data folder), so no part
    /// file it finds is still being written.</summary>
    public void Prune()
    {
        if (!Directory.Exists(Folder)) return;
        foreach (var path in Directory.EnumerateFiles(Folder))
        {
            var name = Path.GetFileName(path);
            var ours = name.EndsWith(Extension, StringComparison.Ordinal) || name.EndsWith(PartExtension, StringComparison.Ordinal);
            if (ours && !IsKept(name)) TryDelete(path);
        }
    }

    static bool IsKept(string name) =>
        name == LastRace
        || (name.StartsWith("best-level-", StringComparison.Ordinal) && name.EndsWith(Extension, StringComparison.Ordinal))
        || (name.StartsWith("ghost-track-", StringComparison.Ordinal) && name.EndsWith(Extension, StringComparison.Ordinal));

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Can't remove the old replay file {path}: {e.Message}");
        }
    }
}
