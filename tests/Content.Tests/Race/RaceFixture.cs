using Vexo.Game.Options;
using System.Globalization;
using System.Numerics;
using Vexo.Content.Race;
using Vexo.Game.Data;
using Vexo.Game.Hud;
using Vexo.Game.Services;
using Vexo.Game.Race;
using Vexo.Platform.Core;
using Vexo.Platform.Physics;
using Vexo.Platform.Store;
using Vexo.Platform.Ui;
using Vexo.Platform.Vehicles;
using Vexo.Platform.Input;
using Vexo.Platform.Graphics;
using Vexo.Platform.Hosting;

namespace Vexo.Content.Tests.Race;

/// <summary>A small race world: the menu scene with the catalogue and profile, then one or two flat test tracks
/// whose race objects are furnished by the real race content. The waypoints stand on a circle round the origin;
/// the race starts from the stored race choice, which a test may set before the track loads.</summary>
sealed class RaceFixture : IDisposable
{
    public const int Waypoints = 4;

    /// <summary>Half a fixed step, as a fast window runs: a frame with no step between two with one.</summary>
    public const float FrameTime = 0.01f;
    const float Radius = 40f;

    /// <param name="levelAsStored">Most tests race a level of their own making: the level the stored choice names
    /// is given the laps and difficulty stored with it, as the level selection would have stored that level's own.
    /// False races the catalogue's level as it is.</param>
    /// <param name="road">Lays a road along the waypoints' circle for the drivers and the reset (the opponents then drive).</param>
    /// <param name="pickQuality">Let the race pick a quality preset from its frames, as a window a player watches does.</param>
    public RaceFixture(Action<MemorySettingsStore>? storeSetUp = null, int trackScenes = 1, (int Width, int Height)? screen = null, bool levelAsStored = true,
        bool road = false, bool pickQuality = false)
    {
        // The controls card of a new profile's first race would hold every race here: it has been seen.
        Store.SetInt(ControlsCard.ClosedKey, 1);
        storeSetUp?.Invoke(Store);
        var scenes = new SceneList().Add("Menu", _ => MenuObjects());
        for (var t = 0; t < trackScenes; t++)
        {
            var track = t;
            scenes.Add("Track" + track.ToString(CultureInfo.InvariantCulture), r => RaceSceneContent.Furnish(r, TrackObjects(road), track));
        }
        Runtime = PlatformRuntime.Create(scenes, Store, seed: 11);
        if (screen is var (width, height)) (Runtime.Get<Screen>().Width, Runtime.Get<Screen>().Height) = (width, height);
        for (var id = 0; id < 10; id++) Runtime.Resources.AddTemplate("Cars/" + id.ToString(CultureInfo.InvariantCulture), () => TestCar(id));
        Runtime.Resources.Add("Avatars/0", new Sprite("Avatars/0", 1, 1, new byte[] { 255, 255, 255, 255 }));
        Runtime.Resources.AddTemplate("Misc/BlueTarget", () => new SceneObject("BlueTarget"));
        Runtime.Resources.AddTemplate("Misc/RedTarget", () => new SceneObject("RedTarget"));
        RaceKeys.Map(Runtime.Get<UiSystem>(), Runtime.Add(new GameOptions()).Controls);
        AdManager.showInter = false;
        Runtime.Get<GraphicsSettings>().MayPickQuality = pickQuality;
        Runtime.LoadFirstScene(0);
        if (levelAsStored) MakeLevelAsStored();
        Runtime.LoadScene("Track0");
        // The track loads at the end of a frame that ends on a fixed step, so the race clock (the fixed steps since
        // the scene started) and the frames' time since then agree on every frame that runs a step.
        Runtime.RunFrame(GameTime.FixedDeltaTime);
        sceneStart = Runtime.Time.Time;
    }

    readonly double sceneStart;

    public MemorySettingsStore Store { get; } = new();
    public Runtime Runtime { get; }
    public RaceManager Manager => Runtime.Find("RaceManager")!.GetComponent<RaceManager>()!;
    public RaceUI Ui => Runtime.Find("RaceUI")!.GetComponent<RaceUI>()!;
    public Car Player => Manager.myCar!;
    public SceneObject PlayerObject => Player.thisCarObject!;

    /// <summary>The opponent <paramref name="n"/> places behind the first one in the field as it stands now.</summary>
    public Car Opponent(int n) => Manager.raceCars.Where(c => c.carType == Car.UserType.AI).ElementAt(n);
    public GAME Profile => GAME.instance!;

    void MakeLevelAsStored()
    {
        var levels = GameData.instance!.levels;
        var stored = Store.GetInt(Keys.Level, 2);
        var level = levels[stored >= 0 && stored < levels.Count ? stored : 2];
        if (Store.HasKey(Keys.TotalLaps)) level.totalLaps = Store.GetInt(Keys.TotalLaps, 2);
        if (Store.HasKey(Keys.Difficulty)) level.difficulty = Store.GetInt(Keys.Difficulty, 0);
    }

    public SceneObject Waypoint(int k) => Runtime.Find("Waypoint " + k.ToString(CultureInfo.InvariantCulture))!;

    public static Vector3 WaypointPosition(int k) => OnCircle(k * MathF.Tau / Waypoints) + Vector3.UnitY;

    /// <summary>The centre of the waypoints' circle, on the ground.</summary>
    public static Vector3 Centre => new(0, 0, Radius);

    public const float RoadHalfWidth = 7f;

    /// <summary>The point of the waypoints' circle, on the ground, <paramref name="angle"/> radians round from the start.</summary>
    static Vector3 OnCircle(float angle) => new(MathF.Sin(angle) * Radius, 0f, -MathF.Cos(angle) * Radius + Radius);

    /// <summary>Drives the car through waypoint contacts, as its collider entering their triggers would.</summary>
    public void Pass(Car car, params int[] waypoints)
    {
        foreach (var k in waypoints) Runtime.SendTriggerEnter(car.thisCarObject!, Waypoint(k));
    }

    /// <summary>Holds the player's car at <paramref name="velocity"/> (m/s) for <paramref name="seconds"/>, from
    /// <paramref name="from"/>, as a driver keeping a steady course would.</summary>
    public void Drive(Vector3 from, Vector3 velocity, float seconds)
    {
        var body = PlayerObject.GetComponent<RigidBody>()!;
        PlayerObject.Transform.Position = from;
        for (var t = 0f; t < seconds - FrameTime / 2; t += FrameTime)
        {
            body.Velocity = velocity;
            Frames(1);
        }
    }

    /// <summary>Runs the start lights out, so every car has its control.</summary>
    public void Release() => Seconds(4.1f);

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++) Runtime.RunFrame(FrameTime);
    }

    /// <summary>Runs frames up to and including the next one that runs a fixed step, which takes in what happened
    /// since (a waypoint passed between frames is timed at that step).</summary>
    public void Step()
    {
        var steps = Runtime.Time.FixedStepCount;
        while (Runtime.Time.FixedStepCount == steps) Frames(1);
    }

    public void Seconds(float s) => Frames((int)MathF.Round(s / FrameTime));

    /// <summary>Seconds of scaled time since the track scene started.</summary>
    public double RaceTime => Runtime.Time.Time - sceneStart;

    /// <summary>Holds or lets go of a key, and runs frames until a fixed step has taken it.</summary>
    public void Key(Vexo.Platform.Input.Key key, bool down)
    {
        Runtime.Get<InputSystem>().SetKey(key, down);
        UntilStep();
    }

    /// <summary>Holds or lets go of a pad button, and runs frames until a fixed step has taken it.</summary>
    public void Pad(PadButton button, bool down)
    {
        Runtime.Get<InputSystem>().SetPadButton(button, down);
        UntilStep();
    }

    /// <summary>Moves a stick or trigger, and runs frames until a fixed step has taken it.</summary>
    public void Axis(PadAxis axis, float value)
    {
        Runtime.Get<InputSystem>().SetPadAxis(axis, value);
        UntilStep();
    }

    /// <summary>Runs a frame, and a second when the first ran no fixed step (a frame is half a step here). While
    /// paused neither runs one.</summary>
    public void UntilStep()
    {
        var steps = Runtime.Time.FixedStepCount;
        Frames(1);
        if (Runtime.Time.FixedStepCount == steps) Frames(1);
    }

    public SceneObject Widget(string name) => Runtime.Find(name)!;

    public TextLabel Label(string path) => Runtime.Find("RaceCanvas")!.Find(path)!.GetComponent<TextLabel>()!;

    public void Dispose()
    {
        RaceManager.autopilot = false;
        Runtime.Dispose();
    }

    static IEnumerable<SceneObject> MenuObjects()
    {
        var catalogue = new SceneObject("GameData");
        catalogue.AddComponent<GameData>();
        var profile = new SceneObject("GAME");
        profile.AddComponent<GAME>();
        return new[] { catalogue, profile };
    }

    static IEnumerable<SceneObject> TrackObjects(bool road)
    {
        var world = new SceneObject("Physics");
        world.AddComponent<PhysicsWorld>();
        var ground = new SceneObject("Ground");
        ground.AddComponent<BoxCollider>().Size = new Vector3(400, 1, 400);
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        var container = new SceneObject("Waypoints Container");
        for (var k = 0; k < Waypoints; k++)
        {
            var waypoint = new SceneObject("Waypoint " + k.ToString(CultureInfo.InvariantCulture), container) { Tag = "waypoint" };
            waypoint.Transform.Position = WaypointPosition(k);
        }
        var slots = new SceneObject("StartPositions");
        for (var s = 0; s < 12; s++)
            new SceneObject("Slot " + s.ToString(CultureInfo.InvariantCulture), slots).Transform.Position = new Vector3(s % 2 * 6 - 3, 0.6f, 10 + s * 7);
        var camera = new SceneObject("DrivoCamera");
        camera.AddComponent<VehicleCamera>();
        var objects = new List<SceneObject> { world, ground, container, slots, camera, new SceneObject("RaceManager"), new SceneObject("RaceUI") };
        if (road)
        {
            var path = new SceneObject("TrackPath").AddComponent<TrackPath>();
            path.CenterLine = Enumerable.Range(0, 84).Select(i => OnCircle(i * MathF.Tau / 84)).ToArray();
            path.HalfWidth = RoadHalfWidth;
            objects.Add(path.SceneObject);
        }
        return objects;
    }

    /// <summary>A box of a car with the parts the race relies on: a body, a vehicle controller and a hidden flame.</summary>
    static SceneObject TestCar(int id)
    {
        var car = new SceneObject(id.ToString(CultureInfo.InvariantCulture));
        car.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.2f, 4.4f);
        car.AddComponent<RigidBody>().Mass = 1200f;
        car.AddComponent<VehicleController>();
        new SceneObject("NOS", car).SetActive(false);
        CarNitroFitting.Fit(car);
        return car;
    }
}
