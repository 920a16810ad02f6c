using Vexo.Game.Replays;
using Vexo.Platform.Core;

namespace Vexo.Game.Race;

/// <summary>What the next race scene races: the stored race choice, a time trial on its track (until a race is
/// chosen again), or a recorded race played again (once: the race that starts takes it).</summary>
public sealed class RacePlan : ISubsystem
{
    Replay? replay;
    int fromStep;

    /// <summary>True while the races are time trials: the player alone on the stored level's track, laps without end.</summary>
    public bool TimeTrial { get; private set; }

    /// <summary>The races from now are time trials, restarts included.</summary>
    public void StartTimeTrials() => TimeTrial = true;

    /// <summary>The races from now race the stored choice.</summary>
    public void StartRaces() => TimeTrial = false;

    /// <summary>The next race scene plays <paramref name="recorded"/> again instead of racing the stored choice, seen
    /// from fixed step <paramref name="from"/> (the steps before it are raced unseen as it opens).</summary>
    public void PlayBack(Replay recorded, int from = 0) => (replay, fromStep) = (recorded, Math.Max(0, from));

    /// <summary>The replay the starting race is to play and the step it is seen from, if one was asked for; asked
    /// once, it is gone.</summary>
    public (Replay? Replay, int From) TakeReplay()
    {
        var taken = (replay, fromStep);
        (replay, fromStep) = (null, 0);
        return taken;
    }
}
