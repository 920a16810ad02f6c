using Vexo.Game.Options;
using Vexo.Platform.Graphics;

namespace Vexo.Content.Tests.Race;

/// <summary>The first race's pick of a quality preset, through the real race scene: frames measured at the presets in
/// turn, the pick stored as the player's option, and the player's own choice left alone.</summary>
public class AutoQualityTests
{
    const string Key = "Vexo_Opt_Quality";

    [Theory]
    // 10 ms frames hold 60 a second at high; 20 ms frames hold it nowhere, and low is the floor.
    [InlineData(0.01f, QualityLevel.High, 1)]
    [InlineData(0.02f, QualityLevel.Low, 3)]
    public void A_first_race_measures_frames_from_high_down_and_stores_the_highest_that_holds(float frameTime, QualityLevel picked, int presetsTried)
    {
        using var race = new RaceFixture(pickQuality: true);
        var graphics = race.Runtime.Get<GraphicsSettings>();
        var tried = new HashSet<QualityLevel>();
        for (var n = 0; n < 400 && !race.Store.HasKey(Key); n++)
        {
            Assert.True(graphics.MeasuringFrames, "the cap is lifted while frames are measured");
            tried.Add(graphics.Quality);
            race.Runtime.RunFrame(frameTime);
        }
        Assert.Equal((int)picked, race.Store.GetInt(Key, -1));
        Assert.Equal(picked, graphics.Quality);
        Assert.Equal(presetsTried, tried.Count);
        Assert.False(graphics.MeasuringFrames);
    }

    [Fact]
    public void A_quality_the_player_chose_is_never_measured_over_and_a_choice_made_while_measuring_wins()
    {
        using (var chosen = new RaceFixture(store => store.SetInt(Key, 0), pickQuality: true))
        {
            chosen.Seconds(2f);
            Assert.False(chosen.Runtime.Get<GraphicsSettings>().MeasuringFrames);
            Assert.Equal(QualityLevel.Low, chosen.Runtime.Get<GraphicsSettings>().Quality);
        }

        using var race = new RaceFixture(pickQuality: true);
        race.Frames(10);
        race.Runtime.Get<GameOptions>().Set(OptionList.Quality, 1);
        race.Seconds(3f);
        Assert.Equal(1, race.Store.GetInt(Key, -1));
        Assert.Equal(QualityLevel.Medium, race.Runtime.Get<GraphicsSettings>().Quality);
        Assert.False(race.Runtime.Get<GraphicsSettings>().MeasuringFrames);
    }

    [Fact]
    public void Without_a_player_watching_no_race_measures()
    {
        using var race = new RaceFixture();
        race.Seconds(2f);
        Assert.False(race.Store.HasKey(Key));
        Assert.False(race.Runtime.Get<GraphicsSettings>().MeasuringFrames);
    }
}
