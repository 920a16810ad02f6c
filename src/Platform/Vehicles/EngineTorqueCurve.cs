namespace Vexo.Platform.Vehicles;

/// <summary>The engine's push against speed: full at low speed, easing off as the car gathers pace, gone at top
/// speed, and holding the car back beyond it (downhill, or on nitro).</summary>
public sealed class EngineTorqueCurve
{
    // (share of top speed, share of full push)
    static readonly (float Speed, float Push)[] Shape =
    {
        (0f, 1f), (0.35f, 1f), (0.7f, 0.72f), (0.95f, 0.45f), (1f, 0f),
    };

    const float OverSpeedDrag = 5f;
    const float MaxOverSpeedDrag = 0.6f;

    public EngineTorqueCurve(float topSpeed, float fullPush)
    {
        TopSpeed = topSpeed;
        FullPush = fullPush;
    }

    /// <summary>Metres per second.</summary>
    public float TopSpeed { get; }

    /// <summary>Newtons.</summary>
    public float FullPush { get; }

    /// <summary>The push in newtons at full throttle at <paramref name="forwardSpeed"/> (m/s); negative past top speed.</summary>
    public float PushAt(float forwardSpeed)
    {
        var u = MathF.Max(0f, forwardSpeed) / TopSpeed;
        if (u >= 1f) return -FullPush * MathF.Min(MaxOverSpeedDrag, (u - 1f) * OverSpeedDrag);
        for (var i = 1; i < Shape.Length; i++)
        {
            if (u > Shape[i].Speed) continue;
            var (s0, p0) = Shape[i - 1];
            var (s1, p1) = Shape[i];
            return FullPush * (p0 + (p1 - p0) * (u - s0) / (s1 - s0));
        }
        return 0f;
    }
}
