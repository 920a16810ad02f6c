using System.Numerics;
using Vexo.Platform.Graphics;

namespace Vexo.Content.Tracks;

/// <summary>Sorts geometry into square areas, one mesh builder each, so a whole track draws in a few dozen meshes
/// and the renderer can skip the areas behind the camera.</summary>
public sealed class MeshChunks(float cellSize)
{
    readonly SortedDictionary<(int X, int Z), MeshBuilder> cells = new();

    /// <summary>The builder for the area holding <paramref name="anchor"/>.</summary>
    public MeshBuilder For(Vector3 anchor)
    {
        var key = ((int)MathF.Floor(anchor.X / cellSize), (int)MathF.Floor(anchor.Z / cellSize));
        if (!cells.TryGetValue(key, out var builder)) cells[key] = builder = new MeshBuilder();
        return builder;
    }

    /// <summary>One mesh per area that received geometry, in a fixed order.</summary>
    public IReadOnlyList<Mesh> Build(string name) =>
        cells.Where(c => c.Value.VertexCount > 0)
            .Select(c => c.Value.Build($"{name} {c.Key.X},{c.Key.Z}"))
            .ToArray();
}
