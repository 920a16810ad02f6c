using Vexo.Game.Data;
using Vexo.Game.Race;
using Vexo.Platform.Core;
using Vexo.Platform.Store;

namespace Vexo.RaceHudBench;

/// <summary>Visits the tracks in one window as a player going from race to race would: a while in the menu, then a
/// race on each track in turn, back to the menu between them, noting the process's memory after each race.</summary>
sealed class TrackTour : Behaviour
{
    const int TenOpponentLevel = 46;
    public const int MenuFrames = 60, RaceFrames = 300;

    public int tracks = 8;
    public readonly List<(int Track, double RssMiB, double PeakMiB, double HeapMiB, double CommittedMiB)> afterRace = new();

    int frame, track = -1;

    /// <summary>Frames the whole tour takes.</summary>
    public static int TotalFrames(int tracks) => tracks * (MenuFrames + RaceFrames) + MenuFrames;

    protected override void Awake() => Runtime.KeepAcrossScenes(SceneObject);

    protected override void Update()
    {
        frame++;
        var inMenu = Runtime.LoadedSceneIndex == 0;
        if (inMenu && frame >= MenuFrames && track + 1 < tracks)
        {
            frame = 0;
            track++;
            var store = Runtime.Get<ISettingsStore>();
            RaceChoice.Store(store, TenOpponentLevel, GameData.instance!.levels[TenOpponentLevel]);
            store.SetInt(Keys.TrackNumber, track);
            Runtime.LoadScene(RaceChoice.SceneName(track));
        }
        else if (!inMenu && frame >= RaceFrames)
        {
            frame = 0;
            var gc = GC.GetGCMemoryInfo();
            afterRace.Add((track, PeakMemory.CurrentMiB(), PeakMemory.MiB(), gc.HeapSizeBytes / 1048576.0, gc.TotalCommittedBytes / 1048576.0));
            Runtime.LoadScene(0);
        }
    }
}
