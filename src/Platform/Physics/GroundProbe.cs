using System.Numerics;
using Jitter2.LinearMath;

namespace Vexo.Platform.Physics;

/// <summary>Casts one body's short rays that lie close together (a car's wheels) against the shapes near them. It
/// gathers those shapes from the world's tree for a region a little larger than the rays and stretched along their
/// motion, and gathers again only when the rays leave that region or after a few steps, so most steps cost a handful
/// of cheap tests.</summary>
public sealed class GroundProbe
{
    const float Margin = 0.6f;
    const int RegatherEvery = 6;
    // Moves longer than this between casts are jumps (a car put back on the road), not motion to reach ahead for.
    const float MaxDrift = 2f;

    readonly PhysicsWorld world;
    // Room for the road and barrier triangles of a dense stretch from the start, so the list doesn't grow mid-race.
    readonly List<RayTarget> candidates = new(64);
    RigidBody? gatheredFor;
    Vector3 regionMin, regionMax;
    Vector3? lastMin;
    int casts;

    internal GroundProbe(PhysicsWorld world) => this.world = world;

    /// <summary>Casts a ray of unit <paramref name="direction"/> from each origin; <paramref name="hits"/> and
    /// <paramref name="found"/> get one entry per origin. The rays pass through triggers and <paramref name="ignore"/>.</summary>
    public void Cast(ReadOnlySpan<Vector3> origins, Vector3 direction, float maxDistance, Span<RayHit> hits, Span<bool> found, RigidBody? ignore)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var origin in origins)
        {
            var end = origin + direction * maxDistance;
            min = Vector3.Min(min, Vector3.Min(origin, end));
            max = Vector3.Max(max, Vector3.Max(origin, end));
        }
        var drift = lastMin is { } last && Vector3.DistanceSquared(min, last) < MaxDrift * MaxDrift ? min - last : Vector3.Zero;
        lastMin = min;
        var inside = min.X >= regionMin.X && min.Y >= regionMin.Y && min.Z >= regionMin.Z
            && max.X <= regionMax.X && max.Y <= regionMax.Y && max.Z <= regionMax.Z;
        if (!inside || ++casts >= RegatherEvery || ignore != gatheredFor)
        {
            casts = 0;
            // The region reaches as far ahead as the rays will have moved by the next regular gather, so a fast
            // car does not leave it at every step.
            var ahead = drift * RegatherEvery;
            regionMin = Vector3.Min(min, min + ahead) - new Vector3(Margin);
            regionMax = Vector3.Max(max, max + ahead) + new Vector3(Margin);
            gatheredFor = ignore;
            candidates.Clear();
            world.GatherRayTargets(new JBoundingBox(regionMin, regionMax), ignore, candidates);
        }
        for (var i = 0; i < origins.Length; i++)
            found[i] = PhysicsWorld.RayCastAmong(candidates, origins[i], direction, maxDistance, out hits[i]);
    }
}
