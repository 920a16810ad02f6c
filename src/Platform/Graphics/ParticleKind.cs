namespace Vexo.Platform.Graphics;

/// <summary>The kinds of particle, each drawn in one batch with its own look: soft see-through puffs of exhaust smoke
/// and road dust, and glowing sparks and flame that add light.</summary>
public enum ParticleKind
{
    Smoke = 0,
    Dust = 1,
    Spark = 2,
    Flame = 3,
}
