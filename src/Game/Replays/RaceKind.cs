namespace Vexo.Game.Replays;

/// <summary>What kind of run a replay holds.</summary>
public enum RaceKind
{
    /// <summary>A level's race against its opponents.</summary>
    Race = 0,
    /// <summary>A lap of a time trial, alone on the track: a ghost to race against.</summary>
    TimeTrialLap = 1,
}
