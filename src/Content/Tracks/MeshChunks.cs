using System.Numerics;
using Vexo.Platform.Graphics;

namespace Vexo.Content.Tracks;

/// <summary>Sorts geometry into square areas, one mesh builder each, so a whole track draws in a few dozen meshes
/// and the renderer can skip the areas behind the camera. Geometry also goes by density tier (see
/// <see cref="Tier"/>), so the thinner qualities can leave whole tiers out.</summary>
public sealed class MeshChunks(float cellSize)
{
    readonly SortedDictionary<(int Tier, int X, int Z), MeshBuilder> cells = new();

    /// <summary>The density tier of the geometry added now: 0 is always drawn, higher tiers only at higher qualities.</summary>
    public int Tier { get; set; }

    /// <summary>The builder for the area holding <paramref name="anchor"/>, in the current tier.</summary>
    public MeshBuilder For(Vector3 anchor)
    {
        var key = (Tier, (int)MathF.Floor(anchor.X / cellSize), (int)MathF.Floor(anchor.Z / cellSize));
        if (!cells.TryGetValue(key, out var builder)) cells[key] = builder = new MeshBuilder();
        return builder;
    }

    /// <summary>One mesh per area and tier that received geometry, in a fixed order.</summary>
    public IReadOnlyList<Mesh> Build(string name) => Build(name, c => true);

    /// <summary>One mesh per area of one tier.</summary>
    public IReadOnlyList<Mesh> Build(string name, int tier) => Build(tier == 0 ? name : $"{name} {tier}", c => c.Tier == tier);

    IReadOnlyList<Mesh> Build(string name, Func<(int Tier, int X, int Z), bool> which) =>
        cells.Where(c => c.Value.VertexCount > 0 && which(c.Key))
            .Select(c => c.Value.Build($"{name} {c.Key.X},{c.Key.Z}"))
            .ToArray();
}
