using System.Globalization;
using System.Numerics;
using Vexo.Game.Data;
using Vexo.Game.Options;
using Vexo.Game.Replays;
using Vexo.Platform.Core;
using Vexo.Platform.Vehicles;
using Vexo.Platform.Store;

namespace Vexo.Game.Race;

public partial class RaceManager
{
    const int DefaultLevel = 2;
    const int DefaultLaps = 2;
    const int DefaultTrack = 0;
    const int DefaultDifficulty = 0;

    /// <summary>A time trial's laps: more than anyone drives.</summary>
    public const int TimeTrialLaps = int.MaxValue;

    /// <summary>Reads the race choice. A value that names no level or no track scene can only come from a damaged
    /// store: it is logged and the default for an absent key is raced instead. The level selection stores the
    /// level's own laps and difficulty, so other ones are damage too (0 laps would be an instant win, 2^31 a race
    /// without end): the level's are raced instead, with a log line.</summary>
    public void GetCurrentRaceValues()
    {
        if (replay != null)
        {
            TakeRecordedValues(replay);
            return;
        }
        var store = Runtime.Get<ISettingsStore>();
        var levels = GameData.instance!.levels;
        levelID = store.GetInt(Keys.Level, DefaultLevel);
        if (levelID < 0 || levelID >= levels.Count)
        {
            Log.Warning($"Stored level {levelID} is not a level of the game; racing level {DefaultLevel} instead");
            levelID = DefaultLevel;
        }
        var level = levels[levelID];
        totalLaps = LevelsOwn(store, Keys.TotalLaps, DefaultLaps, level.totalLaps, "laps");
        currentCar = GAME.instance!.user.currentCarId;
        trackNumber = store.GetInt(Keys.TrackNumber, DefaultTrack);
        if (Runtime.Scenes.IndexOf(RaceChoice.SceneName(trackNumber)) < 0)
        {
            Log.Warning($"Stored track {trackNumber} has no track scene; using track {DefaultTrack} instead");
            trackNumber = DefaultTrack;
        }
        difficulty = LevelsOwn(store, Keys.Difficulty, DefaultDifficulty, level.difficulty, "difficulty");
        difficultyOption = Runtime.Get<GameOptions>().Difficulty;
        totalOpponentCars = level.opponentCars;
        if (timeTrial) (totalOpponentCars, totalLaps) = (0, TimeTrialLaps);
        MakeRoomForFinishers();
    }

    /// <summary>A replay races what was recorded, whatever the store says now.</summary>
    void TakeRecordedValues(Replay recorded)
    {
        (levelID, totalLaps, trackNumber, difficulty, difficultyOption, totalOpponentCars, currentCar) =
            (recorded.Level, recorded.Laps, recorded.Track, recorded.Difficulty, recorded.DifficultyOption, recorded.Opponents, recorded.Car);
        MakeRoomForFinishers();
    }

    /// <summary>Room for every finisher now, so the finishes make no garbage in the race.</summary>
    void MakeRoomForFinishers()
    {
        raceWinners.EnsureCapacity(totalOpponentCars + 1);
        raceWinnerTimes.EnsureCapacity(totalOpponentCars + 1);
    }

    /// <summary>The stored value of a key the level selection writes from the level's record, or the level's own
    /// value when another is stored.</summary>
    int LevelsOwn(ISettingsStore store, string key, int absent, int levels, string what)
    {
        var stored = store.GetInt(key, absent);
        if (!store.HasKey(key) || stored == levels) return stored;
        Log.Warning($"Settings key \"{key}\" holds {stored.ToString(CultureInfo.InvariantCulture)}, not the {what} of level {levelID.ToString(CultureInfo.InvariantCulture)} ({levels.ToString(CultureInfo.InvariantCulture)}); racing {levels.ToString(CultureInfo.InvariantCulture)}");
        return levels;
    }

    public void CreateCarsAccordingToDifficulty()
    {
        foreach (var id in OpponentLineUp.CandidateIds(difficulty))
        {
            var car = GameData.instance!.cars.Find(c => c.id == id);
            if (car != null) allAICars.Add(car);
            else Log.Warning($"The catalogue has no car {id} for the opponents' line-up");
        }
    }

    public void PopulateStartPositions()
    {
        RaceObjects.AddChildren(Runtime, RaceObjects.StartPositions, startPositions);
        grid.AddRange(startPositions);
        Log.Info("Initializing " + startPositions.Count.ToString(CultureInfo.InvariantCulture) + " Start Positions");
    }

    /// <summary>Takes a random free start slot and gives its position.</summary>
    public Vector3 GetStartingPosition() => TakeStartSlot().Transform.Position;

    /// <summary>Takes a random free start slot.</summary>
    SceneObject TakeStartSlot()
    {
        var index = RaceRandom.Range(0, startPositions.Count);
        var slot = startPositions[index];
        startPositions.RemoveAt(index);
        return slot;
    }

    /// <summary>Puts a car on a random free slot and into the field in grid order: the slots are numbered from the
    /// line back, so until the cars reach the first waypoint the standings show who starts ahead.</summary>
    void LineUp(Car record, SceneObject carObject)
    {
        var slot = TakeStartSlot();
        carObject.Transform.Position = slot.Transform.Position;
        var place = grid.IndexOf(slot);
        gridPlaces[record] = place;
        var at = raceCars.FindIndex(c => gridPlaces[c] > place);
        raceCars.Insert(at < 0 ? raceCars.Count : at, record);
    }

    public void CreateUserCar()
    {
        var record = GameData.instance!.GetCarById(replay?.Car ?? GAME.instance!.user.currentCarId)!;
        var carObject = Runtime.Instantiate(ResourcePaths.Car(record.id))!;
        LineUp(record, carObject);
        playerCarObject = carObject;
        carObject.SetActive(true);
        record.thisCarObject = carObject;
        record.carType = Car.UserType.PLAYER;
        carObject.AddComponent<RaceCarScript>().thisCar = record;
        myCarController = carObject.GetComponent<VehicleController>();
        myCarController!.IsControlEnabled = false;
        CreateTarget(carObject, true);
        ApplyCarValues(myCarController, record);
        FaceFirstWaypoint(carObject);
        // Drawn whether or not a stand-in drives, so the field comes out the same either way.
        var driverSeed = RaceRandom.Range(0, int.MaxValue);
        if (autopilot && replay == null) PlayerAutopilot.Fit(this, Runtime, carObject, autopilotSkill).Seed = driverSeed;
    }

    public void CreateAICars()
    {
        for (var n = 0; n < totalOpponentCars; n++)
        {
            var candidate = allAICars[RaceRandom.Range(0, allAICars.Count)];
            var carObject = Runtime.Instantiate(ResourcePaths.Car(candidate.id))!;
            var controller = carObject.GetComponent<VehicleController>()!;
            controller.IsControlEnabled = false;
            var record = GameData.instance!.CloneCarObject(candidate);
            LineUp(record, carObject);
            FitOpponentDriver(carObject);
            carObject.SetActive(true);
            record.thisCarObject = carObject;
            record.carType = Car.UserType.AI;
            record.driverName = DriverNames.For(levelID, n);
            carObject.AddComponent<RaceCarScript>().thisCar = record;
            FaceFirstWaypoint(carObject);
            CreateTarget(carObject, false);
            ApplyCarValues(controller, record);
        }
    }

    /// <summary>The opponent's driver, at the skill of the race's difficulty and the difficulty option. Opponents
    /// have no nitro to fire: the race fires no car's own nitro, and the HUD's is the player's.</summary>
    void FitOpponentDriver(SceneObject carObject)
    {
        var driver = carObject.AddComponent<AIDriver>();
        driver.Skill = DriverSkill.At(OpponentSkill.For(difficulty, difficultyOption));
        driver.Seed = RaceRandom.Range(0, int.MaxValue);
    }

    /// <summary>This race's own random numbers, from <see cref="raceSeed"/>.</summary>
    GameRandom RaceRandom => random ??= new GameRandom(raceSeed);

    /// <summary>Rides a marker at the car's origin: blue on the player's car, red on an opponent's.</summary>
    public void CreateTarget(SceneObject carObject, bool isPlayer)
    {
        var marker = Runtime.Instantiate(isPlayer ? ResourcePaths.BlueTarget : ResourcePaths.RedTarget, carObject.Transform);
        if (marker != null) marker.Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>Turns a car's ratings into its vehicle-controller settings (<see cref="CarValues"/>), and the player's
    /// nitro rating into the HUD nitro's push.</summary>
    public void ApplyCarValues(VehicleController controller, Car car)
    {
        if (car.carType == Car.UserType.PLAYER)
        {
            currentNitroPower = CarValues.NitroPower(car);
            // Made with the car, not at the first burn in the middle of the race.
            NitroLine();
        }
        else Log.Info("AI Car Steering");
        CarValues.Apply(controller, car);
    }

    public void SetCamera()
    {
        var camera = Runtime.Find(RaceObjects.Camera)?.GetComponent<VehicleCamera>();
        if (camera != null) camera.target = playerCarObject;
    }

    /// <summary>Puts the camera on its first preset without moving the preset index; bindable to a scene control.</summary>
    public void SetDefaultCamera() => ApplyCameraPreset(0);

    void FaceFirstWaypoint(SceneObject carObject)
    {
        var first = Runtime.Find(RaceObjects.WaypointName(0));
        if (first != null) FaceLevel(carObject, first.Transform.Position);
    }
}
