using System.Numerics;
using Vexo.Platform.Graphics;

namespace Vexo.Content.Tracks;

/// <summary>Builds the ground as flat-shaded low-poly triangles over the track's area and a wide margin, and the
/// band of it beside the road as a collider, so a car thrown over a barrier lands instead of falling for ever.</summary>
public sealed class TerrainMesh
{
    const float Cell = 12f;
    const float Margin = 300f;
    const float ChunkSize = 240f;
    const float ColliderReach = 60f;

    readonly Landscape land;
    readonly Vector3[,] grid;
    readonly float[,] roadDistance;
    readonly int nx, nz;

    public TerrainMesh(Landscape land)
    {
        this.land = land;
        var (min, max) = land.Road.Bounds();
        min -= new Vector2(Margin);
        max += new Vector2(Margin);
        nx = (int)MathF.Ceiling((max.X - min.X) / Cell);
        nz = (int)MathF.Ceiling((max.Y - min.Y) / Cell);
        grid = new Vector3[nx + 1, nz + 1];
        roadDistance = new float[nx + 1, nz + 1];
        // Each point measures its distance to every road section: the columns are sampled side by side.
        Parallel.For(0, nx + 1, i =>
        {
            for (int j = 0; j <= nz; j++)
            {
                float x = min.X + i * Cell, z = min.Y + j * Cell;
                var (height, d) = land.Sample(x, z);
                grid[i, j] = new Vector3(x, height, z);
                roadDistance[i, j] = d;
            }
        });
    }

    public IReadOnlyList<Mesh> BuildVisual(TrackTheme theme)
    {
        var chunks = new MeshChunks(ChunkSize, Textures.GroundTexture.Size);
        ForEachFacet((a, b, c, i, j) =>
        {
            var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            var mid = (a + b + c) / 3f;
            chunks.For(grid[i, j]).Triangle(a, b, c, land.Shade(theme, mid.X, mid.Z, mid.Y, 1f - normal.Y));
        });
        return chunks.Build("Terrain");
    }

    /// <summary>The ground within reach of the road, as one mesh for a fixed collider.</summary>
    public Mesh BuildCollider()
    {
        var b = new MeshBuilder();
        ForEachFacet((a, c, d, i, j) =>
        {
            if (roadDistance[i, j] < ColliderReach) b.Triangle(a, c, d, Color.White);
        });
        return b.Build("Ground Collider");
    }

    /// <summary>Two facets a cell, facing up, the diagonal alternating so the facets don't all lean one way.</summary>
    void ForEachFacet(Action<Vector3, Vector3, Vector3, int, int> facet)
    {
        for (int i = 0; i < nx; i++)
            for (int j = 0; j < nz; j++)
            {
                Vector3 a = grid[i, j], b = grid[i + 1, j], c = grid[i + 1, j + 1], d = grid[i, j + 1];
                if ((i + j) % 2 == 0)
                {
                    facet(a, d, c, i, j);
                    facet(a, c, b, i, j);
                }
                else
                {
                    facet(a, d, b, i, j);
                    facet(b, d, c, i, j);
                }
            }
    }
}
