using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Tests.Core;

namespace Vexo.Platform.Tests.Graphics;

public class ParticleTests
{
    [Fact]
    public void A_pool_never_grows_past_its_bound_and_a_full_pool_reuses_its_slots()
    {
        var pool = new ParticlePool(capacity: 16, gravity: 0f, drag: 0f);
        for (var i = 0; i < 40; i++) pool.Emit(Puff(x: i, life: 10f));

        Assert.Equal(16, pool.Count);
        // The last 24 emitted took the slots in turn, so the newest are there and the first 16 are gone.
        var xs = pool.Live.ToArray().Select(p => (int)p.Position.X).ToHashSet();
        Assert.Contains(39, xs);
        Assert.DoesNotContain(0, xs);
    }

    [Fact]
    public void Particles_age_move_and_die_freeing_their_slots_for_new_ones()
    {
        var pool = new ParticlePool(capacity: 8, gravity: 10f, drag: 0f);
        for (var i = 0; i < 8; i++) pool.Emit(Puff(x: 0f, life: 0.5f, velocity: Vector3.UnitX));

        pool.Step(0.25f);
        Assert.Equal(8, pool.Count);
        Assert.All(pool.Live.ToArray(), p => Assert.True(p.Position.X > 0.2f && p.Position.Y < 0f && p.Progress == 0.5f));

        pool.Step(0.3f);
        Assert.Equal(0, pool.Count);
        pool.Emit(Puff(x: 5f, life: 1f));
        Assert.Equal(1, pool.Count);
    }

    [Fact]
    public void The_ring_of_skid_marks_keeps_its_bound_replacing_the_oldest_and_each_mark_fades_out()
    {
        using var runtime = TestRuntime.Create(("Road", _ => [Marks()]));
        var marks = runtime.FindComponent<SkidMarks>()!;

        for (var i = 0; i < SkidMarks.Capacity * 3; i++) marks.Slide(0, new Vector3(0f, 0f, -i * 0.5f), Vector3.UnitY, -Vector3.UnitZ, 0.25f, 1f);

        Assert.Equal(SkidMarks.Capacity, marks.Count);
        var farthest = marks.Marks.ToArray().Max(m => -m.EndLeft.Z);
        var nearest = marks.Marks.ToArray().Min(m => -m.StartLeft.Z);
        Assert.Equal((SkidMarks.Capacity * 3 - 1) * 0.5f, farthest, 3);
        Assert.True(nearest > SkidMarks.Capacity * 0.5f, "the oldest marks should have been replaced");
        var mark = marks.Marks[0];
        Assert.Equal(1f, marks.Opacity(mark, mark.LaidAt), 3);
        Assert.Equal(0.5f, marks.Opacity(mark, mark.LaidAt + SkidMarks.FadeSeconds / 2), 3);
        Assert.Equal(0f, marks.Opacity(mark, mark.LaidAt + SkidMarks.FadeSeconds + 1));
    }

    [Fact]
    public void A_lower_limit_keeps_the_newest_marks_in_order_and_a_higher_one_lets_the_ring_grow_again()
    {
        using var runtime = TestRuntime.Create(("Road", _ => [Marks()]));
        var marks = runtime.FindComponent<SkidMarks>()!;
        void Lay(int from, int to)
        {
            for (var i = from; i < to; i++) marks.Slide(0, new Vector3(0f, 0f, -i), Vector3.UnitY, -Vector3.UnitZ, 0.25f, 1f);
        }
        float[] Ends() => marks.Marks.ToArray().Select(m => -m.EndLeft.Z).ToArray();

        Lay(0, 11);
        marks.Limit = 4;
        Assert.Equal([7f, 8f, 9f, 10f], Ends());
        Lay(11, 17);
        Assert.Equal(4, marks.Count);
        Assert.Equal([13f, 14f, 15f, 16f], Ends().Order());
        marks.Limit = 8;
        Assert.Equal([13f, 14f, 15f, 16f], Ends());
        Lay(17, 30);
        Assert.Equal(8, marks.Count);
        Assert.Equal(Enumerable.Range(22, 8).Select(i => (float)i), Ends().Order());
    }

    [Fact]
    public void A_trail_that_ends_starts_afresh_instead_of_joining_across_the_gap()
    {
        using var runtime = TestRuntime.Create(("Road", _ => [Marks()]));
        var marks = runtime.FindComponent<SkidMarks>()!;

        marks.Slide(3, Vector3.Zero, Vector3.UnitY, -Vector3.UnitZ, 0.25f, 1f);
        marks.Slide(3, new Vector3(0f, 0f, -1f), Vector3.UnitY, -Vector3.UnitZ, 0.25f, 1f);
        marks.End(3);
        marks.Slide(3, new Vector3(0f, 0f, -20f), Vector3.UnitY, -Vector3.UnitZ, 0.25f, 1f);
        marks.Slide(3, new Vector3(0f, 0f, -21f), Vector3.UnitY, -Vector3.UnitZ, 0.25f, 1f);

        Assert.Equal(2, marks.Count);
        Assert.All(marks.Marks.ToArray(), m => Assert.True(Vector3.Distance(m.StartLeft, m.EndLeft) < 1.5f));
    }

    static Particle Puff(float x, float life, Vector3 velocity = default) =>
        new() { Position = new Vector3(x, 0f, 0f), Velocity = velocity, Life = life, StartSize = 1f, EndSize = 2f, Color = Color.White };

    static SceneObject Marks()
    {
        var o = new SceneObject("Effects");
        o.AddComponent<SkidMarks>();
        return o;
    }
}
