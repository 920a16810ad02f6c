/*
 * Checks the cars' sounds by measuring samples instead of reading settings. Tests that need a
 * moving car run a SoundStage, act on its controller or sounds, step frames, and then examine what
 * the recording backend collected. The recording grows as frames run, so a test clears it or notes
 * its length before the stretch it wants to measure. The engine loops and the mix of many engines
 * are tested without a scene, straight from EngineSynth and AudioMixer.
 */
using System.Numerics;
using Vexo.Content.Sounds;
using Vexo.Platform.Audio;
using Vexo.Tests.Shared;

namespace Vexo.Content.Tests.Sounds;

public class CarSoundTests
{
    /// <summary>A 441 Hz sine one second long: as the engine's loop, the pitch it is heard at is easy to read.</summary>
    static readonly AudioClip Tone = ToneClip(441f);

    [Fact]
    public void Flooring_it_the_engine_is_heard_higher_as_the_revs_climb_and_lower_after_each_gear_change()
    {
        // Both load loops become the same tone and the squeal is removed, so whichever loop plays,
        // the zero crossings give the engine's pitch alone.
        using var stage = new SoundStage(tune: sounds => (sounds.pulling, sounds.coasting, sounds.squeal) = (Tone, Tone, null));
        stage.Frames(2);
        stage.Controller.Throttle = 1f;
        stage.Recording.ClearSamples();

        var heard = new List<(int Gear, float Pitch, float Hz)>();
        for (var frame = 0; frame < 900; frame++)
        {
            // Marks where this window starts in the growing recording. Five frames of 0.02 s make
            // a 0.1 s window, about 44 cycles of the tone at pitch 1, and 900 windows cover 90 s
            // of driving.
            var from = stage.Recording.Samples.Count;
            stage.Frames(5);
            var window = Signal.Channel(stage.Recording.Samples.Skip(from).ToList(), 0);
            heard.Add((stage.Controller.Gearbox.Gear, stage.Sounds.EnginePitch, Signal.ZeroCrossingHz(window)));
        }

        // The sound follows the revs: what is heard is the loop at the engine's pitch.
        foreach (var (_, pitch, hz) in heard.Where((_, i) => i % 25 == 10))
            Assert.InRange(hz, 441f * pitch * 0.9f, 441f * pitch * 1.1f);
        // An upshift is a window whose gear is exactly one above that of the window before.
        // Starting at 1 keeps i - 1 in range.
        var shifts = Enumerable.Range(1, heard.Count - 1).Where(i => heard[i].Gear == heard[i - 1].Gear + 1).ToList();
        Assert.True(shifts.Count >= 3, $"only {shifts.Count} upshifts");
        foreach (var i in shifts.Take(3))
        {
            // Compares the last window before the change with the one 0.3 s after it begins,
            // giving the revs time to fall. From 600 Hz the pitch must drop below 510 Hz.
            Assert.True(heard[Math.Min(heard.Count - 1, i + 3)].Hz < heard[i - 1].Hz * 0.85f, $"no drop into gear {heard[i].Gear}");
            // The climb is measured from the fifth window in the gear, past the drop itself. A
            // gear held for five windows or fewer compares its last window with itself and fails.
            var gear = heard.Skip(i).TakeWhile(h => h.Gear == heard[i].Gear).ToList();
            Assert.True(gear[^1].Hz > gear[Math.Min(gear.Count - 1, 4)].Hz * 1.15f, $"no climb in gear {heard[i].Gear}");
        }
    }

    [Fact]
    public void A_harder_knock_gives_a_louder_thud()
    {
        // A silent engine leaves the thud to set the peak.
        using var stage = new SoundStage(tune: sounds => sounds.engineVolume = 0f);
        stage.Frames(5);

        // Clearing first limits the peak to the half second after this knock, so an earlier,
        // louder one can't be counted.
        float Thud(float impactSpeed)
        {
            stage.Recording.ClearSamples();
            stage.Sounds.Knock(impactSpeed, stage.Car.Transform.Position);
            stage.Seconds(0.5f);
            return Signal.Peak(stage.Recording.Samples.ToArray());
        }

        var (soft, medium, hard) = (Thud(2f), Thud(6f), Thud(12f));
        // The floor on the soft knock stops three near-silent results from passing on ratios
        // alone. With soft at 0.1, medium must exceed 0.15.
        Assert.True(soft > 0.01f && medium > soft * 1.5f && hard > medium * 1.3f, $"{soft}, {medium}, {hard}");
    }

    [Fact]
    public void Driving_into_a_wall_makes_the_car_thud()
    {
        // At 18 m/s a wall 30 m ahead is under two seconds away, so the three seconds run below
        // include the hit.
        using var stage = new SoundStage(wallAhead: 30f);
        stage.Frames(2);
        stage.Controller.Throttle = 1f;
        stage.Controller.Body!.Velocity = stage.Car.Transform.Forward * 18f;

        stage.Seconds(3f);

        Assert.Contains("impact thud", stage.Recording.Heard);
    }

    [Fact]
    public void Eleven_engines_at_the_red_line_round_the_listener_stay_below_full_scale()
    {
        var mixer = new AudioMixer();
        mixer.SetListener(Vector3.Zero, Vector3.UnitX);
        for (var car = 0; car < 11; car++)
        {
            // Ten voices serve eleven cars, so the last repeats car 0's.
            var voice = EngineVoices.Of(car % 10);
            var angle = car * MathF.Tau / 11f;
            mixer.Play(EngineSynth.For(car % 10).Pulling, loop: true, new VoiceSettings
            {
                Bus = AudioBus.Engines, Pitch = voice.Pitch(1f), Spatial = true, Position = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * 3f,
            });
        }
        // Two seconds of interleaved stereo.
        var stereo = new float[2 * AudioMixer.SampleRate * 2];
        mixer.Render(stereo);

        // The peak limit rules out clipping, and the RMS floor below it keeps a silent or very
        // faint mix from passing.
        Assert.True(Signal.Peak(stereo) < 1f, $"peak {Signal.Peak(stereo)}");
        Assert.True(Signal.Rms(stereo) > 0.2f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(9)]
    public void Each_engine_loop_is_a_second_long_centred_and_the_two_loads_sound_different(int carId)
    {
        var (pulling, coasting) = EngineSynth.For(carId);

        // 44100 samples are one second at 44.1 kHz. The mean must stay within 200 of zero on a
        // 16-bit scale, about 0.6% of full scale.
        Assert.Equal(44100, pulling.Samples.Length);
        Assert.InRange(pulling.Samples.Average(s => (double)s), -200, 200);
        Assert.True(Rms(pulling) > 1.3f * Rms(coasting), "pulling should sound louder than coasting");
    }

    [Fact]
    public void Small_cars_buzz_higher_than_big_ones_growl()
    {
        // The share of each loop's energy above 1.5 kHz: a cheap hatch's is far brighter than the muscle car's.
        float Brightness(int carId)
        {
            // Dividing the filtered RMS by the whole loop's RMS cancels loudness, so a loud car
            // doesn't count as bright.
            var data = EngineSynth.For(carId).Pulling.Samples.Select(s => s / 32768f).ToArray();
            var high = BiQuad(data);
            return Signal.Rms(high) / Signal.Rms(data);
        }

        Assert.True(Brightness(0) > 1.5f * Brightness(5), $"{Brightness(0)} vs {Brightness(5)}");
    }

    static float[] BiQuad(float[] data)
    {
        // The filter carries state from sample to sample, so each call makes its own and feeds the
        // data through once, in order.
        var filter = NAudio.Dsp.BiQuadFilter.HighPassFilter(44100, 1500f, 0.7f);
        return data.Select(filter.Transform).ToArray();
    }

    static float Rms(AudioClip clip) => Signal.Rms(clip.Samples.Select(s => s / 32768f).ToArray());

    static AudioClip ToneClip(float hz)
    {
        // A whole number of hertz fits whole cycles into the one-second clip, so it loops without
        // a jump: 441 Hz gives 441 cycles of 100 samples.
        var samples = new short[44100];
        for (var i = 0; i < samples.Length; i++) samples[i] = (short)(MathF.Sin(MathF.Tau * hz * i / 44100f) * 20000f);
        return new AudioClip("tone", 44100, samples);
    }
}
