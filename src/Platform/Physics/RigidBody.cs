using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Vexo.Platform.Core;

namespace Vexo.Platform.Physics;

/// <summary>A simulated body on a scene object: it takes the colliders at and below its object, moves the object
/// after every physics step, and follows the object when game code moves it (keeping its velocity).</summary>
/// <remarks>Forces, torques and accelerations added between steps act over the next step; impulses change the
/// velocity at once. Without a physics world in the scene the body stays where it is, and says so once. Its motion
/// can be written down and taken up again, bit for bit, in the partial file beside this one.</remarks>
public sealed partial class RigidBody : Component
{
    float mass = 1f;
    Vector3 centerOfMass;
    bool isKinematic;
    bool useGravity = true;

    internal Jitter2.Dynamics.RigidBody? body;
    PhysicsWorld? world;
    int syncedVersion = -1;
    Vector3 pendingVelocity, pendingAngularVelocity;
    Vector3 force, torque, acceleration;
    Vector3 inverseInertia;
    (Vector3 Position, Quaternion Rotation) lastPose, pose;
    bool toldNoWorld;

    /// <summary>Mass in kilograms.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = value > 0f && float.IsFinite(value) ? value : 1f;
            if (body != null) UpdateMass();
        }
    }

    /// <summary>The centre of mass in the object's local space; a low one keeps a car on its wheels.</summary>
    public Vector3 CenterOfMass
    {
        get => centerOfMass;
        set
        {
            centerOfMass = value;
            if (body != null) Rebuild();
        }
    }

    /// <summary>A kinematic body is moved only by its object and pushes others without being pushed.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            isKinematic = value;
            if (body != null) body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (body != null) body.AffectedByGravity = value;
        }
    }

    /// <summary>A phantom meets only the fixed world: it passes through every other body, they through it, and
    /// neither's rays see the other, so it moves exactly as it would alone (a ghost car). Set before it enters a world.</summary>
    public bool IsPhantom { get; set; }

    /// <summary>True when game code has moved the object since the last step: the next step takes the body there.</summary>
    public bool WasMoved => body != null && Transform.Version != syncedVersion;

    /// <summary>Share of the velocity lost at each step, 0 to 1; 0 leaves slowing to drag forces.</summary>
    public float LinearDamping { get; set; }

    /// <summary>Share of the spin lost at each step, 0 to 1.</summary>
    public float AngularDamping { get; set; } = 0.01f;

    /// <summary>Friction of the body's surfaces against what it touches.</summary>
    public float Friction { get; set; } = 0.2f;

    /// <summary>Draws the body between its last two steps, for a smooth picture when frames and physics steps don't
    /// line up; its object then trails the body by up to one step from the frame hooks until the frame is drawn, and
    /// stands where the body is again for the next fixed steps. Read <see cref="Position"/> and
    /// <see cref="Rotation"/> for where the body really is in a frame hook.</summary>
    public bool Interpolate { get; set; }

    /// <summary>Where the body puts its object's origin after the last step (or where game code moved it since).</summary>
    public Vector3 Position => body == null || Transform.Version != syncedVersion ? Transform.Position : pose.Position;

    /// <summary>The object's turn after the last step (or as game code set it since).</summary>
    public Quaternion Rotation => body == null || Transform.Version != syncedVersion ? Transform.Rotation : pose.Rotation;

    /// <summary>True while the body takes part in a physics world.</summary>
    public bool IsSimulated => body != null;

    /// <summary>World-space velocity of the centre of mass, in metres per second.</summary>
    public Vector3 Velocity
    {
        get => body != null ? (Vector3)body.Velocity : pendingVelocity;
        set
        {
            if (body != null) body.Velocity = value;
            else pendingVelocity = value;
        }
    }

    /// <summary>World-space angular velocity, in radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => body != null ? (Vector3)body.AngularVelocity : pendingAngularVelocity;
        set
        {
            if (body != null) body.AngularVelocity = value;
            else pendingAngularVelocity = value;
        }
    }

    /// <summary>False once the body's pose or motion holds a number that is not finite (NaN or infinity): from there
    /// the simulation can only carry the bad numbers on, so the body must be put somewhere sound.</summary>
    public bool IsFinite => Finite(Position) && Finite(Velocity) && Finite(AngularVelocity) && Finite(Rotation);

    /// <summary>The centre of mass in world space.</summary>
    public Vector3 WorldCenterOfMass => body != null ? (Vector3)body.Position : Transform.TransformPoint(centerOfMass);

    protected override void OnEnable() => TryEnterWorld();

    // The world may wake after this body in the same scene.
    protected override void Start() => TryEnterWorld();

    protected override void Update()
    {
        // A move by game code since the last step wins over the in-between pose.
        if (!Interpolate || body == null || Transform.Version != syncedVersion) return;
        var t = Runtime.Time.FixedStepFraction;
        Transform.Rotation = Quaternion.Slerp(lastPose.Rotation, pose.Rotation, t);
        Transform.Position = Vector3.Lerp(lastPose.Position, pose.Position, t);
        syncedVersion = Transform.Version;
    }

    protected override void OnDisable() => LeaveWorld();

    // A copy starts outside any world, however far the original had got.
    protected override void OnCloned(Component original)
    {
        body = null;
        world = null;
        syncedVersion = -1;
        toldNoWorld = false;
        force = torque = acceleration = Vector3.Zero;
    }

    /// <summary>Adds a force in newtons at the centre of mass, acting over the next step.</summary>
    public void AddForce(Vector3 newtons) => force += newtons;

    /// <summary>Adds a force in newtons at a world point, acting over the next step.</summary>
    public void AddForceAtPosition(Vector3 newtons, Vector3 worldPoint)
    {
        force += newtons;
        torque += Vector3.Cross(worldPoint - WorldCenterOfMass, newtons);
    }

    /// <summary>Adds a world-space torque in newton-metres, acting over the next step.</summary>
    public void AddTorque(Vector3 newtonMetres) => torque += newtonMetres;

    /// <summary>Adds an acceleration in metres per second squared, whatever the mass, acting over the next step.</summary>
    public void AddAcceleration(Vector3 metresPerSecondSquared) => acceleration += metresPerSecondSquared;

    /// <summary>Changes the velocity at once by <paramref name="newtonSeconds"/> divided by the mass.</summary>
    public void AddImpulse(Vector3 newtonSeconds)
    {
        if (body == null || isKinematic) return;
        JVector j = newtonSeconds;
        body.ApplyImpulse(j);
    }

    /// <summary>An impulse at a world point: it changes the velocity and the spin at once.</summary>
    public void AddImpulseAtPosition(Vector3 newtonSeconds, Vector3 worldPoint)
    {
        if (body == null || isKinematic) return;
        JVector j = newtonSeconds, p = worldPoint;
        body.ApplyImpulse(j, p);
    }

    /// <summary>Stops the body dead: no velocity or spin, and the pushes added for the next step dropped. A body whose
    /// numbers have gone bad starts afresh in its world, at its object's pose.</summary>
    public void Stop()
    {
        // Bad numbers spread into the library's own working data (the body's contacts, its inertia in world space),
        // out of reach: only a new body is sure to be clean.
        if (body != null && !(Finite(body.Position) && Finite(body.Orientation) && Finite(body.Velocity) && Finite(body.AngularVelocity)))
        {
            LeaveWorld();
            TryEnterWorld();
        }
        Velocity = AngularVelocity = Vector3.Zero;
        force = torque = acceleration = Vector3.Zero;
    }

    /// <summary>How many seconds before the end of the last step the body's bounds first touched a fixed box trigger,
    /// had it kept the last step's motion: 0 when it only touched at the end, up to a few steps (the world reports a
    /// trigger a step after the overlap begins). A race times a car's pass through a gate by it, finer than the step.</summary>
    public float SecondsInside(Collider trigger)
    {
        if (body == null || trigger is not BoxCollider { TriggerBox: { } box }) return 0f;
        var bounds = Bounds();
        if (!box.Overlaps(bounds)) return 0f;
        var moved = (pose.Position - lastPose.Position) * LookBackSteps;
        return (1f - box.EntryShare(bounds, moved)) * LookBackSteps * GameTime.FixedDeltaTime;
    }

    /// <summary>How many steps back <see cref="SecondsInside"/> looks for the moment of entry.</summary>
    const int LookBackSteps = 3;

    /// <summary>The world-space velocity of a world point fixed to the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    /// <summary>The contact points the last step solved for this body (none outside a world).</summary>
    public SolvedContacts SolvedContacts() => new(body);

    /// <summary>Takes the object's pose if game code moved it, then turns the pending pushes into velocity.</summary>
    internal void BeforeStep(float dt)
    {
        var b = body!;
        if (Transform.Version != syncedVersion)
        {
            b.Position = Transform.TransformPoint(centerOfMass);
            b.Orientation = Transform.Rotation;
            lastPose = pose = (Transform.Position, Transform.Rotation);
        }
        if (isKinematic)
        {
            force = torque = acceleration = Vector3.Zero;
            return;
        }
        if (force != Vector3.Zero || acceleration != Vector3.Zero)
            b.Velocity = (Vector3)b.Velocity + (force / mass + acceleration) * dt;
        if (torque != Vector3.Zero)
            b.AngularVelocity = (Vector3)b.AngularVelocity + ApplyInverseInertia(torque) * dt;
        force = torque = acceleration = Vector3.Zero;
    }

    /// <summary>Moves the object to where the step left the body.</summary>
    internal void AfterStep()
    {
        var b = body!;
        Quaternion rotation = b.Orientation;
        lastPose = pose;
        pose = ((Vector3)b.Position - Vector3.Transform(centerOfMass, rotation), rotation);
        Transform.Rotation = pose.Rotation;
        Transform.Position = pose.Position;
        syncedVersion = Transform.Version;
    }

    /// <summary>Undoes the frame's in-between pose, unless game code has moved the object since.</summary>
    internal void RestorePose()
    {
        if (!Interpolate || body == null || Transform.Version != syncedVersion) return;
        Transform.Rotation = pose.Rotation;
        Transform.Position = pose.Position;
        syncedVersion = Transform.Version;
    }

    /// <summary>Lets go of a world that is going away, keeping the velocity for a later one.</summary>
    internal void ForgetWorld()
    {
        if (body == null) return;
        pendingVelocity = body.Velocity;
        pendingAngularVelocity = body.AngularVelocity;
        body = null;
        world = null;
        syncedVersion = -1;
    }

    void TryEnterWorld()
    {
        if (body != null) return;
        world = PhysicsWorld.Find(Runtime);
        if (world == null)
        {
            if (toldNoWorld) return;
            toldNoWorld = true;
            Log.Debug($"'{SceneObject.Name}' has a rigid body but its scene has no physics world; it stays still");
            return;
        }
        body = world.CreateBody(this);
        Rebuild();
        body.Velocity = pendingVelocity;
        body.AngularVelocity = pendingAngularVelocity;
    }

    void LeaveWorld()
    {
        if (body == null) return;
        var (from, leaving) = (world!, body);
        ForgetWorld();
        from.RemoveBody(this, leaving);
    }

    void Rebuild()
    {
        var b = body!;
        b.ClearShapes(MassInertiaUpdateMode.Preserve);
        var shapes = new List<Jitter2.Collision.Shapes.RigidBodyShape>();
        foreach (var collider in SceneObject.GetComponentsInChildren<Collider>())
            if (!collider.IsTrigger && collider.AttachedBody == this) shapes.AddRange(collider.BuildShapes(Transform, centerOfMass));
        if (shapes.Count > 0) b.AddShapes(shapes, MassInertiaUpdateMode.Preserve);
        b.Friction = Friction;
        b.AffectedByGravity = useGravity;
        b.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        b.Damping = (Math.Clamp(LinearDamping, 0f, 1f), Math.Clamp(AngularDamping, 0f, 1f));
        b.Position = Transform.TransformPoint(centerOfMass);
        b.Orientation = Transform.Rotation;
        lastPose = pose = (Transform.Position, Transform.Rotation);
        syncedVersion = Transform.Version;
        UpdateMass();
    }

    /// <summary>The bounds of the body's shapes in the world after the last step.</summary>
    JBoundingBox Bounds()
    {
        var shapes = body!.Shapes;
        if (shapes.Count == 0) return new JBoundingBox(body.Position, body.Position);
        var bounds = shapes[0].WorldBoundingBox;
        for (var i = 1; i < shapes.Count; i++) JBoundingBox.CreateMerged(bounds, shapes[i].WorldBoundingBox, out bounds);
        return bounds;
    }

    /// <summary>Mass and inertia of a solid box filling the shapes' bounds around the centre of mass.</summary>
    void UpdateMass()
    {
        var b = body!;
        var min = new Vector3(-0.5f);
        var max = new Vector3(0.5f);
        if (b.Shapes.Count > 0)
        {
            min = new Vector3(float.MaxValue);
            max = new Vector3(float.MinValue);
            foreach (var shape in b.Shapes)
            {
                var orientation = JQuaternion.Identity;
                var origin = JVector.Zero;
                shape.CalculateBoundingBox(orientation, origin, out var box);
                min = Vector3.Min(min, box.Min);
                max = Vector3.Max(max, box.Max);
            }
        }
        var size = max - min;
        var c = (min + max) * 0.5f;
        var diagonal = new Vector3(
            mass * ((size.Y * size.Y + size.Z * size.Z) / 12f + c.Y * c.Y + c.Z * c.Z),
            mass * ((size.X * size.X + size.Z * size.Z) / 12f + c.X * c.X + c.Z * c.Z),
            mass * ((size.X * size.X + size.Y * size.Y) / 12f + c.X * c.X + c.Y * c.Y));
        diagonal = Vector3.Max(diagonal, new Vector3(1e-3f * mass));
        inverseInertia = Vector3.One / diagonal;
        var inertia = new JSymmetricMatrix(diagonal.X, 0, 0, diagonal.Y, 0, diagonal.Z);
        b.SetMassInertia(inertia, mass, setAsInverse: false);
    }

    static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    static bool Finite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    Vector3 ApplyInverseInertia(Vector3 worldVector)
    {
        Quaternion rotation = body!.Orientation;
        var local = Vector3.Transform(worldVector, Quaternion.Inverse(rotation));
        return Vector3.Transform(local * inverseInertia, rotation);
    }
}
