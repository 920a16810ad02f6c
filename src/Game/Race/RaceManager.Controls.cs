using System.Globalization;
using System.Numerics;
using Vexo.Game.Replays;
using Vexo.Platform.Core;
using Vexo.Platform.Physics;
using Vexo.Platform.Vehicles;

namespace Vexo.Game.Race;

public partial class RaceManager
{
    /// <summary>How far a reset lifts the car, in world units.</summary>
    const float ResetLift = 3f;

    // The nitro push logs a line at every physics step; the line is built again only when the power changes.
    float loggedNitroPower = float.NaN;
    string nitroLine = "";

    PlayerControlSampler? sampler;

    /// <summary>The player's driving assists; none before the player's car is made.</summary>
    public DrivingAssists? assists;

    /// <summary>Applies one fixed step's controls to the player's car, whether they came from the live input or
    /// from elsewhere: the steering and pedals, then the two nitros, the camera and the reset. Back overrides
    /// forward and the hand brake overrides the brake; the hand brake lets go only when a pedal is next pressed.</summary>
    public void ApplyControls(in PlayerControls controls)
    {
        ileri = controls.Throttle > 0f;
        geri = controls.Brake > 0f;
        if (myCarController is { } c)
        {
            c.Steering = controls.Steering;
            if (ileri || geri) c.HandBrake = 0f;
            c.Throttle = geri ? 0f : controls.Throttle;
            c.Brake = controls.HandBrake ? 0f : controls.Brake;
            if (controls.HandBrake) c.HandBrake = 1f;
        }
        if (controls.Nitro) raceUI?.NOSOn();
        if (controls.CarNitro) playerCarObject?.GetComponent<CarExtras>()?.startNos();
        if (controls.Camera) ChangeCamera();
        if (controls.Reset) ResetCar();
    }

    /// <summary>Shows the nitro flame of the player's car.</summary>
    public void NOSOn() => SetNitroFlame(true);

    public void NOSOff() => SetNitroFlame(false);

    public void ChangeCamera()
    {
        currentCamera = CameraPresets.Next(currentCamera);
        ApplyCameraPreset(currentCamera);
    }

    /// <summary>Puts the player's car back on the track at its last recorded waypoint, facing the next one, upright
    /// and 3 units up. Before the first waypoint of a lap (on the grid, say) it goes to the middle of the road nearest
    /// it, facing along the road.</summary>
    public void ResetCar()
    {
        var carObject = myCar?.thisCarObject;
        if (carObject == null) return;
        var k = myCar!.currentWaypoint;
        if (k >= 1) PlaceAtWaypoint(carObject, k);
        else if (TrackPath.Find(Runtime)?.Line is { } road)
        {
            // A car wedged on the start's barriers or turned round on the grid has no waypoint to go back to.
            var nearest = road.Nearest(carObject.Transform.Position);
            carObject.Transform.Position = road.Center(nearest);
            carObject.Transform.Rotation = Transform.LookRotation(road.Direction(nearest) with { Y = 0f }, Vector3.UnitY);
        }
        else
        {
            // A car on its roof must come back on its wheels, or the race could never be finished.
            var forward = carObject.Transform.Forward;
            var heading = new Vector3(forward.X, 0f, forward.Z);
            if (heading.LengthSquared() < 1e-6f) heading = new Vector3(-carObject.Transform.Up.X, 0f, -carObject.Transform.Up.Z);
            carObject.Transform.Rotation = Transform.LookRotation(heading, Vector3.UnitY);
        }
        carObject.Transform.Position += new Vector3(0f, ResetLift, 0f);
    }

    /// <summary>Clears every race record's progress; every way out of a race calls it, since the player's record
    /// is the catalogue's own and outlives the scene.</summary>
    public void ResetAllCars() => ClearEveryCarsProgress();

    /// <summary>Every button that leaves a race goes this way: the cars' progress cleared (when there is a race
    /// controller), the time scale back to 1, then the scene at <paramref name="sceneIndex"/> loaded.</summary>
    public static void LeaveRace(Runtime runtime, RaceManager? manager, int sceneIndex)
    {
        manager?.ResetAllCars();
        runtime.Time.TimeScale = 1f;
        runtime.LoadScene(sceneIndex);
    }

    /// <summary>At each fixed step: the player's controls, sampled from the live input, helped by the driving
    /// assists that are on and passed through <see cref="controlsOverride"/> when one is set, reach the car before it
    /// moves, as a replay keeps them (the recorder takes them down there, and a replay hands them back the same).</summary>
    void DriveAtFixedStep()
    {
        if (sampler == null) return;
        var live = sampler.Sample(myCarController?.ForwardSpeed ?? 0f, Time.DeltaTime);
        if (assists != null) live = assists.Apply(live);
        var step = ControlFrame.Of(controlsOverride?.Invoke(live) ?? live);
        recorder?.Record(step);
        ApplyControls(step.ToControls());
    }

    /// <summary>A replay's controls for the step about to run; past its end, nothing is pressed.</summary>
    PlayerControls RecordedStep() =>
        replay != null && stepsRaced < replay.Controls.Count ? replay.Controls[stepsRaced].ToControls() : default;

    /// <summary>The nitro push: an impulse along the car's forward axis at every physics step while nitro burns.</summary>
    void NOS()
    {
        if (raceUI == null || !raceUI.isNOSOn) return;
        Log.Info(NitroLine());
        var body = myCarController?.Body;
        if (body != null) body.AddImpulse(body.Transform.Forward * currentNitroPower);
    }

    /// <summary>The nitro push's log line, made again only when the power changes.</summary>
    string NitroLine()
    {
        if (currentNitroPower != loggedNitroPower)
        {
            loggedNitroPower = currentNitroPower;
            nitroLine = "Adding nitro power of " + currentNitroPower.ToString(CultureInfo.InvariantCulture);
        }
        return nitroLine;
    }

    void ApplyCameraPreset(int preset)
    {
        var camera = vizCamera ?? Runtime.Find(RaceObjects.Camera)?.GetComponent<VehicleCamera>();
        if (camera != null) CameraPresets.Apply(camera, preset);
    }

    /// <summary>Stands a car on waypoint <paramref name="k"/>, facing the next one (the first after the last).</summary>
    void PlaceAtWaypoint(SceneObject carObject, int k)
    {
        var at = Runtime.Find(RaceObjects.WaypointName(k));
        if (at != null) carObject.Transform.Position = at.Transform.Position;
        var next = Runtime.Find(RaceObjects.WaypointName(k + 1 < waypoints.Count ? k + 1 : 0));
        if (next != null) FaceLevel(carObject, next.Transform.Position);
    }

    void SetNitroFlame(bool shown) => playerCarObject?.Find("NOS")?.SetActive(shown);

    /// <summary>Turns a car about the vertical to face a point, so it stands upright whatever the point's height.</summary>
    static void FaceLevel(SceneObject carObject, Vector3 point)
    {
        var position = carObject.Transform.Position;
        carObject.Transform.LookAt(new Vector3(point.X, position.Y, point.Z));
    }
}
