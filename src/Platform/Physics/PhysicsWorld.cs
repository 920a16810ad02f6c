using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Vexo.Platform.Core;

namespace Vexo.Platform.Physics;

/// <summary>The physics world of a scene: while its object lives it is the runtime's current world (see
/// <see cref="PhysicsWorlds"/>), stepped at the fixed step after the physics hooks; bodies and colliders find it
/// through the runtime.</summary>
/// <remarks>Units are metres, kilograms and seconds. Steps run on the main thread, single-threaded (faster than the
/// worker pool at a few dozen bodies, and the same inputs give the same results).</remarks>
public sealed class PhysicsWorld : Component
{
    // Metres a ray's own box is widened by before the exact bounds test.
    const float RaySlack = 1e-3f;

    readonly World world = new();
    readonly TriggerFilter triggers;
    readonly List<RigidBody> bodies = new();
    readonly List<Collider> statics = new();
    readonly DynamicTree.RayCastFilterPre rayFilter;
    // The step's trigger entries, copied before they are delivered: a handler may change the scene.
    readonly List<(RigidBody Body, Collider Trigger)> delivering = new(TriggerFilter.ExpectedPairs);
    Jitter2.Dynamics.RigidBody? rayIgnored;

    public PhysicsWorld()
    {
        triggers = new TriggerFilter(world.NarrowPhaseFilter ?? new TriangleEdgeCollisionFilter());
        world.NarrowPhaseFilter = triggers;
        world.AllowDeactivation = false;
        world.Gravity = new JVector(0f, -9.81f, 0f);
        // Cars ride on their wheel rays; solid contacts are brief knocks, which few iterations settle.
        world.SolverIterations = (4, 1);
        // The default solver's order follows object hashes, which differ from run to run; races must replay exactly.
        world.SolveMode = SolveMode.Deterministic;
        rayFilter = AcceptsRay;
        world.BroadPhaseFilter = triggers;
        // Fixed shapes overlap each other everywhere (road, kerbs, barriers, gates); those pairs can never touch,
        // but kept in the pair set they would cost the narrow phase every step.
        // Nor can a phantom touch anything but the fixed world.
        world.DynamicTree.Filter = static (a, b) => !(IsFixed(a) && IsFixed(b)) && !PhantomApart(a, b) && World.DefaultDynamicTreeFilter(a, b);
        PrepareDeepContacts();
    }

    public Vector3 Gravity
    {
        get => world.Gravity;
        set => world.Gravity = value;
    }

    /// <summary>Bodies taking part in the simulation.</summary>
    public int BodyCount => bodies.Count;

    /// <summary>The world of the runtime's running scene, if it has one.</summary>
    public static PhysicsWorld? Find(Runtime runtime) => runtime.Get<PhysicsWorlds>().Current;

    protected override void Awake()
    {
        var worlds = Runtime.Get<PhysicsWorlds>();
        if (worlds.Current != null && worlds.Current != this)
            Log.Warning($"A second physics world on '{SceneObject.Name}' replaces the scene's first one");
        worlds.Current = this;
    }

    protected override void OnDestroy()
    {
        if (SceneObject.Runtime?.Get<PhysicsWorlds>() is { } worlds && worlds.Current == this) worlds.Current = null;
        // The world's memory goes with it: nothing may touch its bodies after this.
        foreach (var body in bodies.ToArray()) body.ForgetWorld();
        foreach (var collider in statics) collider.staticBody = null;
        bodies.Clear();
        statics.Clear();
        world.Dispose();
    }

    /// <summary>Advances the world: game-side moves and pushes go in, the step runs, poses come back out, and the
    /// bodies that entered triggers are told.</summary>
    public void Step(float deltaSeconds)
    {
        for (var i = 0; i < bodies.Count; i++) bodies[i].BeforeStep(deltaSeconds);
        triggers.BeginStep();
        world.Step(deltaSeconds, multiThread: false);
        for (var i = 0; i < bodies.Count; i++) bodies[i].AfterStep();
        DeliverTriggerEnters();
    }

    /// <summary>Puts every body drawn between its steps back where its last step left it.</summary>
    internal void RestorePoses()
    {
        for (var i = 0; i < bodies.Count; i++) bodies[i].RestorePose();
    }

    /// <summary>The nearest hit along a ray of unit <paramref name="direction"/> within <paramref name="maxDistance"/>,
    /// passing through triggers and through <paramref name="ignore"/> (the caster's own body).</summary>
    public bool RayCast(Vector3 origin, Vector3 direction, float maxDistance, out RayHit hit, RigidBody? ignore = null)
    {
        rayIgnored = ignore?.body;
        var found = world.DynamicTree.RayCast(origin, direction, maxDistance, rayFilter, null, out var proxy, out var normal, out var lambda);
        rayIgnored = null;
        if (!found || proxy is not RigidBodyShape shape)
        {
            hit = default;
            return false;
        }
        var tag = shape.RigidBody.Tag;
        hit = new RayHit(origin + direction * lambda, normal, lambda, tag as RigidBody, tag as Collider);
        return true;
    }

    /// <summary>A probe for one body's short rays (a car's wheels), which reuses what it found near them for a few steps.</summary>
    public GroundProbe CreateProbe() => new(this);

    /// <summary>Adds to <paramref name="found"/> every shape a ray may stop at whose bounds touch <paramref name="box"/>:
    /// no triggers, nothing of <paramref name="ignore"/>.</summary>
    internal void GatherRayTargets(in JBoundingBox box, RigidBody? ignore, List<RayTarget> found)
    {
        var sink = new RayTargetSink { Found = found, Ignored = ignore?.body, PhantomCaster = ignore is { IsPhantom: true } };
        world.DynamicTree.Query(ref sink, in box);
    }

    /// <summary>The nearest hit of a ray among shapes from <see cref="GatherRayTargets"/>.</summary>
    internal static bool RayCastAmong(List<RayTarget> candidates, Vector3 origin, Vector3 direction, float maxDistance, out RayHit hit)
    {
        hit = default;
        var best = maxDistance;
        JVector from = origin, ray = direction, reach = direction * maxDistance;
        // Most shapes near a short ray lie beside it: a plain overlap with the ray's own box, a little widened so it
        // never turns away what the exact test below would take, settles those cheaply.
        var end = origin + direction * maxDistance;
        var low = Vector3.Min(origin, end) - new Vector3(RaySlack);
        var high = Vector3.Max(origin, end) + new Vector3(RaySlack);
        foreach (ref readonly var target in CollectionsMarshal.AsSpan(candidates))
        {
            var bounds = target.Bounds;
            if (bounds.Max.X < low.X || bounds.Min.X > high.X || bounds.Max.Y < low.Y || bounds.Min.Y > high.Y
                || bounds.Max.Z < low.Z || bounds.Min.Z > high.Z || !bounds.SegmentIntersect(from, reach)
                || target.SurelyMisses(origin, direction)) continue;
            var shape = target.Shape;
            if (!shape.RayCast(from, ray, out var normal, out var lambda) || lambda >= best) continue;
            best = lambda;
            var tag = shape.RigidBody.Tag;
            hit = new RayHit(origin + direction * lambda, normal, lambda, tag as RigidBody, tag as Collider);
        }
        return best < maxDistance;
    }

    internal Jitter2.Dynamics.RigidBody CreateBody(RigidBody owner)
    {
        var body = world.CreateRigidBody();
        body.Tag = owner;
        bodies.Add(owner);
        return body;
    }

    internal void RemoveBody(RigidBody owner, Jitter2.Dynamics.RigidBody body)
    {
        bodies.Remove(owner);
        world.Remove(body);
    }

    internal void AddStatic(Collider collider)
    {
        var shapes = collider.BuildShapes(null, Vector3.Zero).ToList();
        if (shapes.Count == 0) return;
        var body = world.CreateRigidBody();
        body.Tag = collider;
        body.MotionType = MotionType.Static;
        body.AddShapes(shapes, MassInertiaUpdateMode.Preserve);
        // Fixed shapes never move: taking them off the tree's active list spares the broad phase a bounds update
        // of every road triangle at every step. Moving shapes still find them.
        foreach (var shape in shapes) world.DynamicTree.DeactivateProxy(shape);
        body.Friction = collider.Friction;
        body.Restitution = Math.Clamp(collider.Restitution, 0f, 1f);
        collider.staticBody = body;
        statics.Add(collider);
        if (collider is BoxCollider { IsTrigger: true } box)
            box.TriggerBox = new OrientedBox(box.Transform.TransformPoint(box.Center), box.Transform.Rotation, box.Size * 0.5f);
    }

    internal void RemoveStatic(Collider collider)
    {
        if (collider.staticBody == null) return;
        world.Remove(collider.staticBody);
        collider.staticBody = null;
        statics.Remove(collider);
    }

    /// <summary>The library's solver for deep contacts keeps its working memory per thread and makes it at the first
    /// one (36 KB): one throwaway contact on the thread that builds the world makes it now rather than mid-race.</summary>
    static void PrepareDeepContacts()
    {
        var box = new BoxShape(1f);
        NarrowPhase.Collision(box, box, JQuaternion.Identity, JVector.Zero, out _, out _, out _, out _);
    }

    static bool IsFixed(IDynamicTreeProxy proxy) => proxy is RigidBodyShape { RigidBody.MotionType: MotionType.Static };

    static bool IsPhantom(Jitter2.Dynamics.RigidBody body) => body.Tag is RigidBody { IsPhantom: true };

    /// <summary>A phantom and another body that moves: the pair never meets.</summary>
    static bool PhantomApart(IDynamicTreeProxy a, IDynamicTreeProxy b) =>
        a is RigidBodyShape sa && b is RigidBodyShape sb && sa.RigidBody.MotionType != MotionType.Static && sb.RigidBody.MotionType != MotionType.Static
        && (IsPhantom(sa.RigidBody) || IsPhantom(sb.RigidBody));

    /// <summary>Whether a ray cast by a phantom (or not) may stop at <paramref name="body"/>: a phantom's rays see only
    /// the fixed world, and no one else's ray sees a phantom.</summary>
    internal static bool RaySees(bool phantomCaster, Jitter2.Dynamics.RigidBody body) =>
        phantomCaster ? body.MotionType == MotionType.Static : !IsPhantom(body);

    bool AcceptsRay(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && shape.RigidBody != rayIgnored && shape.RigidBody.Tag is not Collider { IsTrigger: true }
        && RaySees(rayIgnored?.Tag is RigidBody { IsPhantom: true }, shape.RigidBody);

    void DeliverTriggerEnters()
    {
        var entered = triggers.Entered;
        if (entered.Count == 0) return;
        var runtime = Runtime;
        delivering.Clear();
        delivering.AddRange(entered);
        foreach (var (body, trigger) in delivering)
        {
            if (body.IsDestroyed || trigger.IsDestroyed) continue;
            runtime.SendTriggerEnter(body.SceneObject, trigger.SceneObject);
            runtime.SendTriggerEnter(trigger.SceneObject, body.SceneObject);
        }
    }
}
