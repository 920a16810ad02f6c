namespace Vexo.Content.Tracks;

/// <summary>Smooth seeded 2D noise in -1..1: random values on a square lattice, blended with a smoothstep.
/// The same seed always gives the same landscape.</summary>
public sealed class ValueNoise(int seed)
{
    public float At(float x, float z, float cellSize)
    {
        float gx = x / cellSize, gz = z / cellSize;
        int ix = (int)MathF.Floor(gx), iz = (int)MathF.Floor(gz);
        float fx = Smooth(gx - ix), fz = Smooth(gz - iz);
        float a = Lerp(Lattice(ix, iz), Lattice(ix + 1, iz), fx);
        float b = Lerp(Lattice(ix, iz + 1), Lattice(ix + 1, iz + 1), fx);
        return Lerp(a, b, fz);
    }

    /// <summary>Two octaves: broad swells with a finer ripple on top.</summary>
    public float Hills(float x, float z, float cellSize) => 0.7f * At(x, z, cellSize) + 0.3f * At(x, z, cellSize * 0.37f);

    float Lattice(int x, int z) => Lattice(seed, x, z);

    /// <summary>The random value of a seed at a lattice point, in -1..1.</summary>
    internal static float Lattice(int seed, int x, int z)
    {
        unchecked
        {
            uint h = (uint)seed * 0x9E3779B1u ^ (uint)x * 0x85EBCA6Bu ^ (uint)z * 0xC2B2AE35u;
            h ^= h >> 15;
            h *= 0x2C1B3C6Du;
            h ^= h >> 12;
            h *= 0x297A2D39u;
            h ^= h >> 15;
            return h / (float)uint.MaxValue * 2f - 1f;
        }
    }

    internal static float Smooth(float t) => t * t * (3f - 2f * t);

    internal static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
