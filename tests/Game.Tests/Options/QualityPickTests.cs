using Vexo.Game.Options;
using Vexo.Platform.Graphics;

namespace Vexo.Game.Tests.Options;

public class QualityPickTests
{
    /// <summary>Frames of <paramref name="ms"/> milliseconds, the slowest tenth of them <paramref name="slowMs"/>.</summary>
    static float[] Frames(float ms, float slowMs) =>
        Enumerable.Range(0, 40).Select(i => (i % 10 == 9 ? slowMs : ms) / 1000f).ToArray();

    [Theory]
    // High holds: its slowest frames come within nine tenths of a sixtieth of a second.
    [InlineData(9f, 14f, 12f, 13f, 8f, 9f, QualityLevel.High)]
    // High's median is fine but its slowest tenth is not: medium, which holds, is picked.
    [InlineData(12f, 19f, 9f, 12f, 7f, 9f, QualityLevel.Medium)]
    // Only low holds.
    [InlineData(20f, 25f, 17f, 22f, 11f, 14f, QualityLevel.Low)]
    // Nothing holds: low is the floor.
    [InlineData(40f, 45f, 35f, 40f, 30f, 34f, QualityLevel.Low)]
    // Just over the room the pick keeps (15 ms of 16.7): not held.
    [InlineData(10f, 15.2f, 10f, 14.8f, 8f, 9f, QualityLevel.Medium)]
    public void The_highest_preset_whose_slowest_frames_hold_60_a_second_is_picked(
        float highMs, float highSlowMs, float mediumMs, float mediumSlowMs, float lowMs, float lowSlowMs, QualityLevel expected)
    {
        var measured = new Dictionary<QualityLevel, IReadOnlyList<float>>
        {
            [QualityLevel.High] = Frames(highMs, highSlowMs),
            [QualityLevel.Medium] = Frames(mediumMs, mediumSlowMs),
            [QualityLevel.Low] = Frames(lowMs, lowSlowMs),
        };
        Assert.Equal(expected, QualityPick.Choose(measured, 60f));
    }

    [Fact]
    public void A_preset_not_measured_or_measured_only_as_nonsense_is_never_picked()
    {
        var onlyHigh = new Dictionary<QualityLevel, IReadOnlyList<float>> { [QualityLevel.High] = Frames(9f, 12f) };
        Assert.Equal(QualityLevel.High, QualityPick.Choose(onlyHigh, 60f));
        Assert.False(QualityPick.Holds([], 60f));
        Assert.False(QualityPick.Holds([float.NaN, float.PositiveInfinity], 60f));
    }
}
