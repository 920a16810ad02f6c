using Vexo.Game.Data;
using Vexo.Game.Race;
using Vexo.Platform.Core;
using Vexo.Platform.GameService;

namespace Vexo.Game.Replays;

/// <summary>Records the race of its scene: the player's controls at every fixed step, and when the player finishes,
/// the finish; the replay is then written as the last race, and as the level's best when the win panel says so. A race
/// that plays a replay records nothing, and a runtime without a <see cref="ReplayStore"/> keeps its replays in memory.</summary>
public class RaceRecorder : Behaviour
{
    public RaceManager? raceManager;

    Replay? replay;
    bool finished;

    /// <summary>The race recorded so far, or the whole of it once the player has finished; none while a replay plays.</summary>
    public Replay? Replay => replay;

    protected override void Start()
    {
        raceManager ??= SceneObject.GetComponent<RaceManager>();
        var m = raceManager;
        // A time trial keeps its laps as ghosts instead.
        if (m == null || m.replay != null || m.timeTrial || m.myCar == null) return;
        replay = new Replay
        {
            // The track raced is the scene's, whatever the stored choice says.
            Kind = RaceKind.Race, Level = m.levelID, Track = RaceChoice.TrackOf(Runtime.LoadedSceneName) ?? m.trackNumber, Laps = m.totalLaps, Difficulty = m.difficulty,
            DifficultyOption = m.difficultyOption, Opponents = m.totalOpponentCars, Seed = m.raceSeed, Car = m.myCar.id, Avatar = GAME.instance?.user.currentAvatarId ?? 0,
            Build = BuildVersion.Text,
        };
    }

    /// <summary>The player's controls of this fixed step, as the car took them.</summary>
    public void Record(in ControlFrame controls)
    {
        if (replay != null && !finished && replay.Controls.Count < ReplayFile.MaxSteps) replay.Controls.Add(controls);
    }

    /// <summary>The player has crossed the line at <paramref name="seconds"/> on the race clock: the replay is complete
    /// and kept as the last race.</summary>
    public void Finish(double seconds)
    {
        if (replay == null || finished) return;
        finished = true;
        replay = replay with { FinishMs = RaceTimes.Milliseconds(seconds) };
        if (Runtime.TryGet<ReplayStore>(out var store)) store.SaveInBackground(ReplayStore.LastRace, replay);
    }

    /// <summary>The finished race is the level's best win: it is kept as the race behind the leaderboard's time.</summary>
    public void KeepAsBest()
    {
        if (replay != null && finished && Runtime.TryGet<ReplayStore>(out var store))
            store.SaveInBackground(ReplayStore.BestOfLevel(replay.Level), replay);
    }
}
