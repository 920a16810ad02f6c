using Vexo.Game.Data;
using Vexo.Game.Hud;
using Vexo.Game.Options;
using Vexo.Platform.Core;
using Vexo.Platform.Vehicles;
using Vexo.Platform.Graphics;

namespace Vexo.Game.Race;

/// <summary>The race controller of a track scene: sets the race up from the stored race choice, ranks the cars,
/// decides the finish, and applies the player's controls to the car at each fixed step: driving, nitro, camera and
/// reset.</summary>
/// <remarks>The set-up, the standings and the controls live in the partial files beside this one.</remarks>
public partial class RaceManager : Behaviour
{
    /// <summary>The race state; only <see cref="RUNNING"/> is ever held, pausing works through the time scale.</summary>
    public enum GameState
    {
        RUNNING = 0,
        PAUSED = 1,
        GAMEOVER = 2,
    }

    /// <summary>Set for a run of the game: an AI driver drives the player's car (demonstrations, soak runs, benchmarks).</summary>
    public static bool autopilot;

    /// <summary>The skill of the autopilot's driver, 0 (a first-time keyboard player) to 1 (full pace); see <see cref="PlayerAutopilot"/>.</summary>
    public static float autopilotSkill = 1f;

    public RaceUI? raceUI;
    public int levelID;
    public int totalLaps;
    public int currentCar;
    public int trackNumber;
    public int difficulty;
    public int totalOpponentCars = 3;
    public int currentCamera;
    public Car? myCar;
    public List<Car> allAICars = new();
    public List<Car> raceCars = new();
    public List<Car> raceWinners = new();

    /// <summary>The race timer's reading, in whole seconds, when each of <see cref="raceWinners"/> finished.</summary>
    public List<int> raceWinnerTimes = new();

    /// <summary>Every car as the result panels list it, set when the player finishes.</summary>
    public List<Car> finishingOrder = new();
    public List<SceneObject> startPositions = new();
    public int currentPosition = 1;
    public SceneObject? playerCarObject;
    public VehicleController? myCarController;
    public GameState currentGameState = GameState.RUNNING;
    public VehicleCamera? vizCamera;
    public float currentNitroPower = 1f;
    public int myCarEndPosition;
    public int halfX;
    public int halfY;
    public bool sag;
    public bool sol;
    public bool ileri;
    public bool geri;
    public bool tr;
    public bool rt;
    public List<SceneObject> waypoints = new();

    /// <summary>Stands between the player's sampled controls and the car at each fixed step, when set: it gets the
    /// live controls and gives back those the car takes (a computer driver's wheel and pedals, a recorded step).</summary>
    public Func<PlayerControls, PlayerControls>? controlsOverride;

    /// <summary>Every start slot, from the line back, and the slot each car took.</summary>
    readonly List<SceneObject> grid = new();
    readonly Dictionary<Car, int> gridPlaces = new();

    protected override void Start()
    {
        if (GameData.instance is not { IsDestroyed: false } || GAME.instance is not { IsDestroyed: false })
        {
            Log.Error("A race needs the catalogue and the profile, which the menu scene brings: start from the menu, or with --level N");
            return;
        }
        GetCurrentRaceValues();
        Runtime.Get<GameOptions>().Changed += OnOptionChanged;
        CreateCarsAccordingToDifficulty();
        PopulateStartPositions();
        CreateUserCar();
        CreateAICars();
        CarSounds.MakeEngineLoops(raceCars.Select(c => c.thisCarObject?.GetComponent<CarSounds>()).OfType<CarSounds>());
        SetCamera();
        StartTask("UpdatePositionsThread", UpdatePositionsThread(0f));
        myCar = raceCars.Find(c => c.carType == Car.UserType.PLAYER);
        halfX = Runtime.Get<Screen>().Width / 2;
        halfY = Runtime.Get<Screen>().Height / 3;
        raceUI = Runtime.Find(RaceObjects.Hud)?.GetComponent<RaceUI>();
        vizCamera = Runtime.Find(RaceObjects.Camera)?.GetComponent<VehicleCamera>();
        waypoints.Clear();
        RaceObjects.AddChildren(Runtime, RaceObjects.WaypointsContainer, waypoints);
        ApplyCameraPreset(0);
        sampler = new PlayerControlSampler(Runtime);
        if (myCarController != null)
        {
            assists = new DrivingAssists(Runtime, myCarController);
            sampler.Quickening = assists.Quickening;
        }
    }

    protected override void FixedUpdate()
    {
        DriveAtFixedStep();
        NOS();
    }

    protected override void Update() => sampler?.EndFrame();

    protected override void OnDestroy() => Runtime.Get<GameOptions>().Changed -= OnOptionChanged;
}
