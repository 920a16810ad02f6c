using Vexo.Content.Tracks;

namespace Vexo.Content.Textures;

/// <summary>Smooth seeded noise in -1..1 that repeats across a texture: random values on a lattice whose columns and
/// rows wrap, so the texture's right edge meets its left and its bottom its top without a seam.</summary>
sealed class TileNoise(int seed)
{
    /// <summary>The noise at (<paramref name="u"/>, <paramref name="v"/>), in texture widths and heights, over a
    /// lattice of <paramref name="cellsAcross"/> by <paramref name="cellsDown"/> cells.</summary>
    public float At(float u, float v, int cellsAcross, int cellsDown)
    {
        float gx = u * cellsAcross, gy = v * cellsDown;
        int ix = (int)MathF.Floor(gx), iy = (int)MathF.Floor(gy);
        float fx = ValueNoise.Smooth(gx - ix), fy = ValueNoise.Smooth(gy - iy);
        float a = ValueNoise.Lerp(Lattice(ix, iy, cellsAcross, cellsDown), Lattice(ix + 1, iy, cellsAcross, cellsDown), fx);
        float b = ValueNoise.Lerp(Lattice(ix, iy + 1, cellsAcross, cellsDown), Lattice(ix + 1, iy + 1, cellsAcross, cellsDown), fx);
        return ValueNoise.Lerp(a, b, fy);
    }

    /// <summary>Octaves of the noise, each twice as fine and half as strong as the one before, summed to -1..1.</summary>
    public float Layers(float u, float v, int cellsAcross, int cellsDown, int octaves)
    {
        float sum = 0f, weight = 1f, total = 0f;
        for (var o = 0; o < octaves; o++)
        {
            sum += weight * At(u, v, cellsAcross << o, cellsDown << o);
            total += weight;
            weight *= 0.5f;
        }
        return sum / total;
    }

    /// <summary>A value in 0..1 fixed for each whole cell: a random pick per tile of a grid.</summary>
    public float Cell(int x, int y) => ValueNoise.Lattice(seed, x, y) * 0.5f + 0.5f;

    float Lattice(int x, int y, int cellsAcross, int cellsDown) =>
        ValueNoise.Lattice(seed, ((x % cellsAcross) + cellsAcross) % cellsAcross, ((y % cellsDown) + cellsDown) % cellsDown);
}
