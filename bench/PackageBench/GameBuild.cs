namespace Vexo.PackageBench;

/// <summary>A way to start the game: the program and the arguments before the game's own.</summary>
sealed record GameBuild(string Name, string Program, string[] Arguments);
