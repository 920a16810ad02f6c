/*
 * Checks the car, avatar and level records that GameData holds once the fixture's menu scene has
 * loaded. Each test builds its own GameFixture and reads the records through its Catalogue.
 * Counts, ids, titles, names and sampled level rows are pinned as literals, so an edit to the
 * tables has to be matched here. The last test covers cloning, where a race car must take a
 * record's values without sharing its race state.
 */
using Vexo.Game.Data;

namespace Vexo.Game.Tests.Data;

public class CatalogueTests
{
    [Fact]
    public void The_catalogue_fills_itself_with_ten_cars_twenty_avatars_and_fifty_levels_in_id_order()
    {
        using var game = new GameFixture();
        var catalogue = game.Catalogue;
        Assert.Equal(10, catalogue.cars.Count);
        Assert.Equal(20, catalogue.avatars.Count);
        Assert.Equal(50, catalogue.levels.Count);
        // Ids must equal list positions, counted from 0.
        Assert.All(catalogue.cars, c => Assert.Equal(catalogue.cars.IndexOf(c), c.id));
        Assert.All(catalogue.avatars, a => Assert.Equal(catalogue.avatars.IndexOf(a), a.id));
        // Titles run one ahead of the index: index 0 is LEVEL 1 and index 49 is LEVEL 50.
        Assert.All(catalogue.levels, l => Assert.Equal("LEVEL " + (catalogue.levels.IndexOf(l) + 1), l.title));
        Assert.Equal(GameData.DefaultStorePageUrl, catalogue.rateLink);
    }

    [Theory]
    [InlineData(0, 0, 1, 500, 2, 2)]
    [InlineData(24, 7, 11, 35000, 3, 3)]
    [InlineData(31, 0, 15, 45000, 1, 2)]
    [InlineData(33, 3, 15, 45000, 4, 1)]
    [InlineData(48, 3, 20, 50000, 10, 7)]
    [InlineData(49, 4, 20, 50000, 10, 5)]
    public void Levels_hold_their_table_values(int number, int track, int difficulty, int reward, int opponents, int laps)
    {
        using var game = new GameFixture();
        var level = game.Catalogue.levels[number];
        Assert.Equal((track, difficulty, reward, opponents, laps), (level.trackNumber, level.difficulty, level.reward, level.opponentCars, level.totalLaps));
    }

    [Fact]
    public void The_level_table_keeps_its_shape()
    {
        using var game = new GameFixture();
        var levels = game.Catalogue.levels;
        // Starts at 1 because each level is compared with the one before it. Equal neighbours
        // pass, so runs of levels may share a difficulty and reward.
        for (var i = 1; i < levels.Count; i++)
        {
            Assert.True(levels[i].difficulty >= levels[i - 1].difficulty, $"difficulty falls at level {i}");
            Assert.True(levels[i].reward >= levels[i - 1].reward, $"reward falls at level {i}");
        }
        Assert.Equal(26, levels.Count(l => l.totalLaps == 2));
        Assert.Equal(new[] { 24, 28 }, Enumerable.Range(0, 50).Where(i => levels[i].trackNumber == 7));
        // Sorting the distinct track numbers and comparing them with 0 to 7 fails both on an
        // unused track and on a number outside that range.
        Assert.Equal(Enumerable.Range(0, 8), levels.Select(l => l.trackNumber).Distinct().Order());
    }

    [Theory]
    [InlineData(0, "Hydra")]
    [InlineData(6, "Viper")]
    [InlineData(9, "Supremacy")]
    [InlineData(10, null)]
    [InlineData(-1, null)]
    public void Car_look_ups_give_the_catalogue_record_or_none(int id, string? name)
    {
        using var game = new GameFixture();
        var car = game.Catalogue.GetCarById(id);
        Assert.Equal(name, car?.carName);
        // For a real id this proves that the look-up returns one shared record and not a copy; for
        // 10 and -1 both sides are null.
        Assert.Same(car, game.Catalogue.GetCarById(id));
        Assert.Null(game.Catalogue.GetAvatarById(20));
    }

    [Fact]
    public void A_clone_has_the_catalogue_values_and_fresh_race_fields_of_its_own()
    {
        using var game = new GameFixture();
        var source = game.Catalogue.GetCarById(8)!;
        // Dirties the catalogue record's race fields first, so that any of them carried over to
        // the clone would show.
        source.currentLap = 2;
        source.waypointsInCurrentLap.AddRange(new[] { 0, 1, 2 });
        source.carType = Car.UserType.PLAYER;
        source.distanceToPreviousWaypoint = 12f;

        var clone = game.Catalogue.CloneCarObject(source);
        Assert.Equal((8, "Daydream", 1000000, 16f, 15f, 10f, 17f), (clone.id, clone.carName, clone.carPrice, clone.topSpeed, clone.nitro, clone.handling, clone.brakes));
        Assert.Equal((0, 0, 0f, Car.UserType.AI), (clone.currentLap, clone.currentWaypoint, clone.distanceToPreviousWaypoint, clone.carType));
        Assert.Null(clone.thisCarObject);
        // Adding to the clone's list and then reading the source's shows that the two have
        // separate lists.
        clone.waypointsInCurrentLap.Add(5);
        Assert.Equal(new[] { 0, 1, 2 }, source.waypointsInCurrentLap);
    }
}
