namespace Vexo.Content.Sounds.Music;

/// <summary>A small room: four damped combs side by side, then two all-passes that smear their echoes into a tail.</summary>
sealed class Reverb
{
    static readonly int[] CombLengths = [1116, 1188, 1277, 1356];
    static readonly int[] AllPassLengths = [556, 441];
    const float Feedback = 0.8f, Damping = 0.3f, AllPassFeedback = 0.5f;

    /// <summary>The wet sound of <paramref name="dry"/>, replacing it; <paramref name="wet"/> (as long) is worked in.</summary>
    public static void Process(Span<float> dry, Span<float> wet)
    {
        wet.Clear();
        foreach (var length in CombLengths)
        {
            var line = new float[length];
            var (at, low) = (0, 0f);
            for (var i = 0; i < dry.Length; i++)
            {
                var echo = line[at];
                low = echo * (1f - Damping) + low * Damping;
                line[at] = dry[i] + low * Feedback;
                at = at + 1 == length ? 0 : at + 1;
                wet[i] += echo * 0.25f;
            }
        }
        foreach (var length in AllPassLengths)
        {
            var line = new float[length];
            var at = 0;
            for (var i = 0; i < wet.Length; i++)
            {
                var delayed = line[at];
                line[at] = wet[i] + delayed * AllPassFeedback;
                wet[i] = delayed - wet[i] * AllPassFeedback;
                at = at + 1 == length ? 0 : at + 1;
            }
        }
        wet.CopyTo(dry);
    }
}
