namespace Vexo.Content.Sounds.Music;

/// <summary>A tempo echo for the melody: each repeat a little darker and quieter than the one before.</summary>
static class Echo
{
    /// <summary>Adds the repeats of <paramref name="part"/>, <paramref name="delay"/> samples apart, to itself.</summary>
    public static void Add(Span<float> part, int delay, float feedback, float level)
    {
        var line = new float[delay];
        var (at, low) = (0, 0f);
        for (var i = 0; i < part.Length; i++)
        {
            var repeat = line[at];
            low += 0.45f * (repeat - low);
            line[at] = part[i] + low * feedback;
            at = at + 1 == delay ? 0 : at + 1;
            part[i] += low * level;
        }
    }
}
