using Vexo.Game.Race;
using Vexo.Platform.Core;

namespace Vexo.Content.Race;

/// <summary>Fits a car template with its own key-N nitro. Every car carries it; the component itself only lets the
/// key fire on the car the player drives, so opponents and showroom cars are never boosted.</summary>
public static class CarNitroFitting
{
    public static void Fit(SceneObject car)
    {
        var extras = car.AddComponent<CarExtras>();
        extras.nos = car.Find("NOS");
    }
}
