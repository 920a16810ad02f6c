using Vexo.Game.Data;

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

    /// <summary>A field this close to the player's car in top speed, in rating points, is even with it.</summary>
    const float EvenWithin = 0.5f;

    /// <summary>The candidate car ids for <paramref name="difficulty"/>, in line-up order.</summary>
    public static IReadOnlyList<int> CandidateIds(int difficulty) =>
        difficulty >= 0 && difficulty < Rows.Length ? Rows[difficulty] : OffTableRow;

    /// <summary>How the field at <paramref name="difficulty"/> compares with <paramref name="car"/>: by top speed, the
    /// one rating an opponent's car races on, the line-up's cars on average (each is as likely on the grid) against
    /// the player's.</summary>
    public static FieldPace Compare(int difficulty, Car car, IReadOnlyList<Car> catalogue)
    {
        var field = CandidateIds(difficulty).Select(id => catalogue.FirstOrDefault(c => c.id == id)).OfType<Car>().ToList();
        if (field.Count == 0) return FieldPace.Even;
        var ahead = field.Average(c => c.topSpeed) - car.topSpeed;
        return ahead > EvenWithin ? FieldPace.Faster : ahead < -EvenWithin ? FieldPace.Slower : FieldPace.Even;
    }
}
