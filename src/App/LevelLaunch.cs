using Vexo.Content.Tracks;
using Vexo.Game.Data;
using Vexo.Game.Race;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Store;

namespace Vexo.App;

/// <summary>Starts the game straight into a level, as choosing it in the level selection and pressing race would.</summary>
static class LevelLaunch
{
    /// <summary>Stores level <paramref name="index"/>'s race choice and asks for its track to load after the first
    /// frame, once the menu scene has brought the catalogue and the profile. False for a level the game lacks.</summary>
    public static bool Prepare(Runtime runtime, int index)
    {
        var catalogue = new GameData();
        catalogue.AddDefaultLevels();
        if (index < 0 || index >= catalogue.levels.Count)
        {
            Console.Error.WriteLine($"VexoRacing: no level {index}; levels run from 0 to {catalogue.levels.Count - 1}");
            return false;
        }
        var level = catalogue.levels[index];
        RaceChoice.Store(runtime.Get<ISettingsStore>(), index, level);
        // The track's model is made meanwhile, while the runtime starts and the menu scene is built.
        var drawn = runtime.Get<Screen>().Drawn;
        Task.Run(() => TrackModel.MakeAhead(level.trackNumber, drawn));
        runtime.LoadScene(RaceChoice.SceneName(level.trackNumber));
        return true;
    }
}
