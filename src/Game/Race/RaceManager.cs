using Vexo.Game.Data;
using Vexo.Game.Hud;
using Vexo.Game.Options;
using Vexo.Game.Replays;
using Vexo.Platform.Core;
using Vexo.Platform.Vehicles;
using Vexo.Platform.Graphics;

namespace Vexo.Game.Race;

/// <summary>The race controller of a track scene: sets the race up from the stored race choice, ranks the cars,
/// decides the finish, and applies the player's controls to the car at each fixed step: driving, nitro, camera and
/// reset. A car that has come to grief beyond any driver's help is put back on the road.</summary>
/// <remarks>The set-up, the standings, the controls and the rescue live in the partial files beside this one.</remarks>
public partial class RaceManager : Behaviour
{
    /// <summary>The race state; only <see cref="RUNNING"/> is ever held, pausing works through the time scale.</summary>
    public enum GameState
    {
        RUNNING = 0,
        PAUSED = 1,
        GAMEOVER = 2,
    }

    /// <summary>Set for a run of the game: an AI driver drives the player's car (demonstrations, soak runs, benchmarks).
    /// The thread's, as the runtime is: a replay re-raced on a worker is driven by its recording.</summary>
    [ThreadStatic]
    public static bool autopilot;

    [ThreadStatic]
    static float? skill;

    /// <summary>The skill of the autopilot's driver, 0 (a first-time keyboard player) to 1 (full pace); see <see cref="PlayerAutopilot"/>.</summary>
    public static float autopilotSkill
    {
        get => skill ?? 1f;
        set => skill = value;
    }

    public RaceUI? raceUI;
    public int levelID;
    public int totalLaps;
    public int currentCar;
    public int trackNumber;
    public int difficulty;

    /// <summary>The difficulty option the race was started on: it holds to the finish, so a change from the pause
    /// panel's options counts from the next race, and a replay races on the option it was recorded on.</summary>
    public Difficulty difficultyOption = Difficulty.Normal;
    public int totalOpponentCars = 3;
    public int currentCamera;
    public Car? myCar;
    public List<Car> allAICars = new();
    public List<Car> raceCars = new();
    public List<Car> raceWinners = new();

    /// <summary>The race time, in milliseconds on the race clock, at which each of <see cref="raceWinners"/> crossed the line.</summary>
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

    /// <summary>The seed of everything random in this race (the start slots, the opponents' models, their drivers'
    /// wander): drawn from the game's random numbers as the race starts, so a recorded race can be raced again.</summary>
    public int raceSeed;

    /// <summary>The recorded race this scene plays again, or none for a race of the stored choice.</summary>
    public Replay? replay;

    /// <summary>True for a time trial: the player alone, laps without end.</summary>
    public bool timeTrial;

    /// <summary>The fixed step a replay is seen from: the steps before it race unseen as the scene opens.</summary>
    public int replayFrom;

    /// <summary>The fixed steps this race has run: the step a recording writes and a replay reads next.</summary>
    public int stepsRaced;

    /// <summary>What records this race for its replay.</summary>
    public RaceRecorder? recorder;

    GameRandom? random;

    protected override void Start()
    {
        if (GameData.instance is not { IsDestroyed: false } || GAME.instance is not { IsDestroyed: false })
        {
            Log.Error("A race needs the catalogue and the profile, which the menu scene brings: start from the menu, or with --level N");
            return;
        }
        (replay, replayFrom) = Runtime.TryGet<RacePlan>(out var plan) ? plan.TakeReplay() : (null, 0);
        timeTrial = replay == null && plan is { TimeTrial: true };
        raceSeed = replay?.Seed ?? Runtime.Random.Range(0, int.MaxValue);
        random = new GameRandom(raceSeed);
        GetCurrentRaceValues();
        CreateCarsAccordingToDifficulty();
        PopulateStartPositions();
        CreateUserCar();
        CreateAICars();
        CarSounds.MakeEngineLoops(raceCars.Select(c => c.thisCarObject?.GetComponent<CarSounds>()).OfType<CarSounds>());
        SetCamera();
        StartTask("UpdatePositionsThread", UpdatePositionsThread(0f), TaskClock.FixedStep);
        myCar = raceCars.Find(c => c.carType == Car.UserType.PLAYER);
        halfX = Runtime.Get<Screen>().Width / 2;
        halfY = Runtime.Get<Screen>().Height / 3;
        raceUI = Runtime.Find(RaceObjects.Hud)?.GetComponent<RaceUI>();
        vizCamera = Runtime.Find(RaceObjects.Camera)?.GetComponent<VehicleCamera>();
        waypoints.Clear();
        RaceObjects.AddChildren(Runtime, RaceObjects.WaypointsContainer, waypoints);
        FindFallenHeight();
        ApplyCameraPreset(0);
        sampler = new PlayerControlSampler(Runtime);
        // A replay drives the player's car with its recording, which holds the assists' help as it was given.
        if (replay != null) controlsOverride = _ => RecordedStep();
        else if (myCarController != null)
        {
            assists = new DrivingAssists(Runtime, myCarController);
            sampler.Quickening = assists.Quickening;
        }
    }

    protected override void FixedUpdate()
    {
        RescueLostCars();
        DriveAtFixedStep();
        NOS();
        stepsRaced++;
    }

    protected override void Update() => sampler?.EndFrame();
}
