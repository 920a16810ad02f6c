using Vexo.Platform.Core;
using Vexo.Platform.Vehicles;

namespace Vexo.Game.Race;

/// <summary>Shakes the race camera a little so speed is felt: a slight tremble that grows with the player's speed, a
/// rumble while a wheel rides a kerb, and a kick that dies away when the car hits a wall or another car. Nothing
/// shakes while the race is paused.</summary>
public class CameraShake : Behaviour
{
    const float AtTopSpeed = 0.25f;
    const float OnKerb = 0.55f;
    /// <summary>The speed (m/s) from which a kerb rumbles in full.</summary>
    const float FullKerbSpeed = 25f;
    /// <summary>The speed a knock takes out of the car (m/s) that kicks the camera in full.</summary>
    const float FullKick = 8f;
    const float KickDecay = 5f;
    /// <summary>From the car's middle line to its wheels, in metres.</summary>
    const float WheelOffset = 0.85f;

    /// <summary>Where the kerbs lie across the road, in metres from the centre line.</summary>
    public float kerbFrom = 7.5f;
    public float kerbTo = 8.7f;

    VehicleCamera? view;
    RaceManager? race;
    TrackPath? path;
    float kick;

    protected override void Start()
    {
        view = SceneObject.GetComponent<VehicleCamera>();
        race = Runtime.Find(RaceObjects.Manager)?.GetComponent<RaceManager>();
        path = TrackPath.Find(Runtime);
    }

    protected override void Update()
    {
        if (view == null) return;
        var dt = Time.DeltaTime;
        if (dt <= 0f || race?.myCarController is not { } car)
        {
            view.shake = 0f;
            return;
        }
        var speed = MathF.Abs(car.ForwardSpeed);
        var speedShare = Math.Clamp(speed / MathF.Max(1f, car.TopSpeed), 0f, 1.2f);
        var impact = car.Contacts().ImpactSpeed;
        kick = MathF.Max(kick * MathF.Exp(-KickDecay * dt), Math.Clamp(impact / FullKick, 0f, 1f));
        var kerb = OnAKerb(car) ? OnKerb * Math.Clamp(speed / FullKerbSpeed, 0f, 1f) : 0f;
        view.shake = Math.Clamp(AtTopSpeed * speedShare * speedShare + kerb + kick, 0f, 1f);
    }

    /// <summary>Whether a wheel of the car runs on a kerb: either side of the car lies across the kerbs' band.</summary>
    bool OnAKerb(VehicleController car)
    {
        if (path?.Traffic is not { } traffic || car.WheelsOnGround == 0) return false;
        var index = traffic.IndexOf(car);
        if (index < 0) return false;
        var lat = MathF.Abs(traffic.Cars[index].Lat);
        return lat + WheelOffset > kerbFrom && lat - WheelOffset < kerbTo;
    }
}
