/*
 * Renders the software mixer straight into sample buffers and measures the sound: pitch by zero
 * crossings, loudness by RMS or peak, silence by exact zeros. No device or runtime is involved,
 * and the mixer's clock moves only when Render is called, so successive calls give successive
 * stretches of one mix. Where a level or position has to settle first, a short stretch is rendered
 * and thrown away before the measurement.
 */
using System.Numerics;
using Vexo.Platform.Audio;
using Vexo.Tests.Shared;

namespace Vexo.Platform.Tests.Audio;

public class MixerTests
{
    /// <summary>A 441 Hz sine, exactly 100 cycles long, so it loops without a seam.</summary>
    static readonly AudioClip Tone = Clip("tone", 441f, 1f, 1f);

    /// <summary>Full-scale square waves: the loudest a clip can be.</summary>
    static AudioClip Square(float hz) => Clip("square", hz, 1f, 1f, square: true);

    [Theory]
    [InlineData(1f, 441f)]
    [InlineData(1.5f, 661.5f)]
    [InlineData(2f, 882f)]
    [InlineData(0.5f, 220.5f)]
    public void A_voice_sounds_at_its_pitch(float pitch, float hz)
    {
        var mixer = new AudioMixer();
        mixer.Play(Tone, loop: true, new VoiceSettings { Pitch = pitch });

        var left = Left(Render(mixer, 0.5f));

        // Three per cent either way: at pitch 1 that is about 428 to 454 Hz, far from the other
        // cases.
        Assert.InRange(Signal.ZeroCrossingHz(left), hz * 0.97f, hz * 1.03f);
    }

    [Fact]
    public void A_spatial_voice_fades_with_distance_and_is_silent_past_its_far_distance()
    {
        float Level(float metres)
        {
            var mixer = new AudioMixer();
            mixer.SetListener(Vector3.Zero, Vector3.UnitX);
            // The voice stands straight ahead, so only its distance differs between levels.
            mixer.Play(Tone, loop: true, new VoiceSettings { Spatial = true, Position = new Vector3(0f, 0f, -metres), MinDistance = 5f, MaxDistance = 200f });
            Render(mixer, 0.1f);
            return Signal.Rms(Render(mixer, 0.2f));
        }

        var levels = new[] { 2f, 5f, 20f, 80f, 150f }.Select(Level).ToArray();

        Assert.Equal(levels[0], levels[1], 3);
        // Within 5 m the level stays flat. Beyond it the level falls roughly as 5 / distance: 20 m
        // gives a quarter and 80 m a sixteenth, so each step is a factor of about 4, tested as
        // more than 3.5.
        Assert.True(levels[1] > levels[2] * 3.5f && levels[2] > levels[3] * 3.5f && levels[3] > levels[4], string.Join(", ", levels));
        Assert.Equal(0f, Level(250f));
    }

    [Fact]
    public void A_spatial_voice_on_the_listeners_right_is_louder_in_the_right_ear()
    {
        var mixer = new AudioMixer();
        // Facing -Z with +X to the right; the voice stands 10 m to the right.
        mixer.SetListener(Vector3.Zero, Vector3.UnitX);
        mixer.Play(Tone, loop: true, new VoiceSettings { Spatial = true, Position = new Vector3(10f, 0f, 0f) });
        var stereo = Render(mixer, 0.2f);

        // Samples are interleaved, channel 0 left and channel 1 right.
        Assert.True(Signal.Rms(Signal.Channel(stereo, 1)) > 3f * Signal.Rms(Signal.Channel(stereo, 0)));
    }

    [Fact]
    public void While_paused_the_mix_is_exact_silence_and_the_voices_hold_for_later()
    {
        var mixer = new AudioMixer();
        var voice = mixer.Play(Square(100f), loop: false, new VoiceSettings());
        Render(mixer, 0.1f);

        mixer.Paused = true;
        // Two seconds, longer than the one-second clip: a voice that moved on during the pause
        // would have ended and failed the checks below.
        var paused = Render(mixer, 2f);
        mixer.Paused = false;

        Assert.All(paused, s => Assert.Equal(0f, s));
        Assert.True(mixer.IsPlaying(voice));
        Assert.True(Signal.Peak(Render(mixer, 0.1f)) > 0.5f);
    }

    [Fact]
    public void Eleven_full_scale_engines_side_by_side_stay_below_full_scale()
    {
        var mixer = new AudioMixer();
        mixer.SetListener(Vector3.Zero, Vector3.UnitX);
        // Frequencies from 60 to 130 Hz, 7 Hz apart, let the waves drift in and out of step, so
        // within two seconds many peaks pile up. The cars stand 2 m ahead, from 5 m left to 5 m
        // right.
        for (var car = 0; car < 11; car++)
            mixer.Play(Square(60f + 7f * car), loop: true, new VoiceSettings { Bus = AudioBus.Engines, Spatial = true, Position = new Vector3(car - 5f, 0f, -2f) });

        var stereo = Render(mixer, 2f);

        Assert.True(Signal.Peak(stereo) < 1f, $"peak {Signal.Peak(stereo)}");
        Assert.True(Signal.Rms(stereo) > 0.3f, "the limiter should hold the peaks, not silence the mix");
    }

    [Fact]
    public void A_bus_turned_down_silences_its_voices_and_leaves_the_others()
    {
        var mixer = new AudioMixer();
        mixer.Play(Tone, loop: true, new VoiceSettings { Bus = AudioBus.Engines });
        mixer.SetBusVolume(AudioBus.Engines, 0f);
        // Leaves the volume 0.05 s to settle, after which the bus must give exact zeros.
        Render(mixer, 0.05f);
        Assert.Equal(0f, Signal.Peak(Render(mixer, 0.2f)));

        mixer.Play(Tone, loop: true, new VoiceSettings { Bus = AudioBus.Ui });
        Assert.True(Signal.Peak(Render(mixer, 0.2f)) > 0.3f);
    }

    [Fact]
    public void A_silent_loop_stays_silent_and_is_heard_again_once_turned_up()
    {
        var mixer = new AudioMixer();
        var voice = mixer.Play(Tone, loop: true, new VoiceSettings { Volume = 0f });
        Assert.Equal(0f, Signal.Peak(Render(mixer, 0.5f)));

        // Update replaces the settings of the running voice, so the loop is heard again without a
        // new Play.
        mixer.Update(voice, new VoiceSettings { Volume = 1f });
        Render(mixer, 0.05f);

        Assert.InRange(Signal.ZeroCrossingHz(Left(Render(mixer, 0.2f))), 430f, 452f);
        Assert.True(mixer.IsPlaying(voice));
    }

    [Fact]
    public void A_one_shot_ends_by_itself_and_a_full_mixer_gives_the_oldest_one_shot_to_a_new_sound_but_keeps_its_loops()
    {
        var mixer = new AudioMixer(voiceCount: 3);
        var loop = mixer.Play(Tone, loop: true, new VoiceSettings());
        var first = mixer.Play(Square(100f), loop: false, new VoiceSettings());
        var second = mixer.Play(Square(100f), loop: false, new VoiceSettings());

        // The three voices are taken, so this one needs a place: the loop is older than the first
        // one-shot, yet it is the one-shot that goes.
        var third = mixer.Play(Square(100f), loop: false, new VoiceSettings());

        Assert.False(mixer.IsPlaying(first));
        Assert.True(mixer.IsPlaying(second) && mixer.IsPlaying(third) && mixer.IsPlaying(loop));
        // Longer than the one-second clips, so both one-shots run out and only the loop is left.
        Render(mixer, 1.5f);
        Assert.Equal(1, mixer.ActiveVoices);
        // A voice that has ended can't be updated, which the false result reports.
        Assert.False(mixer.Update(third, new VoiceSettings()));
    }

    [Fact]
    public void A_voice_set_to_start_at_a_frame_of_the_clock_starts_exactly_there_and_one_set_to_stop_is_silent_from_its_frame()
    {
        var mixer = new AudioMixer();
        Render(mixer, 0.1f);
        // The render above moved the clock on by 4410 frames, so the start lies 1000 frames into
        // the next buffer.
        var start = mixer.Clock + 1000;
        var voice = mixer.Play(Tone, loop: true, new VoiceSettings(), startFrame: start);
        mixer.StopAt(voice, start + 5000);

        var left = Left(Render(mixer, 0.5f));
        // The limiter looks a few milliseconds ahead, so the whole mix comes out that much later.
        var onset = Array.FindIndex(left, s => s != 0f);
        // Allows up to 441 frames, 10 ms, for the look-ahead.
        Assert.InRange(onset - (int)(start - 4410), 0, 441);
        Assert.True(Signal.Peak(left.AsSpan(onset, 2000)) > 0.3f);
        // The fade ends at the stop frame and does not begin there: halfway through it the peak
        // must already be under half the steady level.
        Assert.True(Signal.Peak(left.AsSpan(onset + 5000 - AudioMixer.StopFadeFrames / 2, 20)) < Signal.Peak(left.AsSpan(onset + 2000, 2000)) / 2f);
        Assert.All(left[(onset + 5000)..], s => Assert.Equal(0f, s));
        Assert.False(mixer.IsPlaying(voice));
    }

    [Fact]
    public void Music_is_never_taken_for_a_new_sound()
    {
        var mixer = new AudioMixer(voiceCount: 2);
        var music = mixer.Play(Square(100f), loop: false, new VoiceSettings { Bus = AudioBus.Music });
        var effect = mixer.Play(Square(100f), loop: false, new VoiceSettings());

        // The music is the older voice and not a loop, so by age alone it would be the one to go;
        // its bus protects it.
        var another = mixer.Play(Square(100f), loop: false, new VoiceSettings());

        Assert.True(mixer.IsPlaying(music) && mixer.IsPlaying(another));
        Assert.False(mixer.IsPlaying(effect));
    }

    static float[] Render(AudioMixer mixer, float seconds)
    {
        // Seconds become whole frames first and are then multiplied by the channels, so the buffer
        // never ends in half a frame.
        var samples = new float[(int)(seconds * AudioMixer.SampleRate) * AudioMixer.Channels];
        mixer.Render(samples);
        return samples;
    }

    static float[] Left(float[] stereo) => Signal.Channel(stereo, 0);

    static AudioClip Clip(string name, float hz, float seconds, float level, bool square = false)
    {
        var samples = new short[(int)(seconds * AudioMixer.SampleRate)];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = MathF.Sin(MathF.Tau * hz * i / AudioMixer.SampleRate);
            // Zero counts as positive, so the square wave has no silent samples.
            if (square) s = s >= 0f ? 1f : -1f;
            // Scaled by 32767, the largest short, so a full-scale 1 does not overflow.
            samples[i] = (short)(s * level * 32767f);
        }
        return new AudioClip(name, AudioMixer.SampleRate, samples);
    }
}
