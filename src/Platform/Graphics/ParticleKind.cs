namespace Vexo.Platform.Graphics;

/// <summary>The kinds of particle, each drawn in one batch with its own look: soft see-through puffs of exhaust smoke
/// and road dust, glowing sparks and flame that add light, and faint streaks of wind rushing past the camera.</summary>
public enum ParticleKind
{
    Smoke = 0,
    Dust = 1,
    Spark = 2,
    Flame = 3,
    Wind = 4,
}
