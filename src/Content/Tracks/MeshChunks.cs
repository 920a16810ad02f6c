using System.Numerics;
using Vexo.Platform.Graphics;

namespace Vexo.Content.Tracks;

/// <summary>Sorts geometry into square areas, one mesh builder each, so a whole track draws in a few dozen meshes
/// and the renderer can skip the areas behind the camera. Geometry also goes by density tier (see
/// <see cref="Tier"/>), so each quality preset gets its own meshes, one per area, holding the tiers it shows.</summary>
/// <param name="textureFromAbove">When given, the geometry wears a texture laid from above, one every this many metres.</param>
public sealed class MeshChunks(float cellSize, float? textureFromAbove = null)
{
    readonly SortedDictionary<(int Tier, int X, int Z), MeshBuilder> cells = new();

    /// <summary>The density tier of the geometry added now: 0 is always drawn, higher tiers only at higher qualities.</summary>
    public int Tier { get; set; }

    /// <summary>The builder for the area holding <paramref name="anchor"/>, in the current tier.</summary>
    public MeshBuilder For(Vector3 anchor)
    {
        var key = (Tier, (int)MathF.Floor(anchor.X / cellSize), (int)MathF.Floor(anchor.Z / cellSize));
        if (!cells.TryGetValue(key, out var builder)) cells[key] = builder = new MeshBuilder { TextureFromAbove = textureFromAbove };
        return builder;
    }

    /// <summary>One mesh per area and tier that received geometry, in a fixed order.</summary>
    public IReadOnlyList<Mesh> Build(string name) =>
        cells.Where(c => c.Value.VertexCount > 0)
            .Select(c => c.Value.Build($"{name} {c.Key.X},{c.Key.Z}"))
            .ToArray();

    /// <summary>One mesh per area, holding the tiers up to <paramref name="topTier"/>.</summary>
    public IReadOnlyList<Mesh> Build(string name, int topTier) =>
        cells.Where(c => c.Key.Tier <= topTier && c.Value.VertexCount > 0)
            .GroupBy(c => (c.Key.X, c.Key.Z))
            .Select(area => Merge($"{name} {area.Key.X},{area.Key.Z}", area.Select(c => c.Value.Build(name)).ToList()))
            .ToArray();

    /// <summary>One mesh of several, their triangles kept as they were.</summary>
    static Mesh Merge(string name, IReadOnlyList<Mesh> parts)
    {
        var indices = new List<int>();
        var offset = 0;
        foreach (var part in parts)
        {
            foreach (var i in part.Indices) indices.Add(i + offset);
            offset += part.Positions.Length;
        }
        var texCoords = parts.Any(p => p.TexCoords != null)
            ? parts.SelectMany(p => p.TexCoords ?? new Vector2[p.Positions.Length]).ToArray()
            : null;
        return new Mesh(name, parts.SelectMany(p => p.Positions).ToArray(), parts.SelectMany(p => p.Normals).ToArray(),
            parts.SelectMany(p => p.Colors).ToArray(), indices.ToArray(), texCoords);
    }
}
