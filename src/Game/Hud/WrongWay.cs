using System.Numerics;
using Vexo.Platform.Core;

namespace Vexo.Game.Hud;

/// <summary>"WRONG WAY" once the player has driven against the waypoint chain for a while; it goes as soon as the
/// car moves along the chain again. Standing still, or sliding slowly, counts neither way.</summary>
/// <remarks>The chain's direction at the car is that of the piece of the chain (waypoint k to k + 1, the last back to
/// the first) nearest to it, seen from above.</remarks>
public class WrongWay : Behaviour
{
    const float Period = 0.1f;

    /// <summary>How long the car must drive the wrong way before the warning shows.</summary>
    public const float Delay = 1.5f;

    /// <summary>Slower than this (m/s, about 11 km/h) the car is not driving any way.</summary>
    const float MovingSpeed = 3f;

    /// <summary>The car's course against the chain's direction: more than 120 degrees off is the wrong way, less
    /// than 90 the right way.</summary>
    const float AgainstCosine = -0.5f;

    public RaceUI? raceUI;
    public SceneObject? warning;

    Vector2[] chain = Array.Empty<Vector2>();
    float againstFor;

    protected override void Start() => StartTask("WatchTheWay", WatchTheWay());

    public bool IsShowing => warning is { ActiveSelf: true };

    IEnumerator<Wait> WatchTheWay()
    {
        while (true)
        {
            yield return Wait.Seconds(Period);
            if (raceUI is { playerFinished: true })
            {
                warning?.SetActive(false);
                yield break;
            }
            Step();
        }
    }

    void Step()
    {
        var body = raceUI?.raceManager?.myCarController?.Body;
        if (body == null || !ReadChain()) return;
        var velocity = new Vector2(body.Velocity.X, body.Velocity.Z);
        var speed = velocity.Length();
        if (speed < MovingSpeed) return;
        var along = Vector2.Dot(velocity / speed, ChainDirectionAt(new Vector2(body.Position.X, body.Position.Z)));
        if (along < AgainstCosine) againstFor += Period;
        else if (along > 0f) againstFor = 0f;
        var show = againstFor >= Delay - 1e-4f;
        if (warning != null && warning.ActiveSelf != show) warning.SetActive(show);
    }

    /// <summary>The waypoints seen from above, read once the race has them.</summary>
    bool ReadChain()
    {
        if (chain.Length > 0) return true;
        var waypoints = raceUI?.raceManager?.waypoints;
        if (waypoints == null || waypoints.Count < 2) return false;
        chain = waypoints.Select(w => new Vector2(w.Transform.Position.X, w.Transform.Position.Z)).ToArray();
        return true;
    }

    Vector2 ChainDirectionAt(Vector2 point)
    {
        var best = float.MaxValue;
        var direction = Vector2.UnitX;
        for (var k = 0; k < chain.Length; k++)
        {
            var a = chain[k];
            var b = chain[(k + 1) % chain.Length];
            var piece = b - a;
            var length = piece.LengthSquared();
            if (length < 1e-6f) continue;
            var t = Math.Clamp(Vector2.Dot(point - a, piece) / length, 0f, 1f);
            var distance = Vector2.DistanceSquared(point, a + piece * t);
            if (distance >= best) continue;
            best = distance;
            direction = piece / MathF.Sqrt(length);
        }
        return direction;
    }
}
