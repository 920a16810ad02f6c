using Vexo.Bench;

// Prints one table of the runtime's, the store's and the ad stand-in's costs. Run with: dotnet run -c Release --project bench/Vexo.Bench
var rows = new List<BenchRow>();
rows.AddRange(RuntimeBench.Run());
rows.AddRange(LookupBench.Run());
rows.AddRange(StoreBench.Run());
rows.AddRange(AdsBench.Run());
BenchRow.Print(rows);
