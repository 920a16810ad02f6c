using System.Globalization;
using System.Numerics;
using Vexo.Game.Options;
using Vexo.Platform.Core;
using Vexo.Platform.Input;
using Vexo.Platform.Physics;
using Vexo.Platform.Vehicles;

namespace Vexo.Game.Race;

public partial class RaceManager
{
    /// <summary>The chase camera's presets, cycled by the camera button: follow distance and height.</summary>
    static readonly (float Distance, float Height)[] CameraPresets = { (2.6f, 1.09f), (1.6f, 0.9f), (5.0f, 3.0f) };

    /// <summary>How far a reset lifts the car, in world units.</summary>
    const float ResetLift = 3f;

    // The nitro push logs a line at every physics step; the line is built again only when the power changes.
    float loggedNitroPower = float.NaN;
    string nitroLine = "";

    // The steering keys and buttons say left, none or right; the ramp winds the car's steering on and off from it.
    readonly SteeringRamp steeringRamp = new();
    int steeringHeld;
    // A stick and triggers drive proportionally instead (NaN: no stick steering).
    float proportionalSteering = float.NaN, proportionalThrottle, proportionalBrake;
    readonly GamepadDriving gamepad = new();

    public void ileris() => ileri = true;
    public void ilerisal() => ileri = false;
    public void geris() => geri = true;
    public void gerisal() => geri = false;

    /// <summary>Steers: <paramref name="yon"/> -1 turns left, +1 right. The steering winds on while the button is
    /// held, faster at low speed (see <see cref="SteeringRamp"/>), and takes over from a stick.</summary>
    public void sags(int yon)
    {
        steeringHeld = Math.Sign(yon);
        proportionalSteering = float.NaN;
    }

    /// <summary>Lets the steering go: it winds back to straight.</summary>
    public void sagsal() => steeringHeld = 0;

    /// <summary>Proportional driving, for a stick and triggers: <paramref name="steering"/> (-1 left to +1 right) goes
    /// straight onto the car, past the keys' steering ramp, until a steering key or button is next pressed; the
    /// pedals (0 to 1) drive the car while the forward and back buttons are up.</summary>
    public void DriveProportional(float steering, float throttle, float brake)
    {
        proportionalSteering = float.IsFinite(steering) ? Math.Clamp(steering, -1f, 1f) : 0f;
        proportionalThrottle = float.IsFinite(throttle) ? Math.Clamp(throttle, 0f, 1f) : 0f;
        proportionalBrake = float.IsFinite(brake) ? Math.Clamp(brake, 0f, 1f) : 0f;
    }

    public void sols()
    {
        sag = false;
        sol = true;
    }

    public void solsal() => sol = false;

    /// <summary>Shows the nitro flame of the player's car.</summary>
    public void NOSOn() => SetNitroFlame(true);

    public void NOSOff() => SetNitroFlame(false);

    public void ChangeCamera()
    {
        currentCamera = currentCamera + 1 >= CameraPresets.Length ? 0 : currentCamera + 1;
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
        if (k >= 1)
        {
            var at = Runtime.Find(RaceObjects.WaypointName(k));
            if (at != null) carObject.Transform.Position = at.Transform.Position;
            var next = Runtime.Find(RaceObjects.WaypointName(k + 1 < waypoints.Count ? k + 1 : 0));
            if (next != null) FaceLevel(carObject, next.Transform.Position);
        }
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

    /// <summary>The gamepad's stick and triggers drive the player's car proportionally while they are off their rest.</summary>
    void DriveFromGamepad()
    {
        if (gamepad.Read(Runtime.Get<InputSystem>().Gamepad, Runtime.Get<GameOptions>(), out var steering, out var throttle, out var brake))
            DriveProportional(steering, throttle, brake);
    }

    /// <summary>Back overrides forward and the space bar overrides the brake; the hand brake lets go only when
    /// forward or back is next held. With neither button held, the proportional pedals drive.</summary>
    void ApplyDrivingInputs()
    {
        var c = myCarController;
        if (c == null) return;
        if (ileri)
        {
            c.HandBrake = 0f;
            c.Throttle = 1f;
            c.Brake = 0f;
        }
        if (geri)
        {
            c.HandBrake = 0f;
            c.Throttle = 0f;
            c.Brake = 1f;
        }
        var space = Runtime.Get<GameOptions>().Controls.IsHeld(RaceAction.HandBrake, Runtime.Get<InputSystem>());
        if (space)
        {
            c.Brake = 0f;
            c.HandBrake = 1f;
        }
        if (!ileri) c.Throttle = geri ? 0f : proportionalThrottle;
        if (!geri) c.Brake = ileri || space ? 0f : proportionalBrake;
    }

    /// <summary>At each physics step: the keys' ramp winds the steering, unless a stick steers and no key is held.</summary>
    void ApplySteering()
    {
        var c = myCarController;
        if (c == null) return;
        if (steeringHeld == 0 && !float.IsNaN(proportionalSteering))
        {
            steeringRamp.Reset();
            c.Steering = proportionalSteering;
            return;
        }
        steeringRamp.Step(steeringHeld, c.ForwardSpeed, Time.DeltaTime);
        c.Steering = steeringRamp.Value;
    }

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
        if (camera == null) return;
        camera.followDistance = CameraPresets[preset].Distance;
        camera.followHeight = CameraPresets[preset].Height;
    }

    void SetNitroFlame(bool shown) => playerCarObject?.Find("NOS")?.SetActive(shown);

    /// <summary>Turns a car about the vertical to face a point, so it stands upright whatever the point's height.</summary>
    static void FaceLevel(SceneObject carObject, Vector3 point)
    {
        var position = carObject.Transform.Position;
        carObject.Transform.LookAt(new Vector3(point.X, position.Y, point.Z));
    }
}
