namespace Vexo.Bench;

/// <summary>One line of the benchmark table: what was measured, its figure, and the goal it is held to.</summary>
sealed record BenchRow(string What, string Figure, string Goal, bool Met)
{
    public static void Print(IEnumerable<BenchRow> rows)
    {
        var list = rows.ToList();
        var w = list.Max(r => r.What.Length);
        var f = Math.Max(6, list.Max(r => r.Figure.Length));
        var g = Math.Max(4, list.Max(r => r.Goal.Length));
        Console.WriteLine($"| {"measure".PadRight(w)} | {"figure".PadRight(f)} | {"goal".PadRight(g)} | met |");
        Console.WriteLine($"|{new string('-', w + 2)}|{new string('-', f + 2)}|{new string('-', g + 2)}|-----|");
        foreach (var r in list)
            Console.WriteLine($"| {r.What.PadRight(w)} | {r.Figure.PadRight(f)} | {r.Goal.PadRight(g)} | {(r.Met ? "yes" : "NO ")} |");
    }
}
