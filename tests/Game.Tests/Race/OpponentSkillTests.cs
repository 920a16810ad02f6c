/*
 * Holds the opponents' skill to an ordering more than to exact figures, so the table can be
 * retuned as long as harder never means worse. OpponentSkill.For gives a number from 0 to 1 for a
 * difficulty and option, DriverSkill.At turns it into driving traits, and AtLeastAsGood compares
 * two drivers trait by trait. The last tests cover the catch-up that slows opponents ahead of the
 * player, and the autopilot that plays as a person of a given skill.
 */
using Vexo.Game.Options;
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

    public static TheoryData<Difficulty> Options => new() { Difficulty.Easy, Difficulty.Normal, Difficulty.Hard };

    [Theory]
    [MemberData(nameof(Options))]
    public void A_higher_difficulty_never_drives_worse_in_any_way(Difficulty option)
    {
        // Comparing each difficulty with the one below is enough: if no single step gets worse, no
        // longer climb does either. Equal neighbours pass.
        for (var d = 1; d <= 20; d++)
            AtLeastAsGood(DriverSkill.At(OpponentSkill.For(d, option)), DriverSkill.At(OpponentSkill.For(d - 1, option)), $"difficulty {d} against {d - 1} on {option}");
        Assert.True(OpponentSkill.For(20, option) > OpponentSkill.For(1, option) + 0.5f, "the table must climb from gentle to near full pace");
    }

    [Fact]
    public void A_harder_option_never_drives_worse_at_any_difficulty_and_moves_the_field()
    {
        for (var d = -1; d <= 21; d++)
        {
            AtLeastAsGood(DriverSkill.At(OpponentSkill.For(d, Difficulty.Normal)), DriverSkill.At(OpponentSkill.For(d, Difficulty.Easy)), $"NORMAL against EASY at {d}");
            AtLeastAsGood(DriverSkill.At(OpponentSkill.For(d, Difficulty.Hard)), DriverSkill.At(OpponentSkill.For(d, Difficulty.Normal)), $"HARD against NORMAL at {d}");
        }
        // The ordering above would also hold if the options were all the same, so this asks for a
        // real gap between EASY and HARD, averaged over difficulties 0 to 20.
        var spread = Enumerable.Range(0, 21).Average(d => OpponentSkill.For(d, Difficulty.Hard) - OpponentSkill.For(d, Difficulty.Easy));
        Assert.True(spread > 0.1f, $"EASY and HARD differ by only {spread:F2} of skill on average");
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(21)]
    [InlineData(int.MaxValue)]
    public void A_difficulty_or_option_off_the_table_races_a_skill_on_the_scale(int difficulty)
    {
        foreach (var option in new[] { Difficulty.Easy, Difficulty.Normal, Difficulty.Hard })
            Assert.InRange(OpponentSkill.For(difficulty, option), 0f, 1f);
        // No option has the value 7; such a value must race as NORMAL does.
        Assert.Equal(OpponentSkill.For(difficulty, Difficulty.Normal), OpponentSkill.For(difficulty, (Difficulty)7));
    }

    [Theory]
    [InlineData(Difficulty.Easy, true)]
    [InlineData(Difficulty.Normal, true)]
    [InlineData(Difficulty.Hard, false)]
    public void The_catch_up_is_mild_only_for_opponents_ahead_of_the_player_and_off_on_hard(Difficulty option, bool helps)
    {
        // The opponent leads and the player is second. A pace below 1 slows that opponent, so the
        // help is a cut of 1 to 10 percent and never a boost for the player.
        var ahead = OpponentSkill.PaceFor(place: 1, playerPlace: 2, option);
        Assert.Equal(helps, OpponentSkill.CatchesUp(option));
        if (helps) Assert.InRange(ahead, 0.9f, 0.99f);
        else Assert.Equal(1f, ahead);
        // An opponent behind the player keeps full pace under every option, so the catch-up works
        // in one direction only.
        Assert.Equal(1f, OpponentSkill.PaceFor(place: 3, playerPlace: 2, option));
        Assert.True(OpponentSkill.PaceFor(1, 2, Difficulty.Easy) <= OpponentSkill.PaceFor(1, 2, option), "EASY helps the most");
    }

    [Fact]
    public void A_first_time_player_reads_only_the_screen_late_brakes_early_and_fires_no_nitro_yet_outdrives_the_easiest_opponents()
    {
        var novice = PlayerAutopilot.For(0f);
        Assert.Equal(0.4f, novice.ReactionTime, 3);
        Assert.InRange(novice.Anticipation, 0f, 0.5f);
        Assert.Equal(PlayerAutopilot.ChaseCamera, novice.Sight);
        Assert.False(novice.UsesNitro);
        Assert.True(novice.BrakingShare < DriverSkill.Full.BrakingShare * 0.7f, "a novice brakes well early");
        // Even the slowest-reacting player must corner better than the opponents of difficulty 1
        // on HARD, or a newcomer could not win there.
        Assert.True(novice.CorneringShare > DriverSkill.At(OpponentSkill.For(1, Difficulty.Hard)).CorneringShare);
        Assert.Equal(DriverSkill.Full, PlayerAutopilot.For(1f));
        var practised = PlayerAutopilot.For(0.5f);
        Assert.True(practised.UsesNitro);
        Assert.Null(practised.Sight);
    }

    static void AtLeastAsGood(DriverSkill harder, DriverSkill easier, string what)
    {
        // Traits where less is better are negated in Aspects, so one comparison serves them all:
        // reactions of 0.3 and 0.4 seconds become -0.3 and -0.4, and the quicker is the greater.
        foreach (var (aspect, better) in Aspects)
            Assert.True(better(harder) >= better(easier), $"{what}: worse at {aspect}");
    }
}
