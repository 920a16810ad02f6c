using Vexo.Game.Data;
using Vexo.Game.Race;
using Vexo.Platform.Vehicles;

namespace Vexo.RaceBench;

/// <summary>The ten models of the game's catalogue, set up as the race sets up a player's car or an opponent's.</summary>
static class CarModels
{
    public const int Count = 10;

    static readonly Lazy<GameData> catalogue = new(() =>
    {
        var data = new GameData();
        data.AddDefaultCars();
        return data;
    });

    public static string Name(int model) => catalogue.Value.cars[model].carName;

    /// <summary>The race's settings for the model, as the player's own car or as an opponent's.</summary>
    public static void Apply(VehicleController controller, int model, bool asPlayer)
    {
        var car = catalogue.Value.CloneCarObject(catalogue.Value.cars[model]);
        car.carType = asPlayer ? Car.UserType.PLAYER : Car.UserType.AI;
        CarValues.Apply(controller, car);
    }
}
