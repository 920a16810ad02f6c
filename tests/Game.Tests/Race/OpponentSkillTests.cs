using Vexo.Game.Race;
using Vexo.Platform.Vehicles;

namespace Vexo.Game.Tests.Race;

public sealed class OpponentSkillTests
{
    /// <summary>Every way a driver's skill shows, as a number that a better driver has more of.</summary>
    static readonly (string What, Func<DriverSkill, float> Better)[] Aspects =
    {
        ("pace in the bends", s => s.CorneringShare),
        ("braking", s => s.BrakingShare),
        ("line accuracy", s => -s.LineWander),
        ("reaction", s => -s.ReactionTime),
        ("nitro on shorter straights", s => -s.NitroStraight),
        ("fewer mistakes", s => -s.MistakesPerMinute),
    };

    [Fact]
    public void A_higher_difficulty_never_drives_worse_in_any_way()
    {
        for (var d = 1; d <= 20; d++)
        {
            var easier = DriverSkill.At(OpponentSkill.For(d - 1));
            var harder = DriverSkill.At(OpponentSkill.For(d));
            foreach (var (what, better) in Aspects)
                Assert.True(better(harder) >= better(easier), $"difficulty {d} is worse than {d - 1} at {what}");
        }
        Assert.True(OpponentSkill.For(20) > OpponentSkill.For(1) + 0.5f, "the table must climb from gentle to near full pace");
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(21)]
    [InlineData(int.MaxValue)]
    public void A_difficulty_off_the_table_races_a_skill_on_the_scale(int difficulty) =>
        Assert.InRange(OpponentSkill.For(difficulty), 0f, 1f);

    [Fact]
    public void The_catch_up_is_mild_and_only_for_opponents_ahead_of_the_player()
    {
        Assert.InRange(OpponentSkill.AheadOfPlayerPace, 0.95f, 1f);
        Assert.Equal(OpponentSkill.AheadOfPlayerPace, OpponentSkill.PaceFor(place: 1, playerPlace: 2));
        Assert.Equal(1f, OpponentSkill.PaceFor(place: 3, playerPlace: 2));
    }

    [Fact]
    public void A_first_time_player_is_late_early_on_the_brakes_and_fires_no_nitro_yet_outdrives_the_easiest_opponents()
    {
        var novice = PlayerAutopilot.For(0f);
        Assert.InRange(novice.ReactionTime, 0.2f, 0.3f);
        Assert.False(novice.UsesNitro);
        Assert.True(novice.BrakingShare < DriverSkill.Full.BrakingShare * 0.7f, "a novice brakes well early");
        Assert.True(novice.CorneringShare > DriverSkill.At(OpponentSkill.For(1)).CorneringShare);
        Assert.Equal(DriverSkill.Full, PlayerAutopilot.For(1f));
        Assert.True(PlayerAutopilot.For(0.5f).UsesNitro);
    }
}
