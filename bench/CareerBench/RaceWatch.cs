using System.Numerics;
using Vexo.Game.Race;
using Vexo.Platform.Core;
using Vexo.Platform.Vehicles;
using Vexo.RaceBench;

namespace Vexo.CareerBench;

/// <summary>Watches a race of the real game at every frame: the hard contacts between its cars, and whether a
/// contact spins the player's car (within a few seconds it points more than <see cref="SpinDegrees"/> off the road).</summary>
sealed class RaceWatch
{
    const float SpinDegrees = 70f, SpinWithin = 3f;

    readonly ContactCounter contacts;
    readonly VehicleController player;
    readonly RacingLine? line;
    float sincePlayerHit = float.PositiveInfinity;

    public RaceWatch(Runtime runtime, RaceManager race)
    {
        var cars = race.raceCars.Select(c => c.thisCarObject!.GetComponent<VehicleController>()!).ToList();
        player = race.myCarController!;
        contacts = new ContactCounter(cars);
        var playerAt = cars.IndexOf(player);
        contacts.Hard += (i, j) =>
        {
            if (i == playerAt || j == playerAt) sincePlayerHit = 0f;
            if (Environment.GetEnvironmentVariable("VEXO_TRACE") == "1")
            {
                var tr = TrackPath.Find(runtime)!.Traffic;
                var a = tr.Cars[tr.IndexOf(cars[i])];
                var b = tr.Cars[tr.IndexOf(cars[j])];
                Console.WriteLine($"  CONTACT t {runtime.Time.Time:F1} {i}{(i == playerAt ? "*" : "")} {j}{(j == playerAt ? "*" : "")} v {cars[i].ForwardSpeed:F1} {cars[j].ForwardSpeed:F1} dd {b.Distance - a.Distance:F1} dlat {b.Lat - a.Lat:F1} lats {a.Lat:F1} {b.Lat:F1} latv {a.LatSpeed:F1} {b.LatSpeed:F1}");
                foreach (var h in history) Console.WriteLine($"      {h[i]} | {h[j]}");
            }
        };
        line = TrackPath.Find(runtime)?.Line;
        Cars = cars.Count;
    }

    public int Cars { get; }

    public int Contacts => contacts.Total;

    public bool PlayerSpun { get; private set; }

    readonly Queue<string[]> history = new();
    int frames;

    public void Frame()
    {
        if (Environment.GetEnvironmentVariable("VEXO_TRACE") == "1" && ++frames % 10 == 0)
        {
            var traffic = TrackPath.Find(player.SceneObject.Runtime!)!.Traffic;
            var snap = new string[Cars];
            var list = traffic.Cars.ToArray();
            var k = 0;
            foreach (var e in list)
                if (k < Cars) snap[k++] = $"d {e.Distance:F1} lat {e.Lat:F1} v {e.Speed:F1} {e.Controller.SceneObject.GetComponent<AIDriver>()?.Debug}";
            history.Enqueue(snap);
            if (history.Count > 6) history.Dequeue();
        }
        contacts.Step();
        if (sincePlayerHit >= SpinWithin || line == null || player.Body == null) return;
        sincePlayerHit += GameTime.FixedDeltaTime;
        var road = line.Direction(line.Nearest(player.Body.Position));
        var heading = Vector3.Transform(-Vector3.UnitZ, player.Body.Rotation) with { Y = 0f };
        var cos = Vector3.Dot(Vector3.Normalize(heading), Vector3.Normalize(road with { Y = 0f }));
        if (cos < MathF.Cos(SpinDegrees * MathF.PI / 180f)) PlayerSpun = true;
    }
}
