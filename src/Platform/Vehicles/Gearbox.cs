namespace Vexo.Platform.Vehicles;

/// <summary>The gears a driver hears: the drive itself has one smooth push curve, so the gear and the engine's revs
/// are read off the road speed, shifting up near the red line and down when the revs sag, with the revs falling
/// at each upshift as a real gearbox makes them.</summary>
public sealed class Gearbox
{
    /// <summary>The share of top speed each gear reaches at the red line.</summary>
    static readonly float[] GearTops = [0.2f, 0.36f, 0.52f, 0.68f, 0.84f, 1.04f];

    const float UpshiftRevs = 0.93f;
    const float DownshiftRevs = 0.5f;
    const float ShiftPause = 0.25f;
    /// <summary>How fast the revs chase where the speed puts them, per second; quick, but a shift is still heard.</summary>
    const float RevsSharpness = 14f;
    /// <summary>The revs a floored throttle holds with the car standing or the wheels off the ground.</summary>
    const float FreeRevs = 0.55f;

    float sinceShift = ShiftPause;

    public int GearCount => GearTops.Length;

    /// <summary>1 for first gear; 0 while reversing.</summary>
    public int Gear { get; private set; } = 1;

    /// <summary>Engine speed from 0 (idle) to 1 (the red line).</summary>
    public float Revs { get; private set; }

    /// <summary>How hard the engine is working, 0 (coasting) to 1 (floored).</summary>
    public float Load { get; private set; }

    /// <summary>Moves on by <paramref name="dt"/> seconds at <paramref name="speedShare"/> of top speed (negative
    /// backwards) under <paramref name="throttle"/>.</summary>
    public void Step(float speedShare, float throttle, float dt)
    {
        if (!float.IsFinite(speedShare)) speedShare = 0f;
        sinceShift += dt;
        Load += (Math.Clamp(throttle, 0f, 1f) - Load) * MathF.Min(1f, dt * 10f);
        if (speedShare < -0.02f) Gear = 0;
        else if (Gear == 0) Gear = 1;
        var wanted = RevsAt(Gear, MathF.Abs(speedShare));
        if (Gear > 0 && sinceShift >= ShiftPause)
        {
            if (wanted > UpshiftRevs && Gear < GearTops.Length) Shift(+1);
            else if (Gear > 1 && RevsAt(Gear - 1, speedShare) < UpshiftRevs * 0.9f && wanted < DownshiftRevs) Shift(-1);
            wanted = RevsAt(Gear, speedShare);
        }
        // A floored engine on a standing or airborne car revs on its own.
        wanted = MathF.Max(wanted, Load * FreeRevs * MathF.Max(0f, 1f - MathF.Abs(speedShare) * 8f));
        Revs += (Math.Clamp(wanted, 0f, 1f) - Revs) * MathF.Min(1f, dt * RevsSharpness);
    }

    void Shift(int by)
    {
        Gear += by;
        sinceShift = 0f;
    }

    static float RevsAt(int gear, float speedShare) => MathF.Abs(speedShare) / GearTops[Math.Max(0, gear - 1)];
}
