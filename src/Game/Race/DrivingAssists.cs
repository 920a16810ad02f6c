using Vexo.Game.Options;
using Vexo.Platform.Core;
using Vexo.Platform.Vehicles;

namespace Vexo.Game.Race;

/// <summary>The player's driving assists, each on while its option is: the braking assist on the pedals, the steering
/// assist on the keys' wind-on and against the walls. The options are read at every step, so a change from the pause
/// panel counts at once.</summary>
public sealed class DrivingAssists
{
    readonly Runtime runtime;
    readonly GameOptions options;
    readonly BrakingAssist braking;
    readonly SteeringAssist steering;

    public DrivingAssists(Runtime runtime, VehicleController car)
    {
        this.runtime = runtime;
        options = runtime.Get<GameOptions>();
        braking = new BrakingAssist(car);
        steering = new SteeringAssist(car);
    }

    public bool BrakingOn => options.BrakingAssist;

    public bool SteeringOn => options.SteeringAssist;

    /// <summary>Whether an assist that is on changed the car's controls at the last step.</summary>
    public bool Acting => (BrakingOn && braking.Acting) || (SteeringOn && steering.Acting);

    /// <summary>How much faster (0 to 1) the steering keys held to <paramref name="held"/> wind on now.</summary>
    public float Quickening(int held) => SteeringOn ? steering.Quickening(TrackPath.Find(runtime), held) : 0f;

    /// <summary>The controls the car takes for the player's <paramref name="controls"/> at this step.</summary>
    public PlayerControls Apply(PlayerControls controls)
    {
        var path = TrackPath.Find(runtime);
        if (BrakingOn) (controls.Throttle, controls.Brake) = braking.Apply(path, controls.Throttle, controls.Brake);
        if (SteeringOn) controls.Steering = steering.Guard(path, controls.Steering);
        return controls;
    }
}
