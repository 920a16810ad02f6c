using System.Globalization;

namespace Vexo.RaceHudBench;

/// <summary>The closing lines of a bench run: one per goal, "goal NAME: FIGURE (goal TARGET) met|missed".</summary>
static class Goals
{
    /// <param name="goals">Each goal's name, figure, unit, target, and whether the figure must stay at or under the
    /// target (else at or over it).</param>
    public static void Print(params (string Name, double Figure, string Unit, double Target, bool AtMost)[] goals)
    {
        foreach (var (name, figure, unit, target, atMost) in goals)
        {
            var met = atMost ? figure <= target : figure >= target;
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "goal {0}: {1}{2} (goal {3}{4}{2}) {5}",
                name, Figure(figure), unit, atMost ? "<= " : ">= ", Figure(target), met ? "met" : "missed"));
        }
    }

    static string Figure(double value) => value.ToString(Math.Abs(value) >= 100 ? "F0" : Math.Abs(value) >= 10 ? "F1" : "F2", CultureInfo.InvariantCulture);
}
