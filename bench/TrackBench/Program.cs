using System.Diagnostics;
using Raylib_cs;
using Vexo.Content.Cars;
using Vexo.Content.Tracks;
using Vexo.Desktop;
using Vexo.Game.Options;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Store;
using Vexo.TrackBench;
using Vexo.Platform.Hosting;

// Generation time, triangle count and frame time of every track with eleven cars on its grid, the camera flying
// a lap from the chase position at 1280x720. Run under xvfb-run for software OpenGL:
//   xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/TrackBench [frames]
//   dotnet run -c Release --project bench/TrackBench --ai [seconds]   (headless: computer drivers race each track)
if (args.Length > 0 && args[0] == "--ai")
{
    AiLaps.Run(args.Length > 1 ? float.Parse(args[1]) : 120f);
    return;
}
var frames = args.Length > 0 ? int.Parse(args[0]) : 600;

Raylib.SetTraceLogLevel(TraceLogLevel.None);
Raylib.InitWindow(1280, 720, "TrackBench");
Raylib.SetTargetFPS(0);
var list = new SceneList();
for (int t = 0; t < TrackLayouts.Count; t++)
{
    int track = t;
    list.Add("Track" + t, runtime => Scene(runtime, track));
}
using var runtime = PlatformRuntime.Create(list, new MemorySettingsStore(), seed: 1);
CarTemplates.AddTo(runtime.Resources);
runtime.Add(new GameOptions());
var window = new GameWindow(runtime);
Console.WriteLine($"TrackBench: 11 cars, chase camera, 1280x720, {frames} frames a track");
for (int t = 0; t < TrackLayouts.Count; t++)
{
    var clock = Stopwatch.StartNew();
    var model = TrackModel.Get(t);
    var generate = clock.Elapsed.TotalMilliseconds;
    if (t == 0) runtime.LoadFirstScene(0);
    else
    {
        runtime.LoadScene(t);
        window.Loop(new WindowOptions(Frames: 1));
    }
    window.Loop(new WindowOptions(Frames: 20));
    clock.Restart();
    window.Loop(new WindowOptions(Frames: frames));
    var perFrame = clock.Elapsed.TotalMilliseconds / frames;
    // The high preset's props, which the window draws by default.
    var all = model.Ground.Concat(model.Road).Concat(model.Fixtures).Concat(model.Scenery[^1].Lit).Concat(model.Scenery[^1].Glow)
        .Concat(model.Scenery[^1].Printed).ToList();
    int triangles = all.Sum(m => m.TriangleCount);
    int meshes = all.Count;
    Console.WriteLine($"  Track{t} {model.Layout.Name,-15} {model.Layout.CenterLine.Length,6:F0} m  generated in {generate,5:F0} ms  " +
        $"{meshes,3} meshes {triangles,7} triangles  {perFrame,6:F2} ms/frame {1000 / perFrame,5:F1} fps  ({window.MeshesDrawn} meshes drawn last frame)");
}
window.Dispose();
Raylib.CloseWindow();

static IEnumerable<SceneObject> Scene(Runtime runtime, int track)
{
    foreach (var o in TrackScene.Build(track))
    {
        if (o.Name == "DrivoCamera") o.AddComponent(new ChaseFlight { line = TrackLayouts.Get(track).CenterLine });
        yield return o;
    }
    var slots = TrackModel.Get(track).StartSlots;
    for (int i = 0; i < 11; i++)
    {
        var car = runtime.Resources.BuildTemplate("Cars/" + (i % CarDesigns.Count))!;
        car.Transform.Position = slots[i].Position;
        car.Transform.Rotation = Vexo.Platform.Core.Transform.LookRotation(slots[i].Forward, System.Numerics.Vector3.UnitY);
        yield return car;
    }
}
