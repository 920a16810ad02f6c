using System.Numerics;

namespace Vexo.Platform.Graphics;

/// <summary>One live particle: where it is and goes, how big it starts and ends, its colour, and its age of its life.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Life;
    public float StartSize;
    public float EndSize;
    public Color Color;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float Progress => Life > 0f ? Math.Clamp(Age / Life, 0f, 1f) : 1f;

    public readonly float Size => StartSize + (EndSize - StartSize) * Progress;

    /// <summary>The colour's opacity faded out over the particle's life.</summary>
    public readonly byte Alpha => (byte)(Color.A * (1f - Progress));
}
