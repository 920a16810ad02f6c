using Vexo.Bench;

// Prints one table of the runtime's and the store's costs. Run with: dotnet run -c Release --project bench/Vexo.Bench
var rows = new List<BenchRow>();
rows.AddRange(RuntimeBench.Run());
rows.AddRange(StoreBench.Run());
BenchRow.Print(rows);
