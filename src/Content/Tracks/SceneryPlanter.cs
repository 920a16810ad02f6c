using System.Numerics;

namespace Vexo.Content.Tracks;

/// <summary>Places props on a track's ground with a random generator seeded per track: scattered over the land
/// clear of the road and of each other, or lined up beside the road facing it. Every prop lands in the mesh chunk
/// of its area. Props are dealt in turn into three density tiers (10%, then 45%, then 45%), so a lower quality
/// thins the land and the roadside evenly; the grandstand by the start is always drawn.</summary>
public sealed class SceneryPlanter
{
    const int Attempts = 24;
    const float Reach = 260f;
    const float Sink = 0.25f;

    readonly Landscape land;
    readonly CenterLine centre;
    readonly Random rng;
    readonly List<(Vector2 At, float Radius)> taken = new();
    readonly float outsideSide;
    readonly MeshChunks solid, glow, printed;
    int scattered;

    /// <param name="outsideSide">+1 when the outside of the loop lies on the driver's right, -1 on the left.</param>
    public SceneryPlanter(Landscape land, CenterLine centre, int seed, MeshChunks solid, MeshChunks glow, MeshChunks printed, float outsideSide)
    {
        this.land = land;
        this.centre = centre;
        rng = new Random(seed);
        this.solid = solid;
        this.glow = glow;
        this.printed = printed;
        this.outsideSide = outsideSide;
    }

    /// <summary>Scatters up to <paramref name="count"/> props between <paramref name="near"/> and
    /// <paramref name="far"/> metres from the road centre, each turned at random: on dry land, or afloat on the sea.</summary>
    public void Scatter(int count, float radius, float near, float far, Action<Prop> draw, bool afloat = false)
    {
        var (min, max) = land.Road.Bounds();
        for (int n = 0; n < count; n++)
            for (int attempt = 0; attempt < Attempts; attempt++)
            {
                float x = Lerp(min.X - Reach, max.X + Reach, rng.NextSingle());
                float z = Lerp(min.Y - Reach, max.Y + Reach, rng.NextSingle());
                var (height, d) = land.Sample(x, z);
                bool wet = height < Landscape.SeaLevel - 1.5f, dry = height > Landscape.SeaLevel + 0.4f;
                if (d < near + radius || d > far || (afloat ? !wet : !dry) || !Free(x, z, radius)) continue;
                var yaw = Matrix4x4.CreateRotationY(rng.NextSingle() * MathF.Tau);
                SetTier(TierOf(scattered++));
                Place(new Vector3(x, afloat ? Landscape.SeaLevel : height - Sink, z), radius, yaw, draw);
                break;
            }
    }

    /// <summary>Props every <paramref name="every"/> metres along the road at <paramref name="offset"/> metres from
    /// the centre, their -X side facing the road; on both sides in turn, or only on the outside of the loop. Unless
    /// <paramref name="tier"/> is given, they are dealt into the density tiers like the scattered ones.</summary>
    public void AlongRoad(float every, float offset, float radius, bool bothSides, Action<Prop> draw, float from = 0f, float to = float.MaxValue,
        int? tier = null)
    {
        int k = 0;
        for (float s = from; s < Math.Min(to, centre.Length); s += every, k++)
        {
            var frame = RoadFrame.On(centre, s);
            float side = bothSides ? (k % 2 == 0 ? 1f : -1f) : outsideSide;
            var p = frame.At(side * offset);
            var (height, d) = land.Sample(p.X, p.Z);
            if (d < offset - 1f || !Free(p.X, p.Z, radius)) continue;
            var xAxis = frame.Right * side;
            var zAxis = Vector3.Cross(xAxis, Vector3.UnitY);
            var turn = new Matrix4x4(xAxis.X, xAxis.Y, xAxis.Z, 0, 0, 1, 0, 0, zAxis.X, zAxis.Y, zAxis.Z, 0, 0, 0, 0, 1);
            SetTier(tier ?? TierOf(k));
            Place(new Vector3(p.X, height - Sink * 0.2f, p.Z), radius, turn, draw, side);
        }
    }

    void Place(Vector3 at, float radius, Matrix4x4 turn, Action<Prop> draw, float oncoming = 0f)
    {
        taken.Add((new Vector2(at.X, at.Z), radius));
        var (lit, shining, art) = (solid.For(at), glow.For(at), printed.For(at));
        var placement = turn * Matrix4x4.CreateTranslation(at);
        (lit.Placement, shining.Placement, art.Placement) = (placement, placement, placement);
        draw(new Prop(lit, shining, art, rng, oncoming));
        (lit.Placement, shining.Placement, art.Placement) = (Matrix4x4.Identity, Matrix4x4.Identity, Matrix4x4.Identity);
    }

    /// <summary>Two in twenty props always show, nine more from medium quality, the last nine only at high.</summary>
    static int TierOf(int n) => (n % 20) switch { < 2 => 0, < 11 => 1, _ => 2 };

    void SetTier(int tier) => (solid.Tier, glow.Tier, printed.Tier) = (tier, tier, tier);

    bool Free(float x, float z, float radius)
    {
        var p = new Vector2(x, z);
        foreach (var (at, r) in taken)
            if (Vector2.DistanceSquared(at, p) < (r + radius) * (r + radius)) return false;
        return true;
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
