/*
 * Builds a small drivable scene for sound tests and steps it at a fixed rate. The constructor
 * creates the runtime, swaps in the recording backend, loads the scene and runs one frame, so a
 * test starts with a live car. Tests then set the controller, advance with Frames or Seconds, and
 * read Recording. Disposing the stage disposes the runtime.
 */
using System.Numerics;
using Vexo.Content.Cars;
using Vexo.Game.Race;
using Vexo.Platform.Audio;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Hosting;
using Vexo.Platform.Physics;
using Vexo.Platform.Store;
using Vexo.Platform.Vehicles;

namespace Vexo.Content.Tests.Sounds;

/// <summary>A real car template on a wide flat road, raced (it carries a race record's script), heard through a
/// recording backend from a camera that rides just behind it; a wall may stand across the road ahead.</summary>
sealed class SoundStage : IDisposable
{
    public const float FrameTime = 0.02f;

    /// <param name="tune">Changes the car's sounds before they start.</param>
    public SoundStage(int carId = 0, float? wallAhead = null, Action<CarSounds>? tune = null)
    {
        Runtime = PlatformRuntime.Create(new SceneList().Add("Stage", _ => Objects(carId, wallAhead, tune)), new MemorySettingsStore(), seed: 3);
        // Set before the scene loads, so sounds started by the car's first frame reach the
        // recording too.
        Runtime.Get<AudioSystem>().Backend = Recording;
        Runtime.LoadFirstScene(0);
        Frames(1);
    }

    public Runtime Runtime { get; }
    public RecordingAudioBackend Recording { get; } = new();
    /// <summary>
    /// Looked up by name on each use, which is why Objects renames the car it builds.
    /// </summary>
    public SceneObject Car => Runtime.Find(CarObjectName)!;
    public VehicleController Controller => Car.GetComponent<VehicleController>()!;
    public CarSounds Sounds => Car.GetComponent<CarSounds>()!;

    const string CarObjectName = "Stage Car";

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++) Runtime.RunFrame(FrameTime);
    }

    /// <summary>
    /// Rounds to whole frames, since a float division landing just under 25 would otherwise lose a
    /// frame: 0.5 s gives 25. Times under 0.01 s run none.
    /// </summary>
    public void Seconds(float s) => Frames((int)MathF.Round(s / FrameTime));

    public void Dispose() => Runtime.Dispose();

    static IEnumerable<SceneObject> Objects(int carId, float? wallAhead, Action<CarSounds>? tune)
    {
        var physics = new SceneObject("Physics World");
        physics.AddComponent<PhysicsWorld>();
        var road = new SceneObject("Road Collider", physics);
        // The box is 2 high and centred at -1, so its top is at height 0. It runs from z = 200 to
        // z = -2200, mostly ahead of the car, which faces -Z.
        road.Transform.Position = new Vector3(0f, -1f, -1000f);
        road.AddComponent(new BoxCollider { Size = new Vector3(60f, 2f, 2400f) });
        yield return physics;
        // Without a distance the road stays open. The wall is 1 thick and centred on the distance,
        // so for 30 its near face is at z = -29.5.
        if (wallAhead is float z)
        {
            var wall = new SceneObject("Wall");
            wall.Transform.Position = new Vector3(0f, 1f, -z);
            wall.AddComponent(new BoxCollider { Size = new Vector3(60f, 2f, 1f) });
            yield return wall;
        }
        var car = CarTemplates.Build(CarDesigns.All[carId]);
        car.Name = CarObjectName;
        car.AddComponent<RaceCarScript>();
        // Runs while the scene is still being built, so replaced clips and volumes are in place
        // before CarSounds starts.
        tune?.Invoke(car.GetComponent<CarSounds>()!);
        // As a child of the car, the camera keeps its place 5 behind and 1.5 above while the car
        // moves.
        var ears = new SceneObject("Ears", car);
        ears.Transform.LocalPosition = new Vector3(0f, 1.5f, 5f);
        ears.AddComponent<Camera>();
        yield return car;
    }
}
