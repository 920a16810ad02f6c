namespace Vexo.Game.Race;

/// <summary>Which catalogue cars the opponents of a race may drive, by the race's difficulty.</summary>
public static class OpponentLineUp
{
    static readonly int[][] Rows =
    {
        new[] { 0, 1 },
        new[] { 1 },
        new[] { 1, 2, 0 },
        new[] { 2, 3 },
        new[] { 2, 3 },
        new[] { 3, 4 },
        new[] { 1, 2, 3, 4 },
        new[] { 3, 4, 5, 6 },
        new[] { 3, 4, 5, 6 },
        new[] { 3, 4, 5, 6 },
        new[] { 3, 4, 5, 6 },
        new[] { 3, 4, 5, 6 },
        new[] { 4, 5, 6, 7 },
        new[] { 4, 5, 6, 7 },
        new[] { 7, 8, 9 },
        new[] { 3, 4, 5, 6, 7, 8, 9 },
        new[] { 3, 4, 5, 6, 7, 8, 9 },
        new[] { 3, 4, 5, 6, 7, 8, 9 },
        new[] { 8, 9 },
        new[] { 8, 9 },
        new[] { 8, 9 },
    };

    /// <summary>Any difficulty off the table races the first six cars.</summary>
    static readonly int[] OffTableRow = { 0, 1, 2, 3, 4, 5 };

    /// <summary>The candidate car ids for <paramref name="difficulty"/>, in line-up order.</summary>
    public static IReadOnlyList<int> CandidateIds(int difficulty) =>
        difficulty >= 0 && difficulty < Rows.Length ? Rows[difficulty] : OffTableRow;
}
