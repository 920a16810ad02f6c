using Vexo.Platform.Audio;
using Vexo.Tests.Shared;

namespace Vexo.Content.Tests.Race;

public class RaceSoundTests
{
    [Fact]
    public void A_beep_sounds_as_each_lamp_comes_on_and_a_higher_one_as_the_cars_are_released()
    {
        using var race = new RaceFixture();
        var recording = Record(race);
        var start = race.RaceTime;

        race.Seconds(4.6f);

        var mono = Signal.Mono(recording.Samples);
        var lamps = Signal.ToneOnsets(mono, 880f, 0.02f).Select(t => t + (float)start).ToList();
        var go = Signal.ToneOnsets(mono, 1760f, 0.02f).Select(t => t + (float)start).ToList();
        Assert.Equal(3, lamps.Count);
        // A lamp lights in the fixed step that reaches its second, and is heard from the start of that step's frame.
        for (var k = 0; k < 3; k++) Assert.InRange(lamps[k], k + 1f - RaceFixture.FrameTime, k + 1.05f);
        // The go beep's octave-up tone is heard in the lamp beeps too; its own start is at the release.
        Assert.Contains(go, t => t >= 4f - RaceFixture.FrameTime && t <= 4.05f);
    }

    [Fact]
    public void With_the_sound_setting_off_the_race_is_exact_silence_and_on_again_it_is_heard()
    {
        using var race = new RaceFixture();
        var recording = Record(race);
        race.Profile.UpdateSound(false);

        race.Seconds(4.5f);
        Assert.All(recording.Samples, s => Assert.Equal(0f, s));

        race.Profile.UpdateSound(true);
        recording.ClearSamples();
        race.Ui.ShowWonPanel();
        race.Seconds(1f);
        Assert.True(Signal.Peak(recording.Samples.ToArray()) > 0.1f);
    }

    static RecordingAudioBackend Record(RaceFixture race)
    {
        var recording = new RecordingAudioBackend();
        race.Runtime.Get<AudioSystem>().Backend = recording;
        return recording;
    }
}
