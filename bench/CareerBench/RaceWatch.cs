using System.Numerics;
using Vexo.Game.Race;
using Vexo.Platform.Core;
using Vexo.Platform.Vehicles;
using Vexo.RaceBench;

namespace Vexo.CareerBench;

/// <summary>Watches a race of the real game at every frame: the hard contacts between its cars, whether a contact
/// spins the player's car (within a few seconds it points more than <see cref="SpinDegrees"/> off the road), and how
/// often the player's car hits a wall.</summary>
sealed class RaceWatch
{
    const float SpinDegrees = 70f, SpinWithin = 3f;
    /// <summary>m/s a knock takes out of the car to count as hitting a wall.</summary>
    const float WallKnock = 0.5f;

    readonly ContactCounter contacts;
    readonly VehicleController player;
    readonly RacingLine? line;
    float sincePlayerHit = float.PositiveInfinity;
    bool onWall;

    public RaceWatch(Runtime runtime, RaceManager race)
    {
        var cars = race.raceCars.Select(c => c.thisCarObject!.GetComponent<VehicleController>()!).ToList();
        player = race.myCarController!;
        contacts = new ContactCounter(cars);
        var playerAt = cars.IndexOf(player);
        contacts.Hard += (i, j) =>
        {
            if (i == playerAt || j == playerAt) sincePlayerHit = 0f;
        };
        line = TrackPath.Find(runtime)?.Line;
        Cars = cars.Count;
    }

    public int Cars { get; }

    public int Contacts => contacts.Total;

    public bool PlayerSpun { get; private set; }

    /// <summary>The times the player's car came against a wall (a knock or a scrape with no car in it).</summary>
    public int WallHits { get; private set; }

    public void Frame()
    {
        contacts.Step();
        var knock = player.Contacts();
        var wall = !knock.WithCar && (knock.ScrapeSpeed > 0f || knock.ImpactSpeed > WallKnock);
        if (wall && !onWall) WallHits++;
        onWall = wall;
        if (sincePlayerHit >= SpinWithin || line == null || player.Body == null) return;
        sincePlayerHit += GameTime.FixedDeltaTime;
        var road = line.Direction(line.Nearest(player.Body.Position));
        var heading = Vector3.Transform(-Vector3.UnitZ, player.Body.Rotation) with { Y = 0f };
        var cos = Vector3.Dot(Vector3.Normalize(heading), Vector3.Normalize(road with { Y = 0f }));
        if (cos < MathF.Cos(SpinDegrees * MathF.PI / 180f)) PlayerSpun = true;
    }
}
