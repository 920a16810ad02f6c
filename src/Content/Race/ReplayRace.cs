using System.Globalization;
using Vexo.Content.Tracks;
using Vexo.Game.Data;
using Vexo.Game.Hud;
using Vexo.Game.Race;
using Vexo.Game.Replays;
using Vexo.Platform.Core;
using Vexo.Platform.GameService;
using Vexo.Platform.Graphics;
using Vexo.Platform.Hosting;
using Vexo.Platform.Store;

namespace Vexo.Content.Race;

/// <summary>Races a replay again without a window, in a runtime of its own over a throwaway store, one fixed step a
/// frame as fast as it goes, and says how it ended: the check behind "verified" and <c>--replay</c>.</summary>
/// <remarks>It runs on whichever thread calls it; the game's singletons are that thread's (see <see cref="GameData.instance"/>).</remarks>
public static class ReplayRace
{
    /// <summary>How long past its last recorded step a replay is raced on for a finish that is late to come: none
    /// would be from the same race, but a mismatch should end, not hang.</summary>
    const int GraceSteps = 30 * 50;

    /// <summary>Why the game can't race <paramref name="replay"/> at all (a level, track or car it doesn't have), or none.</summary>
    public static string? Problem(Replay replay)
    {
        var catalogue = new GameData();
        catalogue.AddDefaultCars();
        catalogue.AddDefaultLevels();
        if (replay.Level < 0 || replay.Level >= catalogue.levels.Count)
            return $"it races level {Number(replay.Level + 1)}, which this game doesn't have (it has levels 1 to {Number(catalogue.levels.Count)})";
        if (catalogue.GetCarById(replay.Car) == null) return $"it races car {Number(replay.Car)}, which this game doesn't have";
        if (GameContent.BuildList().IndexOf(RaceChoice.SceneName(replay.Track)) < 0)
            return $"it races on track {Number(replay.Track)}, which this game doesn't have";
        if (replay.Opponents < 0 || replay.Opponents >= TrackModel.StartSlotCount)
            return $"it races {Number(replay.Opponents)} opponents; a track has room for {Number(TrackModel.StartSlotCount - 1)}";
        if (replay.Laps < 0) return "it races a negative number of laps";
        return null;
    }

    /// <summary>Races the replay again; <see cref="Problem"/> must have found nothing wrong with it.</summary>
    public static ReplayOutcome Run(Replay replay)
    {
        using var store = new MemorySettingsStore();
        using var runtime = PlatformRuntime.Create(GameContent.BuildList(), store, seed: replay.Seed);
        runtime.Get<Screen>().Drawn = false;
        GameContent.Register(runtime);
        runtime.Get<RacePlan>().PlayBack(replay);
        runtime.LoadFirstScene(runtime.Scenes.IndexOf(RaceChoice.SceneName(replay.Track)));
        var host = new HeadlessHost(runtime);
        RaceUI? hud = null;
        var finished = host.RunUntil(() => (hud ??= runtime.Find(RaceObjects.Hud)?.GetComponent<RaceUI>()) is { playerFinished: true },
            replay.Controls.Count + GraceSteps);
        var finish = finished ? hud!.timing?.PlayerFinish : null;
        var finishMs = finish is { } seconds ? RaceTimes.Milliseconds(seconds) : -1;
        var manager = runtime.Find(RaceObjects.Manager)?.GetComponent<RaceManager>();
        var place = manager == null || !finished ? 0 : manager.raceWinners.FindIndex(c => c.carType == Car.UserType.PLAYER) + 1;
        return new ReplayOutcome(finishMs, place, finishMs >= 0 && finishMs == replay.FinishMs, manager == null ? [] : Finishers(manager));
    }

    /// <summary>The cars that have finished, in order, each with its time: "Onyx 61234".</summary>
    public static IReadOnlyList<string> Finishers(RaceManager manager) =>
        manager.raceWinners.Zip(manager.raceWinnerTimes, (car, ms) => car.carName + " " + Number(ms)).ToList();

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
