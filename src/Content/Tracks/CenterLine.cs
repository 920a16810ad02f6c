using System.Numerics;

namespace Vexo.Content.Tracks;

/// <summary>A closed centre line: control points joined by a centripetal Catmull-Rom curve, which never loops or
/// overshoots between close points.</summary>
public sealed class CenterLine
{
    const int StepsPerSpan = 48;
    readonly Vector3[] dense;
    readonly float[] distance;

    public CenterLine(IReadOnlyList<Vector3> controlPoints)
    {
        if (controlPoints.Count < 4) throw new ArgumentException("A closed centre line needs at least four points.");
        ControlPoints = controlPoints;
        dense = Densify(controlPoints);
        distance = new float[dense.Length + 1];
        for (int i = 0; i < dense.Length; i++)
            distance[i + 1] = distance[i] + Vector3.Distance(dense[i], dense[(i + 1) % dense.Length]);
        Length = distance[^1];
    }

    public IReadOnlyList<Vector3> ControlPoints { get; }

    /// <summary>Length of the closed loop in metres.</summary>
    public float Length { get; }

    /// <summary>The point at <paramref name="s"/> metres along the loop from the first control point.</summary>
    public Vector3 PointAt(float s)
    {
        s = Wrap(s);
        int lo = 0, hi = dense.Length;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) / 2;
            if (distance[mid] <= s) lo = mid; else hi = mid;
        }
        float span = distance[lo + 1] - distance[lo];
        float t = span > 0f ? (s - distance[lo]) / span : 0f;
        return Vector3.Lerp(dense[lo], dense[(lo + 1) % dense.Length], t);
    }

    /// <summary>The unit direction of travel at <paramref name="s"/> metres.</summary>
    public Vector3 TangentAt(float s) => Vector3.Normalize(PointAt(s + 0.5f) - PointAt(s - 0.5f));

    /// <summary>Points evenly spaced along the loop, as close to <paramref name="spacing"/> as divides the length;
    /// the first is the first control point and the last stops one spacing short of it.</summary>
    public Vector3[] Sample(float spacing)
    {
        int count = Math.Max(4, (int)MathF.Round(Length / spacing));
        var points = new Vector3[count];
        for (int i = 0; i < count; i++) points[i] = PointAt(Length * i / count);
        return points;
    }

    float Wrap(float s) => ((s % Length) + Length) % Length;

    static Vector3[] Densify(IReadOnlyList<Vector3> p)
    {
        int n = p.Count;
        var result = new Vector3[n * StepsPerSpan];
        for (int i = 0; i < n; i++)
        {
            var p0 = p[(i - 1 + n) % n];
            var p1 = p[i];
            var p2 = p[(i + 1) % n];
            var p3 = p[(i + 2) % n];
            for (int k = 0; k < StepsPerSpan; k++)
                result[i * StepsPerSpan + k] = Centripetal(p0, p1, p2, p3, k / (float)StepsPerSpan);
        }
        return result;
    }

    // Barry-Goldman evaluation of the centripetal (alpha 0.5) Catmull-Rom span from p1 to p2.
    static Vector3 Centripetal(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float u)
    {
        float t0 = 0f;
        float t1 = t0 + Knot(p0, p1);
        float t2 = t1 + Knot(p1, p2);
        float t3 = t2 + Knot(p2, p3);
        float t = t1 + (t2 - t1) * u;
        var a1 = Mix(p0, p1, t0, t1, t);
        var a2 = Mix(p1, p2, t1, t2, t);
        var a3 = Mix(p2, p3, t2, t3, t);
        var b1 = Mix(a1, a2, t0, t2, t);
        var b2 = Mix(a2, a3, t1, t3, t);
        return Mix(b1, b2, t1, t2, t);
    }

    static float Knot(Vector3 a, Vector3 b) => MathF.Max(1e-3f, MathF.Sqrt(Vector3.Distance(a, b)));

    static Vector3 Mix(Vector3 a, Vector3 b, float ta, float tb, float t) =>
        a * ((tb - t) / (tb - ta)) + b * ((t - ta) / (tb - ta));
}
