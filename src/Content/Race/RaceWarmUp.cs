using System.Numerics;
using Vexo.Content.Cars;
using Vexo.Content.Sounds;
using Vexo.Content.Tracks;
using Vexo.Game.Data;
using Vexo.Game.Options;
using Vexo.Game.Race;
using Vexo.Platform.Audio;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Hosting;
using Vexo.Platform.Physics;
using Vexo.Platform.Store;
using Vexo.Platform.Vehicles;
using static Vexo.Content.Tracks.TrackDimensions;

namespace Vexo.Content.Race;

/// <summary>A throwaway race, run once a process on a thread of its own, in a scratch runtime that shares nothing with
/// the game's: computer drivers released from a grid, a car driven into the barrier and two cars driven into each
/// other, with their sounds mixed. The first time the physics library meets a contact, a driver its line or the
/// mixer a voice, the code for it is compiled, which stalls a frame for tens of milliseconds; this pays for that
/// while the menus or the track load, so the first race runs as smoothly as the later ones.</summary>
/// <remarks>A track scene waits for it to end before it builds its own physics world: the physics library numbers
/// its bodies from one count for the whole process, so a race's bodies never interleave with the scratch ones.</remarks>
public static class RaceWarmUp
{
    const int Frames = 100;
    const int ReleaseFrame = 5;
    const float FrameSeconds = GameTime.FixedDeltaTime;
    /// <summary>One car model only: each model's engine loops are made on first play, and the race pays for its own.</summary>
    const int CarModel = 0;
    const int GridCars = 4;

    static readonly Lazy<Thread> thread = new(() =>
    {
        var t = new Thread(Run) { IsBackground = true, Name = "Race warm-up" };
        t.Start();
        return t;
    });

    /// <summary>Starts the warm-up, the first time it is called in the process.</summary>
    public static void Start() => _ = thread.Value;

    /// <summary>Waits for the warm-up to end (starting it if it hasn't been).</summary>
    public static void Wait() => thread.Value.Join();

    /// <summary>Runs the throwaway race here and now, and gives how many of its cars touched a barrier or another
    /// car: the contacts are the costliest code to meet for the first time.</summary>
    public static int RunScratchRace()
    {
        using var store = new MemorySettingsStore();
        using var runtime = PlatformRuntime.Create(new SceneList(), store, seed: 1);
        runtime.Add(new GameOptions());
        CarTemplates.AddTo(runtime.Resources);
        // Spawned rather than loaded as a scene, which would say so in the game's log.
        runtime.Spawn(Scene(runtime));
        var mix = new float[(int)(AudioMixer.SampleRate * FrameSeconds) * AudioMixer.Channels];
        var mixer = runtime.Get<AudioSystem>().Mixer;
        var cars = new List<VehicleController>();
        foreach (var car in runtime.Components<VehicleController>()) cars.Add(car);
        var touched = new HashSet<VehicleController>();
        // Each sound effect's first play makes the mixer's copy of its samples (the nitro's rush is 190 KB): made here,
        // it is not made in the middle of a race.
        foreach (var clip in GameSounds.All) mixer.Play(clip, loop: false, new VoiceSettings());
        for (var frame = 0; frame < Frames; frame++)
        {
            if (frame == ReleaseFrame)
                foreach (var car in cars) car.IsControlEnabled = true;
            runtime.RunFrame(FrameSeconds);
            mixer.Render(mix);
            foreach (var car in cars)
                if (car.Contacts().ImpactSpeed > 0f) touched.Add(car);
        }
        return touched.Count;
    }

    static void Run()
    {
        try
        {
            RunScratchRace();
        }
        catch (Exception e)
        {
            // A warm-up that fails only leaves the compiling to the race itself.
            Log.Warning($"The race warm-up stopped early: {e.Message}");
        }
    }

    /// <summary>The first circuit's road and barriers, a gate on the line, the cars, and the race's effects.</summary>
    static IEnumerable<SceneObject> Scene(Runtime runtime)
    {
        var line = TrackLayouts.All[0].CenterLine;
        var frames = RoadFrame.Along(line, SegmentLength);
        var world = new SceneObject("Physics World");
        world.AddComponent<PhysicsWorld>();
        var road = RoadMesh.BuildSurfaceCollider(frames);
        new SceneObject(road.Name, world).AddComponent(new MeshCollider { Mesh = road });
        var barrier = RoadMesh.BuildBarrierCollider(frames);
        new SceneObject(barrier.Name, world).AddComponent(TrackScene.Barrier(barrier));
        yield return world;

        var path = new SceneObject("Track Path");
        path.AddComponent(new TrackPath { CenterLine = line.Sample(SegmentLength), HalfWidth = DrivableHalfWidth });
        yield return path;
        yield return Gate(RoadFrame.On(line, 0f));

        var camera = new SceneObject(RaceObjects.Camera);
        camera.AddComponent<Camera>();
        camera.Transform.Position = RoadFrame.On(line, line.Length - 30f).At(0f, 4f);
        yield return camera;
        var effects = new SceneObject(CarEffects.EffectsObject);
        effects.AddComponent<ParticleSystem>();
        effects.AddComponent<SkidMarks>();
        yield return effects;

        // The grid's cars on computer drivers, released a few frames in.
        for (var k = 0; k < GridCars; k++)
        {
            var slot = RoadFrame.On(line, line.Length - 9f - 4.5f * k);
            var car = Car(runtime, slot.At(k % 2 == 0 ? -4f : 4f, 0.5f), slot.Forward);
            car.AddComponent<AIDriver>();
            car.GetComponent<VehicleController>()!.IsControlEnabled = false;
            yield return car;
        }
        // Flat out into the barrier beside the road, and into each other.
        var ahead = RoadFrame.On(line, 60f);
        yield return Flat(Car(runtime, ahead.At(BarrierOffset - 4f, 0.5f), ahead.Right));
        yield return Flat(Car(runtime, ahead.At(-3f, 0.5f) - ahead.Forward * 5f, ahead.Forward));
        yield return Flat(Car(runtime, ahead.At(-3f, 0.5f) + ahead.Forward * 5f, -ahead.Forward));
    }

    static SceneObject Car(Runtime runtime, Vector3 position, Vector3 facing)
    {
        var car = runtime.Resources.BuildTemplate(ResourcePaths.Car(CarModel))!;
        car.Transform.Position = position;
        car.Transform.LookAt(position + facing);
        car.AddComponent<RaceCarScript>();
        return car;
    }

    static SceneObject Flat(SceneObject car)
    {
        car.GetComponent<VehicleController>()!.Throttle = 1f;
        return car;
    }

    /// <summary>A waypoint gate, so a trigger contact is delivered too.</summary>
    static SceneObject Gate(RoadFrame frame)
    {
        var gate = new SceneObject(RaceObjects.WaypointName(0)) { Tag = RaceObjects.WaypointTag };
        gate.Transform.Position = frame.Position;
        gate.Transform.Rotation = Transform.LookRotation(frame.Forward, Vector3.UnitY);
        gate.AddComponent(new BoxCollider { IsTrigger = true, Size = TrackScene.WaypointGateSize });
        return gate;
    }
}
