/*
 * Exercises a replay store against a real temporary folder, which each test gets fresh and which
 * is deleted with all its contents afterwards. One test checks which files survive a series of
 * saves. The other checks that damaged data and an unusable folder end in null or false rather
 * than an exception.
 */
using Vexo.Game.Replays;

namespace Vexo.Game.Tests.Replays;

public sealed class ReplayStoreTests : IDisposable
{
    readonly string dataFolder = Directory.CreateTempSubdirectory("vexo-replays-").FullName;

    public void Dispose() => Directory.Delete(dataFolder, recursive: true);

    static Replay Race(int finishMs) => new() { Level = 3, FinishMs = finishMs };

    [Fact]
    public void The_last_race_and_each_levels_best_are_kept_and_a_write_cut_short_or_an_old_name_is_pruned()
    {
        var store = new ReplayStore(dataFolder);
        Directory.CreateDirectory(store.Folder);
        // What a kill in the middle of a write leaves, a file of an older naming, and a file that is not the game's.
        File.WriteAllBytes(store.PathOf(ReplayStore.LastRace + ".0123.part"), [1, 2, 3]);
        File.WriteAllBytes(store.PathOf("race-2026-01-01.vxr"), [1, 2, 3]);
        File.WriteAllText(store.PathOf("notes.txt"), "mine");

        Assert.True(store.Save(ReplayStore.LastRace, Race(90_000)));
        Assert.True(store.Save(ReplayStore.BestOfLevel(3), Race(90_000)));
        Assert.True(store.Save(ReplayStore.LastRace, Race(95_000)));

        // Level 3 is stored as best-level-04: the file name counts one higher than the argument,
        // in two digits. The cut-short and old-named files are gone, while the foreign notes.txt
        // stays.
        Assert.Equal(["best-level-04.vxr", "last-race.vxr", "notes.txt"], Directory.GetFiles(store.Folder).Select(Path.GetFileName).Order());
        Assert.Equal(95_000, store.Load(ReplayStore.LastRace)!.FinishMs);
        Assert.Equal(90_000, store.Load(ReplayStore.BestOfLevel(3))!.FinishMs);
    }

    [Fact]
    public void A_damaged_replay_loads_as_none_and_a_folder_that_cant_be_written_only_loses_the_file()
    {
        var store = new ReplayStore(dataFolder);
        store.Save(ReplayStore.LastRace, Race(90_000));
        var path = store.PathOf(ReplayStore.LastRace);
        // Keeping just the first ten bytes stands for a truncated file.
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..10]);
        Assert.Null(store.Load(ReplayStore.LastRace));

        // The replays folder's place is taken by a file: the save fails and says so, and nothing throws.
        var blocked = new ReplayStore(Path.Combine(dataFolder, "blocked"));
        Directory.CreateDirectory(Path.Combine(dataFolder, "blocked"));
        File.WriteAllText(blocked.Folder, "in the way");
        Assert.False(blocked.Save(ReplayStore.LastRace, Race(90_000)));
        // This call returns nothing to assert, so the check is that neither it nor the Flush
        // throws.
        blocked.SaveInBackground(ReplayStore.LastRace, Race(90_000));
        blocked.Flush();
    }
}
