namespace Vexo.Platform.GameService;

/// <summary>What the leaderboard asks of the game about its times: whether each is proven. The answer must come at
/// once, from what is known; a check it starts runs off the game thread.</summary>
public interface ITimeProofs
{
    /// <summary>How far <paramref name="milliseconds"/> on <paramref name="level"/> is proven now.</summary>
    TimeProof Of(int level, int milliseconds);

    /// <summary>Grows whenever an answer changes, so a screen knows when to ask again.</summary>
    int Version { get; }
}
