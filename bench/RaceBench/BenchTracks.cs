using Vexo.Platform.Core;

namespace Vexo.RaceBench;

/// <summary>The tracks the bench races on, each with how to build its scene and its cars.</summary>
static class BenchTracks
{
    public static List<(string Name, Func<Runtime, IEnumerable<SceneObject>> Build, Func<Runtime, int, SceneObject> Car)> All() => new()
    {
        ("Bench oval", _ => BenchTrack.Build(BenchTrack.Oval(), 44), (runtime, model) => Spawned(runtime, BenchCar.Build(CarModels.Names[model]))),
    };

    static SceneObject Spawned(Runtime runtime, SceneObject car)
    {
        runtime.Spawn(car);
        return car;
    }
}
