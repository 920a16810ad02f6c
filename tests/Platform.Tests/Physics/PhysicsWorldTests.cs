using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Physics;
using Vexo.Platform.Tests.Core;

namespace Vexo.Platform.Tests.Physics;

public class PhysicsWorldTests
{
    static Runtime WorldWithGround() => TestRuntime.Create(("Flat", _ =>
    {
        var physics = new SceneObject("Physics");
        physics.AddComponent(new PhysicsWorld());
        var ground = new SceneObject("Ground") { Tag = "ground" };
        ground.Transform.Position = new Vector3(0f, -1f, 0f);
        ground.AddComponent(new BoxCollider { Size = new Vector3(200f, 2f, 200f) });
        return new[] { physics, ground };
    }));

    static RigidBody Box(Runtime runtime, Vector3 position, float mass = 1000f, bool gravity = true)
    {
        var o = new SceneObject("Box");
        o.Transform.Position = position;
        var body = o.AddComponent(new RigidBody { Mass = mass, UseGravity = gravity });
        o.AddComponent(new BoxCollider { Size = new Vector3(1.8f, 1f, 4f) });
        runtime.Spawn(o);
        return body;
    }

    [Fact]
    public void A_body_passing_through_a_trigger_is_told_once_and_not_pushed()
    {
        var runtime = WorldWithGround();
        var gate = new SceneObject("Waypoint 3") { Tag = "waypoint" };
        gate.Transform.Position = new Vector3(0f, 3f, -10f);
        gate.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(16f, 6f, 1.5f) });
        var gateJournal = gate.AddComponent(new Recorder { label = "Gate" }).journal;
        runtime.Spawn(gate);
        var body = Box(runtime, new Vector3(0f, 3f, 0f), gravity: false);
        var journal = body.SceneObject.AddComponent(new Recorder { label = "Car" }).journal;
        body.Velocity = new Vector3(0f, 0f, -10f);

        runtime.Frames(150);

        Assert.Equal(new[] { "Car.OnTriggerEnter waypoint" }, journal.Where(j => j.Contains("Trigger")));
        Assert.Equal(new[] { "Gate.OnTriggerEnter Untagged" }, gateJournal.Where(j => j.Contains("Trigger")));
        Assert.Equal(-10f, body.Velocity.Z, 0.05f);
        Assert.Equal(0f, body.Velocity.X, 0.01f);
    }

    [Theory]
    [InlineData(10f, 0.37f)]
    [InlineData(37f, 0.5f)]
    [InlineData(61f, 0.13f)]
    public void A_pass_through_a_trigger_is_timed_finer_than_the_step(float speed, float lead)
    {
        // Starting further back by a part of a step's travel, the box reaches the gate that much later, not a whole
        // step later or none.
        var later = EntryTime(speed, 0f) - EntryTime(speed, lead * speed * GameTime.FixedDeltaTime);
        Assert.Equal(lead * GameTime.FixedDeltaTime, later, 4);
    }

    /// <summary>When a box driven at <paramref name="speed"/> from <paramref name="ahead"/> metres nearer a gate is timed into it.</summary>
    static double EntryTime(float speed, float ahead)
    {
        var runtime = WorldWithGround();
        var gate = new SceneObject("Gate");
        gate.Transform.Position = new Vector3(0f, 3f, -30f);
        var trigger = gate.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(16f, 6f, 4f) });
        runtime.Spawn(gate);
        var body = Box(runtime, new Vector3(0f, 3f, -ahead), gravity: false);
        var told = body.SceneObject.AddComponent(new EntryClock { trigger = trigger });
        body.Velocity = new Vector3(0f, 0f, -speed);
        runtime.Frames(200);
        Assert.True(told.at > 0, "the trigger never reported the body");
        return told.at;
    }

    /// <summary>Notes when a trigger contact says the body entered: the step's time less the time it was already inside.</summary>
    sealed class EntryClock : Behaviour
    {
        public Collider? trigger;
        public double at = -1;

        protected override void OnTriggerEnter(SceneObject other)
        {
            if (at < 0) at = Time.FixedTime - SceneObject.GetComponent<RigidBody>()!.SecondsInside(trigger!);
        }
    }

    [Fact]
    public void A_ray_cast_can_pass_through_its_caster()
    {
        var runtime = WorldWithGround();
        var body = Box(runtime, new Vector3(0f, 5f, 0f), gravity: false);
        runtime.Frames(1);
        var world = PhysicsWorld.Find(runtime)!;
        var from = new Vector3(0f, 5f, 0f);

        Assert.True(world.RayCast(from, -Vector3.UnitY, 20f, out var own));
        Assert.Equal(body.SceneObject, own.SceneObject);
        Assert.True(world.RayCast(from, -Vector3.UnitY, 20f, out var hit, ignore: body));
        Assert.Equal("Ground", hit.SceneObject!.Name);
        Assert.Equal(5f, hit.Distance, 0.01f);
        Assert.Equal(Vector3.UnitY, hit.Normal);
    }

    [Theory]
    [InlineData(500f)]
    [InlineData(1500f)]
    public void An_impulse_changes_velocity_by_itself_over_the_mass_and_an_acceleration_ignores_the_mass(float mass)
    {
        var runtime = WorldWithGround();
        var body = Box(runtime, new Vector3(0f, 10f, 0f), mass, gravity: false);
        runtime.Frames(1);

        body.AddImpulse(new Vector3(0f, 0f, -180f));
        Assert.Equal(-180f / mass, body.Velocity.Z, 1e-4f);

        body.AddAcceleration(new Vector3(0f, 0f, -40f));
        runtime.Frames(1);
        Assert.Equal(-180f / mass - 40f * GameTime.FixedDeltaTime, body.Velocity.Z, 1e-3f);
        runtime.Frames(1);
        Assert.Equal(-180f / mass - 40f * GameTime.FixedDeltaTime, body.Velocity.Z, 1e-3f);
    }

    [Fact]
    public void At_time_scale_zero_the_world_stands_still()
    {
        var runtime = WorldWithGround();
        var body = Box(runtime, new Vector3(0f, 20f, 0f));
        runtime.Frames(20);
        var (position, velocity) = (body.Transform.Position, body.Velocity);

        runtime.Time.TimeScale = 0f;
        runtime.Frames(50);
        Assert.Equal(position, body.Transform.Position);
        Assert.Equal(velocity, body.Velocity);

        runtime.Time.TimeScale = 1f;
        runtime.Frames(5);
        Assert.True(body.Transform.Position.Y < position.Y);
    }

    [Fact]
    public void Moving_a_body_s_object_moves_the_body_and_keeps_its_velocity()
    {
        var runtime = WorldWithGround();
        var body = Box(runtime, new Vector3(0f, 10f, 0f), gravity: false);
        body.Velocity = new Vector3(3f, 0f, 0f);
        runtime.Frames(10);

        body.Transform.Position = new Vector3(50f, 13f, 0f);
        runtime.Frames(1);

        Assert.Equal(50f + 3f * GameTime.FixedDeltaTime, body.Transform.Position.X, 0.01f);
        Assert.Equal(13f, body.Transform.Position.Y, 0.01f);
        Assert.Equal(3f, body.Velocity.X, 0.01f);
    }

    [Fact]
    public void A_body_whose_numbers_went_bad_is_sound_again_once_moved_and_stopped()
    {
        var runtime = WorldWithGround();
        var body = Box(runtime, new Vector3(0f, 0.5f, 0f));
        runtime.Frames(20);
        body.AddForce(new Vector3(float.NaN, 0f, 0f));
        // The step carries the bad push into the body's contact with the ground, where the library keeps it.
        runtime.Frames(1);
        Assert.False(body.IsFinite);

        body.Transform.Position = new Vector3(10f, 3f, 0f);
        body.Transform.Rotation = Quaternion.Identity;
        body.Stop();
        Assert.Equal(Vector3.Zero, body.Velocity);
        runtime.Frames(100);

        Assert.True(body.IsFinite);
        Assert.Equal(10f, body.Transform.Position.X, 0.01f);
        Assert.Equal(0.5f, body.Transform.Position.Y, 0.05f);
        Assert.True(Vector3.Transform(Vector3.UnitY, body.Transform.Rotation).Y > 0.999f);
    }

    [Fact]
    public void An_interpolated_body_is_drawn_between_its_last_two_steps_and_stepped_from_where_it_really_is()
    {
        var runtime = WorldWithGround();
        var body = Box(runtime, new Vector3(0f, 10f, 0f), gravity: false);
        body.Interpolate = true;
        body.Velocity = new Vector3(10f, 0f, 0f);
        var drawnAt = new List<float>();
        runtime.Add(new DrawProbe(() => drawnAt.Add(body.Transform.Position.X)));
        var steppedFrom = new List<float>();
        body.SceneObject.AddComponent(new StepProbe(() => steppedFrom.Add(body.Transform.Position.X)));
        runtime.Frames(5);
        var stepped = body.Position.X;

        runtime.Frames(1, dt: 0.01f);

        Assert.Equal(0.5f, runtime.Time.FixedStepFraction, 0.01f);
        Assert.Equal(stepped - 0.1f, drawnAt[^1], 0.01f);
        Assert.Equal(stepped, body.Position.X, 0.001f);

        // The next step's hooks see the body where the physics left it, not where the frame drew it.
        runtime.Frames(1, dt: 0.01f);
        Assert.Equal(stepped, steppedFrom[^1], 0.001f);
    }

    /// <summary>Notes something at each frame's drawing.</summary>
    sealed class DrawProbe(Action note) : ISubsystem
    {
        public FrameSlot Slots => FrameSlot.Render;

        public void RunSlot(FrameSlot slot) => note();
    }

    /// <summary>Notes something at each fixed step's hooks.</summary>
    sealed class StepProbe(Action note) : Behaviour
    {
        protected override void FixedUpdate() => note();
    }

    [Fact]
    public void A_body_in_a_scene_without_a_world_stays_put()
    {
        var runtime = TestRuntime.Create();
        var o = new SceneObject("Showroom car");
        var body = o.AddComponent(new RigidBody());
        o.AddComponent(new BoxCollider());
        runtime.Spawn(o);
        body.AddImpulse(Vector3.UnitX);
        runtime.Frames(10);
        Assert.False(body.IsSimulated);
        Assert.Equal(Vector3.Zero, o.Transform.Position);
    }
}
