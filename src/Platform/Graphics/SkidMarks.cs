using System.Numerics;
using Vexo.Platform.Core;

namespace Vexo.Platform.Graphics;

/// <summary>The rubber that sliding tyres leave on the road: a bounded ring of quads (see <see cref="Limit"/>), the
/// oldest replaced first, each fading out over <see cref="FadeSeconds"/>. Each tyre lays its own trail, joined quad to
/// quad.</summary>
public sealed class SkidMarks : Component
{
    public const int Capacity = 512;
    public const float FadeSeconds = 25f;
    public const int MaxTrails = 64;

    /// <summary>A trail's quads are at least this long, so slow slides don't pile up tiny ones.</summary>
    const float SegmentLength = 0.5f;
    /// <summary>Marks float this far over the road, so they don't flicker in it.</summary>
    const float Hover = 0.025f;

    SkidMark[] marks = new SkidMark[Capacity];
    (Vector3 Left, Vector3 Right, Vector3 Center, bool Open)[] trails = new (Vector3, Vector3, Vector3, bool)[MaxTrails];
    int next, trailsGiven, limit = Capacity;

    /// <summary>Quads laid so far, up to the capacity.</summary>
    public int Count { get; private set; }

    /// <summary>The quads, oldest ones overwritten first.</summary>
    public ReadOnlySpan<SkidMark> Marks => marks.AsSpan(0, Count);

    /// <summary>The most quads kept at once, up to <see cref="Capacity"/>; a lower one keeps the newest quads.</summary>
    public int Limit
    {
        get => limit;
        set
        {
            value = Math.Clamp(value, 1, Capacity);
            if (value == limit) return;
            // The newest quads move to the front, oldest first, so the ring carries on from them.
            var kept = Math.Min(Count, value);
            var newest = new SkidMark[kept];
            for (var i = 0; i < kept; i++) newest[i] = marks[((next - kept + i) % limit + limit) % limit];
            Array.Clear(marks);
            newest.CopyTo(marks, 0);
            (limit, Count, next) = (value, kept, kept % value);
        }
    }

    /// <summary>Gives <paramref name="count"/> trail numbers for one car's tyres, the first of them returned.</summary>
    public int OpenTrails(int count)
    {
        var first = trailsGiven;
        trailsGiven = (trailsGiven + count) % MaxTrails;
        return first;
    }

    /// <summary>The opacity of <paramref name="mark"/> now, 0 to 1.</summary>
    public float Opacity(in SkidMark mark, double now) => mark.Strength * Math.Clamp(1f - (float)(now - mark.LaidAt) / FadeSeconds, 0f, 1f);

    /// <summary>Tyre <paramref name="trail"/> slides at <paramref name="point"/> on a road facing <paramref name="normal"/>,
    /// heading along <paramref name="direction"/>; its trail reaches there, <paramref name="width"/> wide.</summary>
    public void Slide(int trail, Vector3 point, Vector3 normal, Vector3 direction, float width, float strength)
    {
        trail %= MaxTrails;
        var across = Vector3.Cross(direction, normal);
        if (across.LengthSquared() < 1e-6f) return;
        across = Vector3.Normalize(across) * (width * 0.5f);
        var center = point + normal * Hover;
        ref var t = ref trails[trail];
        if (!t.Open)
        {
            t = (center - across, center + across, center, true);
            return;
        }
        if (Vector3.DistanceSquared(t.Center, center) < SegmentLength * SegmentLength) return;
        marks[next] = new SkidMark
        {
            StartLeft = t.Left, StartRight = t.Right, EndRight = center + across, EndLeft = center - across,
            Strength = Math.Clamp(strength, 0f, 1f), LaidAt = (float)Runtime.Time.Time,
        };
        next = (next + 1) % limit;
        Count = Math.Min(Count + 1, limit);
        t = (center - across, center + across, center, true);
    }

    /// <summary>Tyre <paramref name="trail"/> grips again (or left the road): its next slide starts a new trail.</summary>
    public void End(int trail)
    {
        trails[trail % MaxTrails].Open = false;
    }

    protected override void OnCloned(Component original)
    {
        marks = new SkidMark[Capacity];
        trails = new (Vector3, Vector3, Vector3, bool)[MaxTrails];
        next = trailsGiven = 0;
        Count = 0;
        limit = Capacity;
    }
}
