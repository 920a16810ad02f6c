using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;

namespace Vexo.Game.Race;

/// <summary>Faint streaks of wind that rush past the race camera once the player's car goes fast (from 80 km/h, the
/// most from 180), thicker and tinted while nitro burns: speed felt at the edges of the picture, clear of the car in the middle. Only at the presets
/// whose effects have them (see <see cref="EffectsDetail.WindStreaks"/>).</summary>
public class WindStreaks : Behaviour
{
    /// <summary>The speeds (m/s) from which the wind shows and at which it is at its thickest (80 and 180 km/h), and
    /// the streaks a second there and from nitro.</summary>
    const float FromSpeed = 22f, FullSpeed = 50f;
    const float AtFullSpeed = 110f;
    const float FromNitro = 80f;
    /// <summary>Where they start: ahead of the camera, and off its middle (m).</summary>
    const float NearestAhead = 8f, FarthestAhead = 26f, ClearOfMiddle = 2.2f, Spread = 5f;
    static readonly Color Air = new(236, 244, 255, 110);
    static readonly Color NitroAir = new(200, 225, 255, 150);

    ParticleSystem? particles;
    RaceManager? race;
    readonly Random random = new(3);
    float due;

    protected override void Start()
    {
        race = Runtime.Find(RaceObjects.Manager)?.GetComponent<RaceManager>();
        particles = Runtime.Find(CarEffects.EffectsObject)?.GetComponent<ParticleSystem>();
    }

    protected override void LateUpdate()
    {
        var dt = Time.FrameDeltaTime;
        if (dt <= 0f || particles is not { IsActiveAndEnabled: true } || race?.myCarController is not { Body: { } body } car
            || !Runtime.Get<GraphicsSettings>().Effects.WindStreaks) return;
        var share = Math.Clamp((car.ForwardSpeed - FromSpeed) / (FullSpeed - FromSpeed), 0f, 1f);
        var nitro = race.raceUI is { isNOSOn: true };
        due += (AtFullSpeed * share + (nitro ? FromNitro : 0f)) * dt;
        var velocity = body.Velocity;
        for (; due >= 1f; due--)
            particles.Emit(ParticleKind.Wind, new Particle
            {
                Position = Origin(),
                // Drifting back a little in the world, so against the car they rush by at more than its speed.
                Velocity = -velocity * 0.3f,
                Life = 0.35f,
                StartSize = nitro ? 0.08f : 0.06f,
                EndSize = 0.03f,
                Color = nitro ? NitroAir : Air,
            });
    }

    /// <summary>A point ahead of the camera, round its middle but clear of it, where the car is.</summary>
    Vector3 Origin()
    {
        var angle = random.NextSingle() * MathF.Tau;
        var off = ClearOfMiddle + random.NextSingle() * Spread;
        var ahead = NearestAhead + random.NextSingle() * (FarthestAhead - NearestAhead);
        return Transform.Position + Transform.Forward * ahead + (Transform.Right * MathF.Cos(angle) + Transform.Up * MathF.Sin(angle)) * off;
    }
}
