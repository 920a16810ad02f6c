using Vexo.Game.Hud;
using Vexo.Platform.Audio;
using Vexo.Platform.Core;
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

        // Two of the lamps' beeps go unheard; the third and the go beep are heard.
        race.Seconds(2.5f);
        Assert.All(recording.Samples, s => Assert.Equal(0f, s));

        race.Profile.UpdateSound(true);
        recording.ClearSamples();
        race.Seconds(2f);
        Assert.True(Signal.Peak(recording.Samples.ToArray()) > 0.1f);
    }

    /// <summary>A steady tone on each bus, each at its own pitch, heard apart in the race's mix.</summary>
    [Fact]
    public void Pausing_the_race_silences_the_engines_tyres_and_effects_and_leaves_the_menu_sounds_and_the_music()
    {
        using var race = new RaceFixture();
        var recording = Record(race);
        // Past the go beep, so the tones are measured alone.
        race.Release();
        race.Seconds(1f);
        var tones = new Dictionary<AudioBus, float> { [AudioBus.Effects] = 300f, [AudioBus.Engines] = 500f, [AudioBus.Ui] = 700f, [AudioBus.Music] = 900f };
        var speakers = tones.Select(t => Tone(race, t.Key, t.Value)).ToList();
        float Level(AudioBus bus)
        {
            recording.ClearSamples();
            race.Seconds(0.25f);
            return Signal.ToneLevel(Signal.Mono(recording.Samples), tones[bus]);
        }
        var playing = tones.Keys.ToDictionary(b => b, Level);
        Assert.All(playing.Values, level => Assert.True(level > 0.05f, $"{level}"));

        race.Ui.ShowPausePanel();
        race.Seconds(0.1f);
        var paused = tones.Keys.ToDictionary(b => b, Level);
        var click = new AudioClip("click", AudioMixer.SampleRate, new short[4410]);
        speakers[0].PlayOneShot(click);

        // Silent but for the other tones' leakage into the measure, 100 dB down.
        Assert.InRange(paused[AudioBus.Effects], 0f, 1e-5f);
        Assert.InRange(paused[AudioBus.Engines], 0f, 1e-5f);
        Assert.InRange(paused[AudioBus.Ui], 0.95f * playing[AudioBus.Ui], 1.05f * playing[AudioBus.Ui]);
        Assert.InRange(paused[AudioBus.Music], 0.95f * playing[AudioBus.Music], 1.05f * playing[AudioBus.Music]);
        Assert.DoesNotContain("click", recording.Heard);

        race.Runtime.Find("PausePanel")!.GetComponent<UI_PausePanel>()!.ButtonResume();
        race.Seconds(0.1f);
        Assert.All(tones.Keys, bus => Assert.InRange(Level(bus), 0.95f * playing[bus], 1.05f * playing[bus]));
    }

    [Theory]
    [InlineData("ButtonHome")]
    [InlineData("ButtonRestart")]
    public void A_race_left_from_the_pause_panel_lets_the_next_scene_be_heard(string button)
    {
        using var race = new RaceFixture();
        race.Release();
        race.Ui.ShowPausePanel();
        var pause = race.Runtime.Find("PausePanel")!.GetComponent<UI_PausePanel>()!;
        (button == "ButtonHome" ? (Action)pause.ButtonHome : pause.ButtonRestart)();
        race.Frames(2);

        var mixer = race.Runtime.Get<AudioSystem>().Mixer;
        Assert.All(Enum.GetValues<AudioBus>(), bus => Assert.False(mixer.IsBusHeld(bus), $"{bus} still held"));
    }

    static AudioSource Tone(RaceFixture race, AudioBus bus, float hz)
    {
        var o = new SceneObject(bus + " tone");
        var source = o.AddComponent<AudioSource>();
        source.Bus = bus;
        source.Loop = true;
        source.Volume = 0.3f;
        // A whole number of cycles in a second, so it loops without a seam.
        var samples = new short[AudioMixer.SampleRate];
        for (var i = 0; i < samples.Length; i++) samples[i] = (short)(MathF.Sin(MathF.Tau * hz * i / AudioMixer.SampleRate) * 20000f);
        source.Clip = new AudioClip(bus + " tone", AudioMixer.SampleRate, samples);
        race.Runtime.Spawn(o);
        source.Play();
        return source;
    }

    static RecordingAudioBackend Record(RaceFixture race)
    {
        var recording = new RecordingAudioBackend();
        race.Runtime.Get<AudioSystem>().Backend = recording;
        return recording;
    }
}
