using Vexo.Platform.Core;

namespace Vexo.Platform.Graphics;

/// <summary>The particles of a scene, one bounded pool per kind, stepped with the game's time (so they hold while
/// the game is paused) and drawn by the host, one batch per kind.</summary>
public sealed class ParticleSystem : Component
{
    public const int SmokeCapacity = 128;
    public const int DustCapacity = 160;
    public const int SparkCapacity = 128;
    public const int FlameCapacity = 64;
    public const int WindCapacity = 96;

    ParticlePool[] pools = Pools();

    static ParticlePool[] Pools() =>
    [
        new(SmokeCapacity, gravity: -0.6f, drag: 1.2f),
        new(DustCapacity, gravity: 1.5f, drag: 1.8f),
        new(SparkCapacity, gravity: 9.81f, drag: 0.4f),
        new(FlameCapacity, gravity: -1f, drag: 4f),
        new(WindCapacity, gravity: 0f, drag: 0f),
    ];

    public ParticlePool Pool(ParticleKind kind) => pools[(int)kind];

    public void Emit(ParticleKind kind, in Particle particle) => pools[(int)kind].Emit(particle);

    protected override void Update()
    {
        var dt = Runtime.Time.FrameDeltaTime;
        if (dt <= 0f) return;
        foreach (var pool in pools) pool.Step(dt);
    }

    protected override void OnDisable()
    {
        foreach (var pool in pools) pool.Clear();
    }

    // A copy's pools are its own.
    protected override void OnCloned(Component original) => pools = Pools();
}
