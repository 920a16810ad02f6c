using System.Numerics;

namespace Vexo.Platform.Graphics;

/// <summary>A fixed number of particles of one kind. Emitting into a full pool reuses the slot of an old particle
/// instead of growing, so the pool never allocates after it is made.</summary>
public sealed class ParticlePool
{
    readonly Particle[] particles;
    int reuse;

    /// <param name="capacity">The most particles alive at once.</param>
    /// <param name="gravity">Metres per second squared, pulling down (negative floats up).</param>
    /// <param name="drag">Share of the velocity lost per second.</param>
    public ParticlePool(int capacity, float gravity, float drag)
    {
        particles = new Particle[capacity];
        Gravity = gravity;
        Drag = drag;
    }

    public int Capacity => particles.Length;
    public int Count { get; private set; }
    public float Gravity { get; }
    public float Drag { get; }

    /// <summary>The live particles, in no particular order.</summary>
    public ReadOnlySpan<Particle> Live => particles.AsSpan(0, Count);

    public void Emit(in Particle particle)
    {
        if (Count < particles.Length)
        {
            particles[Count++] = particle;
            return;
        }
        // Full: the slots turn over in order, which after the first round lands on the older particles.
        particles[reuse] = particle;
        reuse = (reuse + 1) % particles.Length;
    }

    /// <summary>Ages and moves every particle by <paramref name="dt"/> seconds; the dead go.</summary>
    public void Step(float dt)
    {
        var keep = MathF.Max(0f, 1f - Drag * dt);
        var fall = new Vector3(0f, -Gravity * dt, 0f);
        for (var i = 0; i < Count;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                particles[i] = particles[--Count];
                continue;
            }
            p.Velocity = p.Velocity * keep + fall;
            p.Position += p.Velocity * dt;
            i++;
        }
        if (reuse >= Count) reuse = 0;
    }

    public void Clear() => Count = 0;
}
