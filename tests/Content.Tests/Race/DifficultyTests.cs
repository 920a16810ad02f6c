/*
 * Checks how the difficulty option reaches the opponents, through their drivers' skill level and
 * their pace scale. The option is put in the store before the fixture builds the race, because the
 * manager keeps the value the race began with.
 */
using Vexo.Game.Options;
using Vexo.Game.Race;
using Vexo.Platform.Vehicles;

namespace Vexo.Content.Tests.Race;

public sealed class DifficultyTests
{
    [Fact]
    public void The_opponents_drive_at_the_options_skill_and_a_change_mid_race_waits_for_the_next_race()
    {
        using var race = new RaceFixture(s => s.SetInt(OptionList.Difficulty.Key, (int)Difficulty.Easy));
        Assert.All(Drivers(race), d => Assert.Equal(OpponentSkill.For(race.Manager.difficulty, Difficulty.Easy), d.Skill.Level));
        race.Runtime.Get<GameOptions>().Set(OptionList.Difficulty, (int)Difficulty.Hard);
        race.Seconds(0.5f);
        Assert.Equal(Difficulty.Easy, race.Manager.difficultyOption);
        Assert.All(Drivers(race), d => Assert.Equal(OpponentSkill.For(race.Manager.difficulty, Difficulty.Easy), d.Skill.Level));
    }

    [Theory]
    [InlineData(Difficulty.Easy)]
    [InlineData(Difficulty.Normal)]
    [InlineData(Difficulty.Hard)]
    public void Only_an_opponent_ahead_of_the_player_is_held_back_and_on_hard_none_is(Difficulty option)
    {
        using var race = new RaceFixture(s => s.SetInt(OptionList.Difficulty.Key, (int)option));
        var leader = race.Manager.raceCars.First(c => c != race.Player);
        race.Pass(leader, 0, 1, 2);
        race.Pass(race.Player, 0, 1);
        // Gives the race time to work out the standings and the pace from the passes above.
        race.Seconds(0.3f);
        Assert.Equal(2, race.Manager.currentPosition);
        // The lookup allows for a car without an AIDriver, which gets a null pace.
        var pace = race.Manager.raceCars.ToDictionary(c => c, c => c.thisCarObject!.GetComponent<AIDriver>()?.PaceScale);
        Assert.Equal(OpponentSkill.PaceFor(1, 2, option), pace[leader]);
        // The leader's pace is below 1 on Easy and Normal, but not on Hard.
        Assert.Equal(option != Difficulty.Hard, pace[leader] < 1f);
        Assert.All(race.Manager.raceCars.Where(c => c != leader && c != race.Player), c => Assert.Equal(1f, pace[c]));
    }

    static List<AIDriver> Drivers(RaceFixture race) =>
        race.Manager.raceCars.Where(c => c != race.Player).Select(c => c.thisCarObject!.GetComponent<AIDriver>()!).ToList();
}
