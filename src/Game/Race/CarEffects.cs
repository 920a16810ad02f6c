using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Vehicles;

namespace Vexo.Game.Race;

/// <summary>What a race car leaves behind it: a nitro flame that flickers and stretches as the boost goes on,
/// exhaust smoke under hard acceleration, dust from wheels off the road, sparks where it scrapes a wall, and skid
/// marks where its tyres slide on the road. The effects go to the scene's "Race Effects" object; with that object
/// switched off, or absent, the car shows none. The quality preset thins the smoke, dust and marks (none of the first
/// two at low, where the software renderer feels every blended puff).</summary>
public class CarEffects : Behaviour
{
    public const string EffectsObject = "Race Effects";

    const float SmokeRate = 12f;
    const float DustPerMetre = 0.5f;
    const float SparksPerMetre = 6f;
    const float FlameRate = 70f;
    /// <summary>Slides slower than this, in m/s, leave no mark; at the full one the mark is at its darkest.</summary>
    const float MarkingSlide = 3.2f;
    const float FullMarkSlide = 10f;
    const float ScrapingSpeed = 4f;
    /// <summary>Seconds of burning for the flame to reach its full length.</summary>
    const float FlameGrowth = 1.5f;

    static readonly Color SmokeColor = new(205, 205, 210, 150);
    static readonly Color DustColor = new(196, 174, 132, 190);
    static readonly Color SparkColor = new(255, 170, 60);
    static readonly Color FlameColor = new(255, 160, 70, 255);

    /// <summary>The car's nitro flame object, shown while nitro burns.</summary>
    public SceneObject? nitroFlame;
    /// <summary>The fixed collider that counts as road: off it wheels throw dust, on it they mark.</summary>
    public string roadSurface = "Road Collider";
    public float tyreWidth = 0.24f;
    /// <summary>Metres between the two exhausts the flame comes out of.</summary>
    public float exhaustSpacing = 0.6f;

    VehicleController? car;
    SceneObject? effectsObject;
    ParticleSystem? particles;
    SkidMarks? marks;
    Random random = new(1);
    int firstTrail;
    float burning;
    Vector3 flameScale = Vector3.One;
    float smokeDue, flameDue;
    float[] dustDue = new float[4];
    float sparksDue;

    protected override void Start()
    {
        car = SceneObject.GetComponent<VehicleController>();
        if (car == null || SceneObject.GetComponent<RaceCarScript>() == null) return;
        effectsObject = Runtime.Find(EffectsObject);
        particles = effectsObject?.GetComponent<ParticleSystem>();
        marks = effectsObject?.GetComponent<SkidMarks>();
        if (marks != null) firstTrail = marks.OpenTrails(car.WheelCount);
        if (nitroFlame != null) flameScale = nitroFlame.Transform.LocalScale;
        random = new Random(SceneObject.Name.GetHashCode() ^ Runtime.CountOf<CarEffects>());
        if (dustDue.Length < car.WheelCount) dustDue = new float[car.WheelCount];
    }

    protected override void Update()
    {
        if (car?.Body == null || particles == null || effectsObject is not { ActiveInHierarchy: true }) return;
        var dt = Time.FrameDeltaTime;
        if (dt <= 0f) return;
        var detail = Runtime.Get<GraphicsSettings>().Effects;
        if (marks != null) marks.Limit = detail.SkidMarkLimit;
        var velocity = car.Body.Velocity;
        var exhaust = nitroFlame?.Transform.Position ?? Transform.Position - Transform.Forward * 2.3f;
        Flame(exhaust, velocity, dt);
        Smoke(exhaust, velocity, dt * detail.SmokeAndDust);
        Wheels(velocity, dt, detail.SmokeAndDust);
        Sparks(dt);
    }

    protected override void OnCloned(Component original) => dustDue = new float[4];

    /// <summary>The flame flickers every frame and stretches from short to long over the first second and a half of a burn.</summary>
    void Flame(Vector3 exhaust, Vector3 velocity, float dt)
    {
        if (nitroFlame is not { ActiveSelf: true })
        {
            burning = 0f;
            return;
        }
        burning += dt;
        var grown = 0.55f + 0.75f * MathF.Min(1f, burning / FlameGrowth);
        var flicker = 0.8f + 0.4f * random.NextSingle();
        nitroFlame.Transform.LocalScale = new Vector3(flameScale.X * (0.85f + 0.3f * random.NextSingle()),
            flameScale.Y * (0.85f + 0.3f * random.NextSingle()), flameScale.Z * grown * flicker);
        var back = Transform.Forward * -1f;
        var side = Transform.Right * (exhaustSpacing * 0.5f);
        for (var n = Due(ref flameDue, FlameRate * dt); n > 0; n--)
            particles!.Emit(ParticleKind.Flame, new Particle
            {
                Position = exhaust + (random.Next(2) == 0 ? side : -side) + back * (0.5f * grown) + Jitter(0.05f),
                Velocity = velocity * 0.85f + back * (3f + 3f * random.NextSingle()) + Jitter(0.5f),
                Life = 0.1f + 0.12f * random.NextSingle(),
                StartSize = 0.5f * grown,
                EndSize = 0.12f,
                Color = FlameColor,
            });
    }

    /// <summary>Puffs from the exhaust while the engine pulls hard at low speed.</summary>
    void Smoke(Vector3 exhaust, Vector3 velocity, float dt)
    {
        var speedShare = MathF.Abs(car!.ForwardSpeed) / MathF.Max(1f, car.TopSpeed);
        var hard = car.Gearbox.Load > 0.6f && speedShare < 0.4f ? car.Gearbox.Load * (1f - speedShare / 0.4f) : 0f;
        if (hard <= 0f) return;
        for (var n = Due(ref smokeDue, SmokeRate * hard * dt); n > 0; n--)
            particles!.Emit(ParticleKind.Smoke, new Particle
            {
                Position = exhaust + Jitter(0.1f),
                Velocity = velocity * 0.3f - Transform.Forward * 1.5f + Jitter(0.5f) + Vector3.UnitY * 0.4f,
                Life = 0.6f + 0.4f * random.NextSingle(),
                StartSize = 0.2f,
                EndSize = 0.8f + 0.3f * random.NextSingle(),
                Color = SmokeColor,
            });
    }

    /// <summary>Dust off the road (<paramref name="dustShare"/> of it, by the quality preset), rubber on it.</summary>
    void Wheels(Vector3 velocity, float dt, float dustShare)
    {
        var speed = velocity.Length();
        var heading = speed > 0.5f ? velocity / speed : Transform.Forward;
        for (var i = 0; i < car!.WheelCount; i++)
        {
            var wheel = car.Wheel(i);
            var onRoad = wheel.Grounded && wheel.Surface?.SceneObject.Name == roadSurface;
            if (wheel.Grounded && !onRoad && speed > 3f)
                for (var n = Due(ref dustDue[i], DustPerMetre * speed * dt * dustShare); n > 0; n--)
                    particles!.Emit(ParticleKind.Dust, new Particle
                    {
                        Position = wheel.Point + Jitter(0.2f) + Vector3.UnitY * 0.1f,
                        Velocity = velocity * 0.25f + Vector3.UnitY * (1f + random.NextSingle()) + Jitter(1.2f),
                        Life = 0.8f + 0.5f * random.NextSingle(),
                        StartSize = 0.5f,
                        EndSize = 1.5f + 0.5f * random.NextSingle(),
                        Color = DustColor,
                    });
            if (marks == null) continue;
            if (onRoad && wheel.SlipSpeed > MarkingSlide)
                marks.Slide(firstTrail + i, wheel.Point, wheel.Normal, heading, tyreWidth, (wheel.SlipSpeed - MarkingSlide) / (FullMarkSlide - MarkingSlide) * 0.6f + 0.25f);
            else marks.End(firstTrail + i);
        }
    }

    /// <summary>Sparks fly off where the car slides along a wall, more the faster it goes: up, and trailing behind the
    /// car (slower along the wall than it), so the chase camera sees them past the car's body.</summary>
    void Sparks(float dt)
    {
        var contact = car!.Contacts();
        if (contact.ScrapeSpeed < ScrapingSpeed) return;
        var along = car.Body!.Velocity;
        for (var n = Due(ref sparksDue, SparksPerMetre * contact.ScrapeSpeed * dt); n > 0; n--)
            particles!.Emit(ParticleKind.Spark, new Particle
            {
                Position = contact.ScrapePoint + Jitter(0.1f),
                Velocity = along * (0.3f + 0.3f * random.NextSingle()) + Jitter(3f) + Vector3.UnitY * (2.5f + 2.5f * random.NextSingle()),
                Life = 0.35f + 0.35f * random.NextSingle(),
                StartSize = 0.14f,
                EndSize = 0.04f,
                Color = SparkColor,
            });
    }

    /// <summary>Adds <paramref name="amount"/> to what is owed and hands out the whole particles of it.</summary>
    static int Due(ref float owed, float amount)
    {
        owed += amount;
        var whole = (int)owed;
        owed -= whole;
        return whole;
    }

    Vector3 Jitter(float size) =>
        new((random.NextSingle() - 0.5f) * 2f * size, (random.NextSingle() - 0.5f) * 2f * size, (random.NextSingle() - 0.5f) * 2f * size);
}
