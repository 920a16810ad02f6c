using System.Numerics;
using Vexo.Platform.Graphics;

namespace Vexo.Content.Tracks;

/// <summary>Builds the ground as flat-shaded low-poly triangles over the track's area and a wide margin.</summary>
public static class TerrainMesh
{
    const float Cell = 12f;
    const float Margin = 300f;
    const float ChunkSize = 240f;

    public static IReadOnlyList<Mesh> Build(Landscape land, TrackTheme theme)
    {
        var (min, max) = land.Road.Bounds();
        min -= new Vector2(Margin);
        max += new Vector2(Margin);
        int nx = (int)MathF.Ceiling((max.X - min.X) / Cell), nz = (int)MathF.Ceiling((max.Y - min.Y) / Cell);
        var grid = new Vector3[nx + 1, nz + 1];
        for (int i = 0; i <= nx; i++)
            for (int j = 0; j <= nz; j++)
            {
                float x = min.X + i * Cell, z = min.Y + j * Cell;
                grid[i, j] = new Vector3(x, land.Height(x, z), z);
            }

        var chunks = new MeshChunks(ChunkSize);
        for (int i = 0; i < nx; i++)
            for (int j = 0; j < nz; j++)
            {
                Vector3 a = grid[i, j], b = grid[i + 1, j], c = grid[i + 1, j + 1], d = grid[i, j + 1];
                var builder = chunks.For(a);
                // Alternate the diagonal so the facets don't all lean one way.
                if ((i + j) % 2 == 0)
                {
                    Facet(builder, land, theme, a, d, c);
                    Facet(builder, land, theme, a, c, b);
                }
                else
                {
                    Facet(builder, land, theme, a, d, b);
                    Facet(builder, land, theme, b, d, c);
                }
            }
        return chunks.Build("Terrain");
    }

    static void Facet(MeshBuilder builder, Landscape land, TrackTheme theme, Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        var mid = (a + b + c) / 3f;
        builder.Triangle(a, b, c, land.Shade(theme, mid.X, mid.Z, mid.Y, 1f - normal.Y));
    }
}
