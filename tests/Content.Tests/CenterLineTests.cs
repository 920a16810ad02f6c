/*
 * Checks the geometry of the closed centre lines of tracks 0 to 7, and of CenterLine itself on a
 * small hand-made square. The track tests take a line from TrackLayouts, turn it into points with
 * Sample or PointAt, and drop the height through Flat so that the checks work on the ground plane.
 * Crosses and Circumradius then supply the plane geometry. No state is shared, so the tests can
 * run in any order.
 */
using System.Numerics;
using Vexo.Content.Tracks;

namespace Vexo.Content.Tests;

public class CenterLineTests
{
    /// <summary>
    /// A track numbered above 7 gets none of these checks until its number is added here.
    /// </summary>
    public static TheoryData<int> Tracks => new() { 0, 1, 2, 3, 4, 5, 6, 7 };

    [Theory, MemberData(nameof(Tracks))]
    public void Loop_is_closed_and_between_one_and_two_and_a_half_km(int track)
    {
        var line = TrackLayouts.Get(track).CenterLine;
        Assert.InRange(line.Length, 1000f, 2500f);
        Assert.True(Vector3.Distance(line.PointAt(0f), line.PointAt(line.Length)) < 0.01f);
        Assert.True(Vector3.Distance(line.PointAt(0f), line.ControlPoints[0]) < 0.01f);
    }

    [Theory, MemberData(nameof(Tracks))]
    public void Loop_never_crosses_itself(int track)
    {
        var p = Flat(TrackLayouts.Get(track).CenterLine.Sample(2f));
        // Segment i runs from point i to the next, and the last one wraps to point 0. The inner
        // loop starts at i + 2 because neighbouring segments share an end point.
        for (int i = 0; i < p.Length; i++)
            for (int j = i + 2; j < p.Length; j++)
            {
                // The first and last segments meet at point 0, so they are neighbours too.
                if (i == 0 && j == p.Length - 1) continue;
                Assert.False(Crosses(p[i], p[(i + 1) % p.Length], p[j], p[(j + 1) % p.Length]),
                    $"segments {i} and {j} cross");
            }
    }

    [Theory, MemberData(nameof(Tracks))]
    public void Distant_parts_of_the_loop_keep_room_for_two_roads_and_their_barriers(int track)
    {
        const float spacing = 4f;
        var p = Flat(TrackLayouts.Get(track).CenterLine.Sample(spacing));
        // 120 m at 4 m spacing is 30 samples. The inner loop keeps that gap both ways round: with
        // 400 points and i = 100, j runs from 130 to 469, which wraps to 69.
        int apart = (int)(120f / spacing);
        for (int i = 0; i < p.Length; i++)
            for (int j = i + apart; j < p.Length - apart + i; j++)
                Assert.True(Vector2.Distance(p[i], p[j % p.Length]) > 40f, $"points {i} and {j} too close");
    }

    [Theory, MemberData(nameof(Tracks))]
    public void Every_bend_is_wide_enough_to_drive(int track)
    {
        var line = TrackLayouts.Get(track).CenterLine;
        const float chord = 8f;
        // At s = 0 the first point is asked for at -8 m, and near the end the last one lies past
        // Length, so this relies on PointAt accepting distances outside the loop.
        for (float s = 0f; s < line.Length; s += 2f)
        {
            var a = Flat(line.PointAt(s - chord));
            var b = Flat(line.PointAt(s));
            var c = Flat(line.PointAt(s + chord));
            Assert.True(Circumradius(a, b, c) >= 25f, $"bend at {s:0} m is too tight");
        }
    }

    [Fact]
    public void Sample_spaces_points_evenly_from_the_first_control_point()
    {
        var line = new CenterLine([new(0, 0, 0), new(100, 0, 0), new(100, 0, -100), new(0, 0, -100)]);
        var points = line.Sample(10f);
        Assert.Equal(Vector3.Zero, points[0]);
        // A closed loop has as many gaps as points, the last gap leading back to point 0.
        var step = line.Length / points.Length;
        Assert.InRange(step, 9f, 11f);
        // A straight chord is never longer than the curve it spans, so the upper bound only leaves
        // room for rounding, while the lower one allows for bends.
        for (int i = 1; i < points.Length; i++)
            Assert.InRange(Vector3.Distance(points[i - 1], points[i]), step * 0.95f, step * 1.001f);
    }

    [Fact]
    public void Fewer_than_four_points_is_refused() =>
        Assert.Throws<ArgumentException>(() => new CenterLine([Vector3.Zero, Vector3.UnitX, Vector3.UnitZ]));

    static Vector2[] Flat(Vector3[] points) => points.Select(Flat).ToArray();

    /// <summary>
    /// World Z becomes the plane's Y. Without height, a road passing over another would count as a
    /// crossing.
    /// </summary>
    static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    /// <summary>
    /// Two segments cross when each has its ends on opposite sides of the other, which gives
    /// products below zero. For (0,0)-(2,2) and (0,2)-(2,0) the first pair is 4 and -4. Merely
    /// touching gives 0 and is no crossing.
    /// </summary>
    static bool Crosses(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        static float Cross(Vector2 o, Vector2 p, Vector2 q) => (p.X - o.X) * (q.Y - o.Y) - (p.Y - o.Y) * (q.X - o.X);
        return Cross(a, b, c) * Cross(a, b, d) < 0f && Cross(c, d, a) * Cross(c, d, b) < 0f;
    }

    /// <summary>
    /// The radius is the product of the sides over four times the area, and area2 is already twice
    /// the area. Sides 3, 4 and 5 give 60 / 24 = 2.5. Points in a line have no area and count as an
    /// infinitely wide bend, which also avoids dividing by zero.
    /// </summary>
    static float Circumradius(Vector2 a, Vector2 b, Vector2 c)
    {
        float ab = Vector2.Distance(a, b), bc = Vector2.Distance(b, c), ca = Vector2.Distance(c, a);
        float area2 = MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X));
        return area2 < 1e-4f ? float.PositiveInfinity : ab * bc * ca / (2f * area2);
    }
}
