using System.Globalization;
using Vexo.Game.Data;
using Vexo.Game.Hud;
using Vexo.Game.Race;
using Vexo.Game.Replays;
using Vexo.Platform.Core;
using Vexo.Platform.GameService;
using Vexo.Platform.Graphics;
using Vexo.Platform.Physics;
using Vexo.Platform.Store;
using Vexo.Platform.Ui;
using Vexo.Platform.Vehicles;

namespace Vexo.Game.TimeTrials;

/// <summary>A time trial: the player alone on the track, laps without end, against a translucent ghost of the best
/// lap on this track in this class of car. Each lap is taken down as a ghost; a lap that beats the best is kept (its
/// time in <see cref="BestLaps"/>, its ghost in the replays folder) and the ghost drives it from its next lap. The
/// ghost drives its lap again and again from the player's first pass over the line; the HUD shows the gap to it, from
/// the distance each has driven round the track (across the line too), and each sector's and lap's split against it,
/// green when faster.</summary>
/// <remarks>It sits on the race controller's object, after it: its step reads the controls the race has just given
/// the car, and drives the ghost before the ghost's own step.</remarks>
public class TimeTrial : Behaviour
{
    const float SplitSeconds = 3f;
    const int Sectors = 3;
    static readonly Color Faster = new(96, 220, 120), Slower = new(240, 80, 70);

    public RaceManager? raceManager;
    public SceneObject? readout;
    /// <summary>What the HUD shows in a race and a time trial has no use for (the gap to the car ahead).</summary>
    public SceneObject? raceOnly;
    /// <summary>The gap's panel, shown once there is a ghost to be behind or ahead of.</summary>
    public SceneObject? gapPanel;
    public TextLabel? textGap;
    public TextLabel? textSplit;

    readonly LapRecorder recorder = new();
    readonly GhostTimeline timeline = new();
    readonly List<int> sectorMs = new();
    Car? player;
    VehicleController? car;
    RigidBody? body;
    CarExtras? extras;
    LapDistance? distance;
    GhostCar? ghost;
    Replay? best;
    LapProfile? bestProfile;
    int[] sectorEnds = [];
    int track, carClass, seenCheckpoint, lapStartCheckpoint;
    double splitUntil = -1;
    int shownGap = int.MinValue;

    /// <summary>The ghost car, once it drives.</summary>
    public GhostCar? Ghost => ghost;

    /// <summary>The gap to the ghost now, in seconds (positive behind), or none without one.</summary>
    public double? Gap => ghost == null || timeline.IsEmpty || distance == null ? null : timeline.Gap(Clock, distance.Distance);

    double Clock => raceManager?.raceUI?.timing?.Now ?? 0;

    protected override void Start()
    {
        raceManager ??= SceneObject.GetComponent<RaceManager>();
        var on = raceManager is { timeTrial: true, myCar: not null, myCarController: not null } && TrackPath.Find(Runtime)?.Line is not null;
        readout?.SetActive(on);
        if (!on) return;
        raceOnly?.SetActive(false);
        gapPanel?.SetActive(false);
        player = raceManager!.myCar;
        car = raceManager.myCarController;
        body = car!.Body;
        extras = raceManager.playerCarObject?.GetComponent<CarExtras>();
        distance = new LapDistance(TrackPath.Find(Runtime)!.Line!);
        track = RaceChoice.TrackOf(Runtime.LoadedSceneName) ?? raceManager.trackNumber;
        carClass = CarClass.Of(player!);
        if (Runtime.TryGet<ReplayStore>(out var store)) TakeBest(store.Load(ReplayStore.GhostLap(track, carClass)));
        if (textGap != null) textGap.Text = "";
        if (textSplit != null) textSplit.Text = "";
        StartTask("AfterStep", AfterEachStep(), TaskClock.FixedStep);
    }

    protected override void FixedUpdate()
    {
        if (player == null) return;
        recorder.Record(car!, raceManager!.raceUI is { isNOSOn: true }, extras?.pushes ?? 0, body!);
        ghost?.Step();
    }

    protected override void Update()
    {
        if (player == null) return;
        if (textGap != null && Gap is { } gap)
        {
            if (gapPanel is { ActiveSelf: false }) gapPanel.SetActive(true);
            // Written again only when it changes at the hundredths shown.
            var hundredths = (int)Math.Round(gap * 100);
            if (hundredths != shownGap) SetSigned(textGap, "GHOST ", gap, 2);
            shownGap = hundredths;
        }
        if (textSplit != null && splitUntil >= 0 && Clock > splitUntil)
        {
            textSplit.Text = "";
            splitUntil = -1;
        }
    }

    /// <summary>After every fixed step's world step: where the car has got to, the line and the sectors it crossed,
    /// and a ghost that has ended its lap starting it again.</summary>
    IEnumerator<Wait> AfterEachStep()
    {
        var waypoints = Math.Max(1, raceManager!.waypoints.Count);
        // A lap's sectors end at a third and two thirds of its waypoints; the last ends the lap.
        sectorEnds = Enumerable.Range(1, Sectors - 1).Select(s => s * waypoints / Sectors).Where(w => w > 0).Distinct().ToArray();
        while (true)
        {
            yield return Wait.NextFrame;
            distance!.Measure(body!.Position);
            recorder.Measure(distance.Distance);
            var checkpoint = player!.currentLap * waypoints + player.waypointsInCurrentLap.Count;
            if (checkpoint > seenCheckpoint)
            {
                seenCheckpoint = checkpoint;
                var inLap = player.waypointsInCurrentLap.Count - 1;
                if (player.currentWaypoint == 0 && inLap == 0) CrossedTheLine(checkpoint);
                else if (recorder.IsRecording && Array.IndexOf(sectorEnds, inLap) >= 0) EndedASector(checkpoint);
            }
            if (ghost is { IsDriving: false } && best != null) GhostLapAgain();
        }
    }

    void CrossedTheLine(int checkpoint)
    {
        var timing = raceManager!.raceUI?.timing;
        if (recorder.IsRecording && timing != null)
        {
            timing.Stamp(player!);
            var lapMs = RaceTimes.Milliseconds(timing.LapTime(player!, timing.LapsTimed(player!)) ?? 0);
            var lap = recorder.Finish(track, player!.id, lapMs, sectorMs.ToArray());
            if (best != null) ShowSplit("LAP ", (lapMs - best.FinishMs) / 1000.0);
            if (BestLaps.Record(Runtime.Get<ISettingsStore>(), track, carClass, lapMs))
            {
                Log.Info($"New best lap on track {track} in class {CarClass.Name(carClass)}: {RaceTimes.Format(lapMs / 1000.0)}");
                if (Runtime.TryGet<ReplayStore>(out var store)) store.SaveInBackground(ReplayStore.GhostLap(track, carClass), lap);
                TakeBest(lap);
            }
        }
        recorder.Begin(car!.Capture()!, distance!.Distance, extras?.pushes ?? 0);
        lapStartCheckpoint = checkpoint;
        sectorMs.Clear();
        if (ghost == null && best != null) GhostLapAgain();
    }

    void EndedASector(int checkpoint)
    {
        var timing = raceManager!.raceUI?.timing;
        if (timing == null) return;
        timing.Stamp(player!);
        var ms = RaceTimes.Milliseconds((timing.CheckpointTime(player!, checkpoint) ?? 0) - (timing.CheckpointTime(player!, lapStartCheckpoint) ?? 0));
        sectorMs.Add(ms);
        if (best?.Lap is { } ghostLap && sectorMs.Count <= ghostLap.SectorMs.Length)
            ShowSplit("S" + sectorMs.Count + " ", (ms - ghostLap.SectorMs[sectorMs.Count - 1]) / 1000.0);
    }

    /// <summary>The ghost starts the best lap (again): where the last one ended, or, the first time, where the player is.</summary>
    void GhostLapAgain()
    {
        if (ghost == null || ghost.Controller.SceneObject.Name != GhostName(best!.Car)) ghost = SpawnGhost(best!.Car);
        if (ghost == null || !ghost.Begin(best!))
        {
            Log.Warning($"The ghost of track {track} can't drive: its lap was recorded for another car");
            best = null;
            return;
        }
        var (time, from) = timeline.IsEmpty ? (Clock, distance!.Distance) : timeline.EndOfLap;
        timeline.Begin(time, from, bestProfile!);
    }

    GhostCar? SpawnGhost(int carId)
    {
        if (ghost != null) Runtime.Destroy(ghost.Controller.SceneObject);
        var record = GameData.instance?.GetCarById(carId);
        var o = record == null ? null : Runtime.Instantiate(ResourcePaths.Ghost(carId));
        if (o?.GetComponent<VehicleController>() is not { } controller) return null;
        o.Name = GhostName(carId);
        o.SetActive(true);
        var tuned = GameData.instance!.CloneCarObject(record!);
        tuned.carType = Car.UserType.PLAYER;
        CarValues.Apply(controller, tuned);
        return new GhostCar(controller, CarValues.NitroPower(tuned));
    }

    /// <summary>A ghost lap kept for this track and class, when it is one this game can drive: a file is outside
    /// input, and a ghost started from numbers that are no place would share the player's physics world.</summary>
    void TakeBest(Replay? lap)
    {
        if (lap is not { Kind: RaceKind.TimeTrialLap, Lap: { } ghostLap } || lap.Controls.Count == 0) return;
        if (!ghostLap.Start.All(Plausible) || !ghostLap.Resets.All(r => Plausible(r.Position.Length()) && Plausible(r.Rotation.Length())))
        {
            Log.Warning($"The ghost of track {track} in class {CarClass.Name(carClass)} is damaged; the time trial runs without it");
            return;
        }
        best = lap;
        bestProfile = new LapProfile(ghostLap.Distances);
    }

    void ShowSplit(string caption, double seconds)
    {
        if (textSplit == null) return;
        SetSigned(textSplit, caption, seconds, 3);
        splitUntil = Clock + SplitSeconds;
    }

    /// <summary>"GHOST -0.42": a time against the ghost's, green when ahead of it, red when behind.</summary>
    static void SetSigned(TextLabel label, string caption, double seconds, int decimals)
    {
        Span<char> text = stackalloc char[32];
        caption.CopyTo(text);
        var at = caption.Length;
        text[at++] = seconds <= 0 ? '-' : '+';
        Math.Abs(seconds).TryFormat(text[at..], out var length, decimals == 2 ? "0.00" : "0.000", CultureInfo.InvariantCulture);
        label.SetText(text[..(at + length)]);
        label.Color = seconds <= 0 ? Faster : Slower;
    }

    static string GhostName(int carId) => "Ghost " + carId;

    /// <summary>A number a car's motion on a track can hold: finite, and within a hundred kilometres.</summary>
    static bool Plausible(float value) => float.IsFinite(value) && MathF.Abs(value) < 1e5f;
}
