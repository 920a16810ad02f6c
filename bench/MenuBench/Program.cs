using Vexo.Content;
using Vexo.Desktop;
using Vexo.MenuBench;
using Vexo.Platform.Audio;
using Vexo.Platform.Core;
using Vexo.Platform.Store;
using Vexo.Platform.Hosting;

// The menu's start-up and frame costs in the real window, on a first run (a fresh data folder):
//   xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/MenuBench
// Goals: the first menu frame within 0.5 s of process start, a track drawn within 150 ms of the race press on the
// level selection, 60 frames per second in the menu with the showroom; a goal line each closes the run.
var folder = Directory.CreateTempSubdirectory("vexo-menubench-").FullName;
try
{
    // As the app starts: the window comes up while the store opens and the game is made.
    var making = Task.Run(() =>
    {
        var store = new SqliteSettingsStore(folder);
        var runtime = PlatformRuntime.Create(GameContent.BuildList(), store, seed: 1);
        runtime.DataFolder = folder;
        GameContent.Register(runtime);
        DesktopHost.PaintSpritesAhead(runtime.Resources);
        return (store, runtime);
    });
    DesktopHost.OpenWindow(verbose: false);
    var (store, runtime) = making.Result;
    using (store)
    using (runtime)
    {
        var driver = new MenuDriver();
        runtime.Spawn(MenuDriver.Object(driver));
        // The sound goes to a scratch file, as a player's goes to the sound card: the music is made as it would be.
        var code = DesktopHost.Run(runtime, 0, new WindowOptions(Frames: MenuDriver.TotalFrames, Recording: WavRecording.Create(Path.Combine(folder, "sound.wav"))));
        if (code != 0 || !driver.Finished)
        {
            Console.Error.WriteLine($"MenuBench: the run did not finish (exit {code}); is there a display? Run under xvfb-run.");
            return 1;
        }
        driver.Print();
    }
    return 0;
}
finally
{
    Directory.Delete(folder, recursive: true);
}
