using System.Numerics;
using Vexo.Game.Data;
using Vexo.Platform.Core;
using Vexo.Platform.Ui;

namespace Vexo.Game.Hud;

/// <summary>The track seen from above in a corner of the HUD, with a dot for every car: the opponents' dots, and
/// the player's, bigger and drawn over them. The dots follow the cars every frame.</summary>
/// <remarks>The map's picture and this component share one projection: a world point (x, z) lands at
/// (<c>(x, z) - worldOrigin) * scale</c> canvas units from the map's top-left corner.</remarks>
public class Minimap : Behaviour
{
    public RaceUI? raceUI;

    /// <summary>Dots for the opponents, hidden until a car takes one; the scene makes one for every start slot.</summary>
    public UiRect[] opponentDots = Array.Empty<UiRect>();
    public UiRect? playerDot;
    public Vector2 worldOrigin;
    public float scale = 1f;

    readonly List<(Car Car, UiRect Dot)> placed = new();

    protected override void LateUpdate()
    {
        var cars = raceUI?.raceManager?.raceCars;
        if (cars == null) return;
        if (placed.Count == 0 && cars.Count > 0) HandOutDots(cars);
        for (var i = 0; i < placed.Count; i++)
        {
            var (car, dot) = placed[i];
            if (car.thisCarObject is not { IsDestroyed: false } o) continue;
            var p = o.Transform.Position;
            dot.Offset = (new Vector2(p.X, p.Z) - worldOrigin) * scale;
        }
    }

    void HandOutDots(List<Car> cars)
    {
        var next = 0;
        foreach (var car in cars)
        {
            var dot = car.carType == Car.UserType.PLAYER ? playerDot : next < opponentDots.Length ? opponentDots[next++] : null;
            if (dot == null) continue;
            dot.SceneObject.SetActive(true);
            placed.Add((car, dot));
        }
    }
}
