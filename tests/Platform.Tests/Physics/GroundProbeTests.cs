using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Physics;
using Vexo.Platform.Tests.Core;

namespace Vexo.Platform.Tests.Physics;

public class GroundProbeTests
{
    // A road of steps at different heights, a bumpy triangle mesh over its left half, a trigger over it, and a parked
    // box on it.
    static Runtime SteppedRoad() => TestRuntime.Create(("Steps", _ =>
    {
        var physics = new SceneObject("Physics");
        physics.AddComponent(new PhysicsWorld());
        var parts = new List<SceneObject> { physics };
        for (var i = 0; i < 12; i++)
        {
            var step = new SceneObject("Step " + i);
            step.Transform.Position = new Vector3(0f, -1f + 0.1f * (i % 3), -5f * i);
            step.AddComponent(new BoxCollider { Size = new Vector3(10f, 2f, 5f) });
            parts.Add(step);
        }
        var bumps = new SceneObject("Bumps");
        bumps.AddComponent(new MeshCollider { Mesh = Bumps() });
        parts.Add(bumps);
        var gate = new SceneObject("Gate");
        gate.Transform.Position = new Vector3(0f, 1f, -20f);
        gate.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(10f, 4f, 1f) });
        parts.Add(gate);
        return parts.ToArray();
    }));

    static Mesh Bumps()
    {
        const int across = 4, along = 40;
        const float cell = 1.5f;
        var positions = new List<Vector3>();
        for (var j = 0; j <= along; j++)
            for (var i = 0; i <= across; i++)
                positions.Add(new Vector3(-5f + i * cell, 0.3f + 0.25f * MathF.Sin(0.9f * i + 0.4f * j), -j * cell));
        var indices = new List<int>();
        for (var j = 0; j < along; j++)
            for (var i = 0; i < across; i++)
            {
                var k = j * (across + 1) + i;
                indices.AddRange(new[] { k, k + 1, k + across + 1, k + 1, k + across + 2, k + across + 1 });
            }
        var n = positions.Count;
        return new Mesh("Bumps", positions.ToArray(), Enumerable.Repeat(Vector3.UnitY, n).ToArray(), Enumerable.Repeat(Color.White, n).ToArray(), indices.ToArray());
    }

    static RigidBody Parked(Runtime runtime, Vector3 position)
    {
        var o = new SceneObject("Parked");
        o.Transform.Position = position;
        var body = o.AddComponent(new RigidBody { UseGravity = false });
        o.AddComponent(new BoxCollider { Size = new Vector3(1.8f, 1f, 4f) });
        runtime.Spawn(o);
        return body;
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.8f)]
    [InlineData(1.9f)]
    public void Casts_find_what_a_full_ray_cast_finds_however_fast_the_rays_move(float metresPerStep)
    {
        var runtime = SteppedRoad();
        var caster = Parked(runtime, new Vector3(0f, 0.6f, 0f));
        Parked(runtime, new Vector3(2.5f, 0.5f, -32f));
        runtime.Frames(1);
        var world = PhysicsWorld.Find(runtime)!;
        var probe = world.CreateProbe();
        var corners = new[] { new Vector3(-0.8f, 0f, -1.3f), new Vector3(0.8f, 0f, -1.3f), new Vector3(-0.8f, 0f, 1.3f), new Vector3(0.8f, 0f, 1.3f) };
        var origins = new Vector3[4];
        var hits = new RayHit[4];
        var found = new bool[4];

        // Down the road, a jump back to the start, then across towards the parked box.
        var path = Enumerable.Range(0, (int)(55f / metresPerStep)).Select(i => new Vector3(0f, 1f, -i * metresPerStep))
            .Concat(Enumerable.Range(0, 20).Select(i => new Vector3(2.5f - i * metresPerStep * 0.3f, 1.5f, -32f + i * 0.1f)));
        foreach (var at in path)
        {
            for (var i = 0; i < 4; i++) origins[i] = at + corners[i];
            probe.Cast(origins, -Vector3.UnitY, 2.5f, hits, found, caster);
            for (var i = 0; i < 4; i++)
            {
                var expected = world.RayCast(origins[i], -Vector3.UnitY, 2.5f, out var hit, caster);
                Assert.Equal(expected, found[i]);
                if (!expected) continue;
                Assert.Equal(hit.Distance, hits[i].Distance);
                Assert.Same(hit.SceneObject, hits[i].SceneObject);
            }
        }
    }
}
