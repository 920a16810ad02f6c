using System.Numerics;

namespace Vexo.Platform.Vehicles;

/// <summary>A line round a closed track that eases the bends as far as the road allows, sampled every few metres,
/// with each sample's curvature: the computer drivers steer along it and brake for its bends.</summary>
public sealed class RacingLine
{
    /// <summary>Metres between samples, about.</summary>
    public const float TargetSpacing = 3f;

    /// <summary>What the line keeps clear of the road's edge: half a car and a little.</summary>
    public const float EdgeMargin = 2.4f;

    const int SmoothingPasses = 1200;
    const float StepSize = 0.05f;
    static readonly int[] Spans = { 8, 4, 2, 1 };
    const int CurvatureSpan = 3;

    readonly Vector3[] center, right, points;
    readonly float[] offsets, curvature;

    RacingLine(Vector3[] center, Vector3[] right, float[] offsets, float halfWidth, float spacing)
    {
        Spacing = spacing;
        this.center = center;
        this.right = right;
        this.offsets = offsets;
        HalfWidth = halfWidth;
        points = new Vector3[center.Length];
        for (var i = 0; i < points.Length; i++) points[i] = center[i] + right[i] * offsets[i];
        curvature = new float[center.Length];
        for (var i = 0; i < curvature.Length; i++) curvature[i] = CurvatureAt(i);
        Length = center.Length * spacing;
    }

    /// <summary>Metres between samples.</summary>
    public float Spacing { get; }

    public int Count => points.Length;
    public float Length { get; }
    public float HalfWidth { get; }

    public Vector3 Point(int i) => points[Wrap(i)];
    public Vector3 Center(int i) => center[Wrap(i)];

    /// <summary>The unit vector across the road to the right of the driving direction.</summary>
    public Vector3 Right(int i) => right[Wrap(i)];

    /// <summary>How far the line sits right of the centre, in metres.</summary>
    public float Offset(int i) => offsets[Wrap(i)];

    /// <summary>1 / radius of the line's bend at a sample, in 1/m.</summary>
    public float Curvature(int i) => curvature[Wrap(i)];

    public Vector3 Direction(int i) => Vector3.Normalize(Center(i + 1) - Center(i - 1));

    public int Wrap(int i)
    {
        // Most look-ups are already on the line; only the others pay for a division.
        var n = points.Length;
        if ((uint)i < (uint)n) return i;
        i %= n;
        return i < 0 ? i + n : i;
    }

    /// <summary>The sample nearest <paramref name="position"/>, searched around <paramref name="hint"/> when one is
    /// given (the last answer), else over the whole line.</summary>
    public int Nearest(Vector3 position, int hint = -1, int window = 25)
    {
        var (from, to) = hint < 0 ? (0, points.Length - 1) : (hint - window, hint + window);
        var best = 0;
        var bestDistance = float.MaxValue;
        var at = Wrap(from);
        for (var i = from; i <= to; i++)
        {
            var d = Vector3.DistanceSquared(position, center[at]);
            if (d < bestDistance) { bestDistance = d; best = at; }
            if (++at == center.Length) at = 0;
        }
        return best;
    }

    /// <summary>Resamples the centre line and smooths the line inside the road until its bends are as gentle as the
    /// road allows: out wide before a bend, the inside at its apex, out wide after it.</summary>
    public static RacingLine Build(IReadOnlyList<Vector3> centerLine, float halfWidth)
    {
        var center = Resample(centerLine, out var spacing);
        var n = center.Length;
        var right = new Vector3[n];
        for (var i = 0; i < n; i++)
        {
            var d = center[(i + 1) % n] - center[(i + n - 1) % n];
            d.Y = 0f;
            right[i] = Vector3.Normalize(Vector3.Cross(Vector3.Normalize(d), Vector3.UnitY));
        }
        var room = MathF.Max(0f, halfWidth - EdgeMargin);
        var offsets = new float[n];
        var pulled = new Vector3[n];
        var bend = new Vector3[n];
        for (var pass = 0; pass < SmoothingPasses; pass++)
        {
            // Long spans first even out the long bends, short ones the rest: each pass moves every point against
            // the change of bend around it (the gradient of the summed squared bend), staying on the road.
            var span = Spans[pass * Spans.Length / SmoothingPasses];
            for (var i = 0; i < n; i++) pulled[i] = center[i] + right[i] * offsets[i];
            for (var i = 0; i < n; i++) bend[i] = pulled[(i + n - span) % n] - 2f * pulled[i] + pulled[(i + span) % n];
            for (var i = 0; i < n; i++)
            {
                var change = bend[(i + n - span) % n] - 2f * bend[i] + bend[(i + span) % n];
                offsets[i] = Math.Clamp(offsets[i] - StepSize * Vector3.Dot(change, right[i]), -room, room);
            }
        }
        return new RacingLine(center, right, offsets, halfWidth, spacing);
    }

    float CurvatureAt(int i)
    {
        var a = Flat(Point(i - CurvatureSpan));
        var b = Flat(Point(i));
        var c = Flat(Point(i + CurvatureSpan));
        var ab = b - a;
        var bc = c - b;
        var ac = c - a;
        var cross = MathF.Abs(ab.X * bc.Y - ab.Y * bc.X);
        var product = ab.Length() * bc.Length() * ac.Length();
        return product < 1e-6f ? 0f : 2f * cross / product;
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    static Vector3[] Resample(IReadOnlyList<Vector3> line, out float step)
    {
        var total = 0f;
        for (var i = 0; i < line.Count; i++) total += Vector3.Distance(line[i], line[(i + 1) % line.Count]);
        var count = Math.Max(8, (int)MathF.Round(total / TargetSpacing));
        step = total / count;
        var result = new Vector3[count];
        var segment = 0;
        var segmentStart = 0f;
        for (var k = 0; k < count; k++)
        {
            var at = k * step;
            while (true)
            {
                var length = Vector3.Distance(line[segment], line[(segment + 1) % line.Count]);
                if (at <= segmentStart + length || segment == line.Count - 1)
                {
                    var t = length > 0f ? Math.Clamp((at - segmentStart) / length, 0f, 1f) : 0f;
                    result[k] = Vector3.Lerp(line[segment], line[(segment + 1) % line.Count], t);
                    break;
                }
                segmentStart += length;
                segment++;
            }
        }
        return result;
    }
}
