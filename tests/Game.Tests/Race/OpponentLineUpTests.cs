/*
 * Checks the tables that fill the grid: which car models each difficulty may race, and which
 * driver names each level uses. Difficulties 0 to 20 have rows, and the values just outside, -1
 * and 21, share one fallback row. The order of ids within a row is compared too.
 */
using Vexo.Game.Race;

namespace Vexo.Game.Tests.Race;

public sealed class OpponentLineUpTests
{
    [Theory]
    [InlineData(0, new[] { 0, 1 })]
    [InlineData(1, new[] { 1 })]
    [InlineData(2, new[] { 1, 2, 0 })]
    [InlineData(14, new[] { 7, 8, 9 })]
    [InlineData(17, new[] { 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData(20, new[] { 8, 9 })]
    [InlineData(21, new[] { 0, 1, 2, 3, 4, 5 })]
    [InlineData(-1, new[] { 0, 1, 2, 3, 4, 5 })]
    public void Each_difficulty_races_its_own_models(int difficulty, int[] ids) =>
        Assert.Equal(ids, OpponentLineUp.CandidateIds(difficulty));

    [Fact]
    public void Every_row_holds_distinct_ids_of_the_ten_cars()
    {
        for (var d = -1; d <= 21; d++)
        {
            var row = OpponentLineUp.CandidateIds(d);
            Assert.NotEmpty(row);
            // A repeated id would make the distinct count smaller than the row's own.
            Assert.Equal(row.Count, row.Distinct().Count());
            Assert.All(row, id => Assert.InRange(id, 0, 9));
        }
    }

    [Fact]
    public void Every_level_names_a_field_of_eleven_opponents_without_a_name_twice()
    {
        var catalogue = new Vexo.Game.Data.GameData();
        catalogue.AddDefaultLevels();
        Assert.All(catalogue.levels, level => Assert.InRange(level.opponentCars, 1, 11));
        for (var level = 0; level < catalogue.levels.Count; level++)
        {
            // Asks for eleven names even where a level has fewer opponents, so raising a level's
            // count up to that limit cannot bring in a duplicate.
            var names = Enumerable.Range(0, 11).Select(n => DriverNames.For(level, n)).ToList();
            Assert.Equal(names.Count, names.Distinct().Count());
        }
        Assert.NotEqual(DriverNames.For(0, 0), DriverNames.For(1, 0));
    }
}
