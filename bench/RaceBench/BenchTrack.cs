/*
 * Generates a drivable loop as scene objects from a ring of centre-line points. Oval samples such
 * a ring, and Build takes one, derives a level sideways vector per point, and uses those vectors
 * to place the mesh edges, waypoints and start slots. Indices wrap, so the last point joins the
 * first without being repeated. Point 0 is the line: waypoint 0 stands there and the slots count
 * back from it.
 */
using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Physics;
using Vexo.Platform.Vehicles;

namespace Vexo.RaceBench;

/// <summary>A test circuit built from a closed centre line: a flat-shaded road mesh, barrier walls on both sides,
/// waypoint triggers every ~50 m, start slots behind the line and the track path the AI reads.</summary>
static class BenchTrack
{
    public const float HalfWidth = 7.5f;

    /// <summary>A lumpy oval of about 1.6 km with bends from 60 m to 300 m radius and a gentle hill.</summary>
    public static Vector3[] Oval()
    {
        const int n = 240;
        var points = new Vector3[n];
        for (var i = 0; i < n; i++)
        {
            var t = MathF.Tau * i / n;
            // The radius swings with three wide bulges and five smaller ones per turn; at t = 0 it
            // is 230 * 1.28 = 294.4 m.
            var r = 230f * (1f + 0.28f * MathF.Cos(3f * t) + 0.08f * MathF.Sin(5f * t));
            // Height runs from 0 to 12 m with two crests a lap, and whole multiples of t make the
            // ends meet.
            points[i] = new Vector3(MathF.Sin(t) * r, 6f * (1f - MathF.Cos(2f * t)), -MathF.Cos(t) * r * 0.8f);
        }
        return points;
    }

    public static SceneObject[] Build(Vector3[] centerLine, int startSlots)
    {
        var physics = new SceneObject("Physics");
        physics.AddComponent(new PhysicsWorld());
        var n = centerLine.Length;
        var right = new Vector3[n];
        for (var i = 0; i < n; i++)
        {
            // The direction comes from both neighbours, so adjoining quads share one edge. It
            // needs at least three points, with neighbours apart on the ground, or normalizing a
            // zero vector gives NaN.
            var d = centerLine[(i + 1) % n] - centerLine[(i + n - 1) % n];
            d.Y = 0;
            right[i] = Vector3.Normalize(Vector3.Cross(Vector3.Normalize(d), Vector3.UnitY));
        }
        var road = new MeshBuilder();
        var walls = new MeshBuilder();
        var grey = new Color(90, 90, 96);
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            Vector3 L(int k, float w) => centerLine[k] - right[k] * w;
            Vector3 R(int k, float w) => centerLine[k] + right[k] * w;
            var edge = HalfWidth + 3f;
            road.Quad(L(i, edge), R(i, edge), R(j, edge), L(j, edge), grey);
            var up = Vector3.UnitY * 1.2f;
            // The vertex order differs between the two walls so that, by the right-hand rule, both
            // face the road.
            walls.Quad(L(i, edge), L(j, edge), L(j, edge) + up, L(i, edge) + up, grey);
            walls.Quad(R(j, edge), R(i, edge), R(i, edge) + up, R(j, edge) + up, grey);
        }
        var roadObject = new SceneObject("Road");
        roadObject.AddComponent(new MeshCollider { Mesh = road.Build("Road") });
        var wallObject = new SceneObject("Barriers");
        wallObject.AddComponent(new MeshCollider { Mesh = walls.Build("Barriers"), Friction = 0.1f });

        var container = new SceneObject("Waypoints Container");
        var length = 0f;
        for (var i = 0; i < n; i++) length += Vector3.Distance(centerLine[i], centerLine[(i + 1) % n]);
        var count = Math.Max(4, (int)(length / 50f));
        var waypoints = new List<SceneObject>();
        for (var k = 0; k < count; k++)
        {
            // Integer scaling spreads the waypoints evenly by index, not by exact distance.
            var i = k * n / count;
            var waypoint = new SceneObject("Waypoint " + k, container) { Tag = "waypoint" };
            waypoint.Transform.Position = centerLine[i] + Vector3.UnitY * 2f;
            // Up cross right gives back the level direction of travel.
            waypoint.Transform.Rotation = Transform.LookRotation(Vector3.Cross(Vector3.UnitY, right[i]), Vector3.UnitY);
            waypoint.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2f * HalfWidth + 6f, 6f, 1.5f) });
            waypoints.Add(waypoint);
        }

        var slots = new SceneObject("StartPositions");
        var spacing = length / n;
        for (var s = 0; s < startSlots; s++)
        {
            var back = 10f + 7f * s;
            // The double remainder keeps the index in range even when a slot lies over a lap back.
            // With 5 m spacing, slot 1 is 17 m back: 3 points, index 237 of 240.
            var i = ((n - (int)MathF.Round(back / spacing)) % n + n) % n;
            var slot = new SceneObject("Start " + s, slots);
            slot.Transform.Position = centerLine[i] + right[i] * (s % 2 == 0 ? -3.5f : 3.5f) + Vector3.UnitY * 0.4f;
        }

        var pathObject = new SceneObject("Track Path");
        pathObject.AddComponent(new TrackPath { CenterLine = centerLine, HalfWidth = HalfWidth, Waypoints = waypoints });
        return new[] { physics, roadObject, wallObject, container, slots, pathObject };
    }
}
