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
        float fx = Smooth(gx - ix), fy = Smooth(gy - iy);
        float a = Lerp(Lattice(ix, iy, cellsAcross, cellsDown), Lattice(ix + 1, iy, cellsAcross, cellsDown), fx);
        float b = Lerp(Lattice(ix, iy + 1, cellsAcross, cellsDown), Lattice(ix + 1, iy + 1, cellsAcross, cellsDown), fx);
        return Lerp(a, b, fy);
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
    public float Cell(int x, int y) => Lattice(x, y, int.MaxValue, int.MaxValue) * 0.5f + 0.5f;

    float Lattice(int x, int y, int cellsAcross, int cellsDown)
    {
        x = ((x % cellsAcross) + cellsAcross) % cellsAcross;
        y = ((y % cellsDown) + cellsDown) % cellsDown;
        unchecked
        {
            uint h = (uint)seed * 0x9E3779B1u ^ (uint)x * 0x85EBCA6Bu ^ (uint)y * 0xC2B2AE35u;
            h ^= h >> 15;
            h *= 0x2C1B3C6Du;
            h ^= h >> 12;
            h *= 0x297A2D39u;
            h ^= h >> 15;
            return h / (float)uint.MaxValue * 2f - 1f;
        }
    }

    static float Smooth(float t) => t * t * (3f - 2f * t);

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
