/*
 * Judges the benchmark figures against their goals and writes one console line for each. Print
 * looks a figure up by benchmark method name through Find, converts its unit and hands it to Line,
 * which compares and prints. A figure with no report travels as NaN and gets no line, so a
 * filtered run prints only what it measured. The hand-timed rows arrive with their verdict already
 * made.
 */
using System.Globalization;
using BenchmarkDotNet.Reports;

namespace Vexo.Bench;

/// <summary>The closing lines of the run, one per goal: "goal NAME: FIGURE (goal TARGET) met|missed".</summary>
static class BenchGoals
{
    public static void Print(IEnumerable<Summary> summaries, IEnumerable<BenchRow> rows)
    {
        var reports = summaries.SelectMany(s => s.Reports).Where(r => r.ResultStatistics != null).ToList();
        // Statistics are in nanoseconds, so a median of 850,000 becomes 0.85 ms.
        var medianMs = (string method, int? objects) => Find(reports, method, objects) is { } r ? r.ResultStatistics!.Median / 1e6 : double.NaN;
        var bytes = (string method) => Find(reports, method, null) is { } r ? r.GcStats.GetBytesAllocatedPerOperation(r.BenchmarkCase) ?? 0 : double.NaN;

        Line($"frame with {FrameBenchmarks.Behaviours:N0} frame hooks and {FrameBenchmarks.Tasks:N0} waiting tasks, median", medianMs("Frame", null), " ms", 1, "<");
        Line("same, heap allocated a frame", bytes("Frame"), " B", 0, "<=");
        // The unit cancels out: 120 ns against 100 ns gives 1.2x, which is met. If either size is
        // missing, NaN carries through the division and the line is dropped.
        Line("FindComponent<T> with 2,000 objects against 200", medianMs("FindComponent", 2_000) / medianMs("FindComponent", 200), "x", 1.5, "<");
        Line("CountOf<T> with 2,000 objects against 200", medianMs("CountOf", 2_000) / medianMs("CountOf", 200), "x", 1.5, "<");
        Line($"physics step, {PhysicsStepBenchmarks.Cars} cars racing, median", medianMs("RaceFrame", null), " ms", 0.07, "<=");
        Line("same, heap allocated a step", bytes("RaceFrame"), " B", 0, "<=");
        Line("mix of a 20 ms frame of a race's sound, heap allocated", bytes("MixOneFrame"), " B", 0, "<=");
        Line("menu layout, heap allocated", bytes("MenuLayout"), " B", 0, "<=");
        Line("race HUD layout, heap allocated", bytes("RaceHudLayout"), " B", 0, "<=");
        foreach (var row in rows.Where(r => r.Goal.Length > 0))
            Console.WriteLine($"goal {row.What}: {row.Figure} (goal {row.Goal}) {(row.Met ? "met" : "missed")}");
    }

    /// <summary>
    /// The match is by plain method name, so renaming a benchmark without changing its string in
    /// Print makes the goal line disappear without an error. A null objects accepts any parameter
    /// value.
    /// </summary>
    static BenchmarkReport? Find(List<BenchmarkReport> reports, string method, int? objects) => reports.FirstOrDefault(r =>
        r.BenchmarkCase.Descriptor.WorkloadMethod.Name == method
        && (objects == null || Equals(r.BenchmarkCase.Parameters["Objects"], objects)));

    static void Line(string name, double figure, string unit, double target, string comparison)
    {
        if (double.IsNaN(figure)) return;
        var met = comparison == "<" ? figure < target : figure <= target;
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "goal {0}: {1}{2} (goal {3} {4}{2}) {5}",
            name, Format(figure), unit, comparison, Format(target), met ? "met" : "missed"));
    }

    /// <summary>
    /// Small figures get more decimals: 12.34 prints as 12.3, 0.85 as 0.85 and 0.07 as 0.070. Only
    /// the text is rounded; Line compares the full value.
    /// </summary>
    static string Format(double value) => value.ToString(value == 0 || Math.Abs(value) >= 10 ? "0.#" : Math.Abs(value) >= 0.1 ? "0.00" : "0.000", CultureInfo.InvariantCulture);
}
