namespace Vexo.Platform.Core;

/// <summary>The game's seedable uniform random numbers; the same seed gives the same draws.</summary>
public sealed class GameRandom
{
    readonly Random random;

    public GameRandom(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    public int Seed { get; }

    /// <summary>A whole number drawn uniformly from <paramref name="min"/> up to, not including, <paramref name="max"/>;
    /// <paramref name="min"/> when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A number drawn uniformly from [<paramref name="min"/>, <paramref name="max"/>).</summary>
    public float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);
}
