using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;

namespace Vexo.Platform.Physics;

/// <summary>Collects from a tree query the shapes a ray may stop at (no triggers, nothing of the ignored body, and
/// between a phantom and the rest only the fixed world) into a list the caller keeps, so a query allocates nothing and
/// later casts need not sort them out again.</summary>
struct RayTargetSink : ISink<IDynamicTreeProxy>
{
    public List<RayTarget> Found;
    public Jitter2.Dynamics.RigidBody? Ignored;
    public bool PhantomCaster;

    public void Add(in IDynamicTreeProxy item)
    {
        if (item is RigidBodyShape shape && shape.RigidBody != Ignored && shape.RigidBody.Tag is not Collider { IsTrigger: true }
            && PhysicsWorld.RaySees(PhantomCaster, shape.RigidBody))
            Found.Add(new RayTarget(shape));
    }
}
