/*
 * Drives a Gearbox alone, without a car or a runtime, by calling Step with a fraction of top
 * speed, a throttle and a time step of 0.02 s. Gear, Revs and Load are read back between steps,
 * and since the gearbox keeps its state from step to step, the order of the phases in a test
 * matters.
 */
using Vexo.Platform.Vehicles;

namespace Vexo.Platform.Tests.Vehicles;

public class GearboxTests
{
    [Fact]
    public void Accelerating_the_revs_climb_in_each_gear_and_fall_at_every_upshift_through_all_the_gears()
    {
        var gearbox = new Gearbox();
        var revs = new List<(int Gear, float Revs)>();
        // Full throttle from standing to top speed over 20 s.
        for (var t = 0f; t < 20f; t += 0.02f)
        {
            gearbox.Step(t / 20f, 1f, 0.02f);
            revs.Add((gearbox.Gear, gearbox.Revs));
        }

        Assert.Equal(gearbox.GearCount, gearbox.Gear);
        for (var i = 1; i < revs.Count; i++)
        {
            if (revs[i].Gear == revs[i - 1].Gear) continue;
            Assert.Equal(revs[i - 1].Gear + 1, revs[i].Gear);
            // The revs drop over the steps after a shift.
            var before = revs[i - 1].Revs;
            // Looks ten steps (0.2 s) past the shift, or at the last sample if the run ends
            // sooner, since the revs need time to fall.
            var after = revs[Math.Min(revs.Count - 1, i + 10)].Revs;
            Assert.True(after < before - 0.15f, $"into gear {revs[i].Gear}: {before:F2} then {after:F2}");
        }
        var inSecond = revs.Where(r => r.Gear == 2).Select(r => r.Revs).ToList();
        // Starts a third of the way into second gear, to skip the samples where the revs are still
        // dropping from the upshift.
        Assert.True(inSecond[^1] > inSecond[inSecond.Count / 3] + 0.1f, "within a gear the revs rise with speed");
    }

    [Fact]
    public void Slowing_down_it_shifts_down_and_a_floored_throttle_standing_still_revs_the_engine()
    {
        var gearbox = new Gearbox();
        for (var t = 0f; t < 10f; t += 0.02f) gearbox.Step(0.8f * t / 10f, 1f, 0.02f);
        var top = gearbox.Gear;
        for (var t = 0f; t < 10f; t += 0.02f) gearbox.Step(0.8f * (1f - t / 10f), 0f, 0.02f);
        Assert.True(gearbox.Gear < top && gearbox.Gear <= 2, $"gear {gearbox.Gear} after slowing from gear {top}");
        Assert.True(gearbox.Revs < 0.1f);

        // Goes on with the same gearbox, now at idle in a low gear. The speed stays zero, so any
        // rise in the revs comes from the throttle.
        for (var t = 0f; t < 2f; t += 0.02f) gearbox.Step(0f, 1f, 0.02f);
        Assert.True(gearbox.Revs > 0.4f && gearbox.Load > 0.95f);
    }
}
