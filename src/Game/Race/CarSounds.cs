using System.Numerics;
using Vexo.Platform.Audio;
using Vexo.Platform.Core;
using Vexo.Platform.Vehicles;

namespace Vexo.Game.Race;

/// <summary>A race car's sounds, heard from where it is: its engine, whose pitch follows the revs and whose tone
/// changes between pulling and coasting; its tyres squealing as they slide; and a thud, as loud as the knock, when
/// it hits another car or a wall. Cars outside a race (the showroom's) stay silent.</summary>
public class CarSounds : Behaviour
{
    /// <summary>Knocks softer than this, in m/s taken out of the car, make no sound.</summary>
    const float SilentKnock = 1.2f;
    /// <summary>A knock this hard or harder gives the full thud.</summary>
    const float FullKnock = 12f;
    const float KnockGap = 0.18f;
    /// <summary>Slides slower than this, in m/s, are silent; past the full one the squeal is at its loudest.</summary>
    const float QuietSlide = 2.5f;
    const float FullSlide = 9f;

    public AudioClip? pulling;
    public AudioClip? coasting;
    public AudioClip? squeal;
    public AudioClip? thud;
    public float idleRpm = 800f;
    public float redlineRpm = 7000f;
    /// <summary>The revs the engine loops were made at.</summary>
    public float recordedRpm = 3600f;
    public float engineVolume = 0.85f;
    public float squealVolume = 0.6f;
    /// <summary>The fixed collider that counts as road: tyres squeal only there.</summary>
    public string roadSurface = "Road Collider";

    VehicleController? car;
    SceneObject? effects;
    AudioSource? pull, coast, tyres, knocks;
    float sinceKnock = KnockGap;

    /// <summary>The engine's playback rate now: its revs over the revs its loops were made at.</summary>
    public float EnginePitch { get; private set; } = 1f;

    protected override void Start()
    {
        car = SceneObject.GetComponent<VehicleController>();
        if (car == null || SceneObject.GetComponent<RaceCarScript>() == null) return;
        effects = Runtime.Find(CarEffects.EffectsObject);
        pull = Source(pulling, AudioBus.Engines, loop: true);
        coast = Source(coasting, AudioBus.Engines, loop: true);
        tyres = Source(squeal, AudioBus.Effects, loop: true);
        knocks = Source(null, AudioBus.Effects, loop: false);
        Follow();
        pull?.Play();
        coast?.Play();
        tyres?.Play();
    }

    protected override void FixedUpdate()
    {
        if (car == null || knocks == null || !Heard) return;
        sinceKnock += Time.DeltaTime;
        var contact = car.Contacts();
        if (contact.ImpactSpeed > SilentKnock && sinceKnock >= KnockGap) Knock(contact.ImpactSpeed, contact.Point);
    }

    protected override void Update() => Follow();

    /// <summary>Makes the engine loops of <paramref name="cars"/> side by side on the thread pool, each model's once, so
    /// a race's start doesn't make them one after another as each car's sounds start.</summary>
    public static void MakeEngineLoops(IEnumerable<CarSounds> cars)
    {
        var clips = cars.SelectMany(c => new[] { c.pulling, c.coasting }).OfType<AudioClip>().Distinct().ToList();
        Parallel.ForEach(clips, clip => _ = clip.Samples);
    }

    /// <summary>Plays the thud of a knock that took <paramref name="impactSpeed"/> m/s out of the car at <paramref name="point"/>:
    /// louder and a little deeper the harder it was.</summary>
    public void Knock(float impactSpeed, Vector3 point)
    {
        if (knocks == null || thud == null) return;
        sinceKnock = 0f;
        var share = Math.Clamp((impactSpeed - SilentKnock) / (FullKnock - SilentKnock), 0f, 1f);
        knocks.Pitch = 1.08f - 0.2f * share;
        knocks.PlayOneShot(thud, 0.15f + 0.85f * share);
    }

    /// <summary>Sets the engine's and tyres' loudness and pitch from the car as it is now.</summary>
    void Follow()
    {
        if (car == null || pull == null) return;
        var on = Heard;
        var gearbox = car.Gearbox;
        var rpm = idleRpm + (redlineRpm - idleRpm) * Math.Clamp(gearbox.Revs, 0f, 1.1f);
        EnginePitch = rpm / recordedRpm;
        var load = gearbox.Load;
        var loudness = on ? engineVolume * (0.55f + 0.45f * gearbox.Revs) : 0f;
        pull.Pitch = EnginePitch;
        pull.Volume = loudness * (0.25f + 0.75f * load);
        if (coast != null)
        {
            coast.Pitch = EnginePitch;
            coast.Volume = loudness * (1f - load) * 0.8f;
        }
        if (tyres != null)
        {
            var slide = on ? FastestSlide() : 0f;
            var share = Math.Clamp((slide - QuietSlide) / (FullSlide - QuietSlide), 0f, 1f);
            tyres.Volume = squealVolume * share;
            tyres.Pitch = 0.92f + 0.14f * share;
        }
    }

    /// <summary>The race's effects object switched off silences the cars too.</summary>
    bool Heard => effects == null || effects.ActiveInHierarchy;

    float FastestSlide()
    {
        var fastest = 0f;
        for (var i = 0; i < car!.WheelCount; i++)
        {
            var wheel = car.Wheel(i);
            if (wheel.Grounded && wheel.Surface?.SceneObject.Name == roadSurface) fastest = MathF.Max(fastest, wheel.SlipSpeed);
        }
        return fastest;
    }

    AudioSource? Source(AudioClip? clip, AudioBus bus, bool loop)
    {
        if (clip == null && loop) return null;
        var source = SceneObject.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.Bus = bus;
        source.Spatial = true;
        source.Volume = loop ? 0f : 1f;
        return source;
    }
}
