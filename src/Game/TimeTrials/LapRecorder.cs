using System.Numerics;
using Vexo.Game.Replays;
using Vexo.Platform.Core;
using Vexo.Platform.Physics;
using Vexo.Platform.Vehicles;

namespace Vexo.Game.TimeTrials;

/// <summary>Takes down the player's lap as a ghost will drive it (see <see cref="GhostCar"/>): the car's motion as
/// the lap begins, then at each fixed step what the car drove with and what else acted on it, and how far round it
/// was after the step.</summary>
public sealed class LapRecorder
{
    readonly List<(Vector3, Quaternion)> resets = new();
    readonly List<float> distances = new();
    ControlTrack steps = new();
    float[] start = [];
    double from;
    int pushesSeen;

    public bool IsRecording { get; private set; }

    /// <summary>A lap begins with the car in <paramref name="motion"/>, at <paramref name="distance"/> of the session,
    /// the car's own nitro having pushed <paramref name="pushes"/> times so far.</summary>
    public void Begin(VehicleState motion, double distance, int pushes)
    {
        (start, from, pushesSeen) = (motion.Values, distance, pushes);
        steps = new ControlTrack(steps.Count + 500);
        resets.Clear();
        distances.Clear();
        IsRecording = true;
    }

    /// <summary>This step, as the car takes it: its controls, whether the HUD's nitro pushed, the car's own nitro's
    /// pushes so far, and where a reset put it.</summary>
    public void Record(VehicleController car, bool nitroPushed, int pushes, RigidBody body)
    {
        if (!IsRecording) return;
        var buttons = (car.HandBrake > 0f ? ControlButtons.HandBrake : 0) | (nitroPushed ? ControlButtons.Nitro : 0)
            | (pushes > pushesSeen ? ControlButtons.CarNitro : 0);
        pushesSeen = pushes;
        if (body.WasMoved)
        {
            buttons |= ControlButtons.Reset;
            resets.Add((body.Transform.Position, body.Transform.Rotation));
        }
        steps.Add(new ControlFrame(ControlFrame.Quantize(car.Steering, -1f), ControlFrame.Quantize(car.Throttle, 0f),
            ControlFrame.Quantize(car.Brake, 0f), buttons));
    }

    /// <summary>Where the car is after the step, on the session's distance.</summary>
    public void Measure(double distance)
    {
        if (IsRecording) distances.Add((float)(distance - from));
    }

    /// <summary>The lap, ended now, as a ghost: its time and sector times in milliseconds.</summary>
    public Replay Finish(int track, int car, int lapMs, int[] sectorMs)
    {
        IsRecording = false;
        return new Replay
        {
            Kind = RaceKind.TimeTrialLap, Track = track, Laps = 1, Car = car, Build = BuildVersion.Text, FinishMs = lapMs, Controls = steps,
            Lap = new GhostLap { Start = start, Resets = resets.ToArray(), Distances = distances.ToArray(), SectorMs = sectorMs },
        };
    }
}
