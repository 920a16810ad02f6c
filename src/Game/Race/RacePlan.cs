using Vexo.Game.Replays;
using Vexo.Platform.Core;

namespace Vexo.Game.Race;

/// <summary>What the next race scene races: the stored race choice, or a recorded race played again (once: the race
/// that starts takes it).</summary>
public sealed class RacePlan : ISubsystem
{
    Replay? replay;

    /// <summary>The next race scene plays <paramref name="recorded"/> again instead of racing the stored choice.</summary>
    public void PlayBack(Replay recorded) => replay = recorded;

    /// <summary>The replay the starting race is to play, if one was asked for; asked once, it is gone.</summary>
    public Replay? TakeReplay()
    {
        var taken = replay;
        replay = null;
        return taken;
    }
}
