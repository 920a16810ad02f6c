/*
 * Checks how a steering key held left (-1), right (+1) or not at all (0) becomes a steering value
 * between -1 and 1, and how a wanted value is turned back into a key. Hold steps a ramp through a
 * stretch of time and hands it back, so that holds can be chained; the expected times come from
 * the ramp's own constants.
 */
using Vexo.Platform.Vehicles;

namespace Vexo.Platform.Tests.Vehicles;

public sealed class SteeringRampTests
{
    const float Step = 0.02f;

    /// <summary>Holds <paramref name="key"/> for <paramref name="seconds"/> at <paramref name="speed"/>.</summary>
    static SteeringRamp Hold(SteeringRamp ramp, int key, float seconds, float speed)
    {
        // Rounded rather than cut off, so that a quotient falling just under a whole number does
        // not lose a step: 0.04 s is two steps.
        for (var n = (int)MathF.Round(seconds / Step); n > 0; n--) ramp.Step(key, speed, Step);
        return ramp;
    }

    [Theory]
    [InlineData(0f, SteeringRamp.WindOnStill)]
    [InlineData(15f, (SteeringRamp.WindOnStill + SteeringRamp.WindOnFast) / 2f)]
    [InlineData(40f, SteeringRamp.WindOnFast)]
    public void A_held_key_reaches_full_lock_in_its_time_and_not_before(float speed, float windOn)
    {
        // Three steps short of the winding time the value must be well on its way but not yet at
        // the lock.
        Assert.InRange(Hold(new SteeringRamp(), +1, windOn - 0.06f, speed).Value, 0.5f, 0.95f);
        // One step over the winding time must give exactly 1, so the ramp has to stop at the lock
        // and not run past it.
        Assert.Equal(1f, Hold(new SteeringRamp(), +1, windOn + Step, speed).Value);
        Assert.Equal(-1f, Hold(new SteeringRamp(), -1, windOn + Step, speed).Value);
    }

    [Theory]
    [InlineData(0f, 0.26f)]
    [InlineData(30f, 0.07f)]
    public void A_tap_of_two_steps_corrects_by_a_bounded_angle_and_lets_go_again(float speed, float most)
    {
        var ramp = Hold(new SteeringRamp(), +1, 2 * Step, speed);
        Assert.InRange(ramp.Value, 0.01f, most);
        Assert.Equal(0f, Hold(ramp, 0, SteeringRamp.WindOff, speed).Value);
    }

    [Fact]
    public void Letting_go_or_steering_the_other_way_unwinds_at_the_quick_rate_first()
    {
        var full = Hold(new SteeringRamp(), +1, 1f, 40f);
        Assert.Equal(0f, Hold(full, 0, SteeringRamp.WindOff + Step, 40f).Value);
        var across = Hold(Hold(new SteeringRamp(), +1, 1f, 40f), -1, SteeringRamp.WindOff + Step, 40f);
        // Unwound in its time, and just begun the other way: no more than two steps of winding on at speed.
        Assert.InRange(across.Value, -2f * Step / SteeringRamp.WindOnFast - 1e-4f, 0f);
    }

    /// <summary>
    /// The key goes down only while the ramp is short of the wanted value. At 0.6 with 0.5 wanted
    /// it is let go, not reversed, while at 0.4 with -0.8 wanted the left key is held through the
    /// centre.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.2f, 1)]
    [InlineData(0.5f, 0.6f, 0)]
    [InlineData(-0.5f, -0.2f, -1)]
    [InlineData(0.02f, 0.3f, 0)]
    [InlineData(-0.8f, 0.4f, -1)]
    public void A_keyboard_driver_holds_the_key_of_its_side_until_the_ramp_is_there(float wanted, float current, int key) =>
        Assert.Equal(key, SteeringRamp.KeyFor(wanted, current));
}
