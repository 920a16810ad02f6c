using Vexo.RaceHudBench;

// dotnet run -c Release --project bench/RaceHudBench [-- level seed]
var level = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 46;
var seed = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 1;
HeadlessRace.Run(level, seed);
