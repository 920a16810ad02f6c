using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Vexo.Bench;

// The runtime's, the physics step's, the mixer's and the UI layout's costs on BenchmarkDotNet, then the store's and
// the ad stand-in's frame-level figures, and a goal line per goal. Run with:
//   dotnet run -c Release --project bench/Vexo.Bench [-- --filter *Lookup*]
// In process, so the figures are taken with the app's runtime settings, which this program shares.
var config = DefaultConfig.Instance
    .AddJob(Job.Default.WithWarmupCount(3).WithIterationCount(12).WithToolchain(InProcessEmitToolchain.Instance))
    .AddDiagnoser(MemoryDiagnoser.Default)
    .WithOptions(ConfigOptions.JoinSummary);
var summaries = BenchmarkSwitcher.FromTypes(
    [typeof(FrameBenchmarks), typeof(LookupBenchmarks), typeof(PhysicsStepBenchmarks), typeof(MixerBenchmarks), typeof(LayoutBenchmarks)])
    .Run(args.Length > 0 ? args : ["--filter", "*"], config);
var rows = new List<BenchRow>();
rows.AddRange(StoreBench.Run());
rows.AddRange(AdsBench.Run());
BenchRow.Print(rows);
BenchGoals.Print(summaries, rows);
