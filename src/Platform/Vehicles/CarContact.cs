using System.Numerics;

namespace Vexo.Platform.Vehicles;

/// <summary>The body's knocks in the last physics step: how hard (the speed the contacts took out of the car, in
/// m/s), where the hardest was, whether another car was in it, and how fast the car slid along a wall.</summary>
public readonly record struct CarContact(float ImpactSpeed, Vector3 Point, bool WithCar, float ScrapeSpeed, Vector3 ScrapePoint)
{
    public static readonly CarContact None = default;
}
