/*
 * Pins down how AnalogInput turns raw stick and trigger readings into steering and pedal values.
 * Both cut off a dead zone and stretch what remains over the full range, so the output starts from
 * 0 at the zone's edge instead of jumping. The tables check single values, and the sweep checks
 * the slope between them.
 */
using Vexo.Game.Options;

namespace Vexo.Game.Tests.Options;

public sealed class AnalogInputTests
{
    /// <summary>
    /// With a dead zone of 0.15, a push of 0.575 gives (0.575 - 0.15) / 0.85 = 0.5, which the
    /// sensitivity then multiplies. A push of 0.9 at 1.5 would reach about 1.32 and is clamped to
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0.1f, 1f, 0f)]
    [InlineData(-0.15f, 1f, 0f)]
    [InlineData(0.575f, 1f, 0.5f)]
    [InlineData(-0.575f, 1f, -0.5f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(-1.2f, 1f, -1f)]
    [InlineData(0.575f, 0.5f, 0.25f)]
    [InlineData(0.575f, 1.5f, 0.75f)]
    [InlineData(0.9f, 1.5f, 1f)]
    [InlineData(float.NaN, 1f, 0f)]
    public void The_stick_steers_in_proportion_past_its_dead_zone_scaled_by_the_sensitivity(float stick, float sensitivity, float steering) =>
        Assert.Equal(steering, AnalogInput.Steering(stick, sensitivity), 4);

    [Fact]
    public void Steering_grows_evenly_with_the_push_from_the_edge_of_the_dead_zone()
    {
        var pushes = Enumerable.Range(0, 21).Select(i => i / 20f).ToArray();
        var steering = pushes.Select(p => AnalogInput.Steering(p, 1f)).ToArray();
        for (var i = 1; i < pushes.Length; i++) Assert.True(steering[i] >= steering[i - 1]);
        var past = pushes.Select((p, i) => (p, s: steering[i])).Where(x => x.p > AnalogInput.StickDeadZone + 0.01f).ToArray();
        // Skip(1) pairs each point with the one before it, so b is the later push and the divisor
        // stays positive.
        var slopes = past.Skip(1).Zip(past, (b, a) => (b.s - a.s) / (b.p - a.p)).ToArray();
        Assert.All(slopes, s => Assert.Equal(1f / (1f - AnalogInput.StickDeadZone), s, 3));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0f)]
    [InlineData(0.525f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(-0.4f, 0f)]
    public void A_trigger_gives_a_pedal_from_0_to_1_past_a_small_dead_zone(float trigger, float pedal) =>
        Assert.Equal(pedal, AnalogInput.Pedal(trigger), 4);
}
