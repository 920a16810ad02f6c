using Jitter2.Collision;
using Jitter2.DataStructures;

namespace Vexo.Platform.Physics;

/// <summary>Collects what a tree query finds into a list the caller keeps, so a query allocates nothing.</summary>
struct ProxySink : ISink<IDynamicTreeProxy>
{
    public List<IDynamicTreeProxy> Found;

    public void Add(in IDynamicTreeProxy item) => Found.Add(item);
}
