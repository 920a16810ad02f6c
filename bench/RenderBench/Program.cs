using System.Diagnostics;
using Raylib_cs;
using Vexo.Content.Sprites;
using Vexo.Desktop;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Store;
using Vexo.RenderBench;
using Vexo.Platform.Hosting;

// Frame time at 1280x720 of 300 lit meshes and 50 widgets: our runtime and renderer against a plain Raylib loop
// drawing the same. Run under xvfb-run for software OpenGL:
//   xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/RenderBench [frames] [rounds]
var frames = args.Length > 0 ? int.Parse(args[0]) : 300;
var rounds = args.Length > 1 ? int.Parse(args[1]) : 5;

Raylib.SetTraceLogLevel(TraceLogLevel.None);
Raylib.InitWindow(1280, 720, "RenderBench");
Raylib.SetTargetFPS(0);
var resources = new Resources();
GameSprites.Register(resources);
using var runtime = PlatformRuntime.Create(new SceneList().Add("Bench", _ => BenchScene.Build(resources)), new MemorySettingsStore(), seed: 1);
var window = new GameWindow(runtime);
runtime.LoadFirstScene(0);
var plain = new PlainLoop(BenchScene.Props(), resources.Load<Sprite>("Icons/Coin")!, Path.Combine(AppContext.BaseDirectory, "Fonts", "DejaVuSans-Bold.ttf"));

// Warm both up: uploads, shader compiles, the JIT.
plain.DrawFrame();
window.Loop(new WindowOptions(Frames: 30));
for (var i = 0; i < 30; i++) plain.DrawFrame();

var emptyTimes = new List<double>();
var plainTimes = new List<double>();
var ourTimes = new List<double>();
// CPU time of the whole process (llvmpipe's threads included) is steadier than wall time on a busy machine.
var plainCpu = new List<double>();
var ourCpu = new List<double>();
var process = Process.GetCurrentProcess();
double CpuMs() { process.Refresh(); return process.TotalProcessorTime.TotalMilliseconds; }
long allocated = 0;
for (var r = 0; r < rounds; r++)
{
    // The floor: a frame that only clears and swaps, which is what the window system costs.
    var clock = Stopwatch.StartNew();
    for (var i = 0; i < frames; i++)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        Raylib.EndDrawing();
    }
    emptyTimes.Add(clock.Elapsed.TotalMilliseconds / frames);

    var cpu = CpuMs();
    clock.Restart();
    for (var i = 0; i < frames; i++) plain.DrawFrame();
    plainTimes.Add(clock.Elapsed.TotalMilliseconds / frames);
    plainCpu.Add((CpuMs() - cpu) / frames);

    var before = GC.GetAllocatedBytesForCurrentThread();
    cpu = CpuMs();
    clock.Restart();
    window.Loop(new WindowOptions(Frames: frames));
    ourTimes.Add(clock.Elapsed.TotalMilliseconds / frames);
    ourCpu.Add((CpuMs() - cpu) / frames);
    allocated += GC.GetAllocatedBytesForCurrentThread() - before;
}

double Median(List<double> xs) => xs.Order().ElementAt(xs.Count / 2);
var ours = Median(ourTimes);
var baseline = Median(plainTimes);
Console.WriteLine($"RenderBench: {BenchScene.MeshCount} lit meshes, {BenchScene.WidgetCount} widgets, 1280x720, {frames} frames x {rounds} rounds (medians)");
Console.WriteLine($"  clear and swap    : {Median(emptyTimes),7:F2} ms/frame  {1000 / Median(emptyTimes),6:F1} fps");
Console.WriteLine($"  plain Raylib loop : {baseline,7:F2} ms/frame  {1000 / baseline,6:F1} fps  {Median(plainCpu),6:F2} ms CPU/frame");
Console.WriteLine($"  Vexo runtime      : {ours,7:F2} ms/frame  {1000 / ours,6:F1} fps  {Median(ourCpu),6:F2} ms CPU/frame  ({allocated / (double)(frames * rounds):F0} bytes allocated per frame, {window.MeshesDrawn} meshes drawn after culling)");
Console.WriteLine($"  ratio ours/plain  : {ours / baseline:F3} (CPU time {Median(ourCpu) / Median(plainCpu):F3})");
window.Dispose();
plain.Dispose();
Raylib.CloseWindow();
