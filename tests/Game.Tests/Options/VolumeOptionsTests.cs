/*
 * Measures loudness instead of trusting the numbers the options hold. Start builds a runtime whose
 * only scene has one looping speaker for each audio bus, and sends the mixer's output to a
 * recording backend. Level then plays one bus at a time and returns the root mean square of what
 * was recorded. The tests compare such levels before and after a volume changes. Start must run
 * first, since Level works on the runtime that it stores in the field.
 */
using Vexo.Game.Options;
using Vexo.Platform.Audio;
using Vexo.Platform.Core;
using Vexo.Platform.Hosting;
using Vexo.Platform.Store;

namespace Vexo.Game.Tests.Options;

/// <summary>The five volume options drive the audio mixer: what the recording backend hears of a tone on each bus.</summary>
public sealed class VolumeOptionsTests : IDisposable
{
    static readonly AudioBus[] Buses = Enum.GetValues<AudioBus>();

    readonly MemorySettingsStore store = new();
    readonly RecordingAudioBackend recording = new();
    Runtime? runtime;

    public void Dispose() => runtime?.Dispose();

    [Theory]
    [InlineData("EffectsVolume", AudioBus.Effects)]
    [InlineData("EngineVolume", AudioBus.Engines)]
    [InlineData("UiVolume", AudioBus.Ui)]
    [InlineData("MusicVolume", AudioBus.Music)]
    public void A_bus_at_0_is_silent_and_leaves_the_others_as_they_were(string name, AudioBus bus)
    {
        var options = Start();
        var before = Buses.ToDictionary(b => b, Level);
        options.Set(Option(name), 0);
        foreach (var other in Buses)
            if (other == bus) Assert.Equal(0f, Level(other));
            else Assert.Equal(before[other], Level(other), 4);
    }

    [Fact]
    public void The_master_volume_scales_every_bus_alike_and_at_0_silences_all()
    {
        var options = Start();
        // Engines start at 80%, so this brings them up to 100% before the reference levels are
        // taken.
        options.Set(OptionList.EngineVolume, 10);
        var full = Buses.ToDictionary(b => b, Level);
        Assert.All(full.Values, level => Assert.True(level > 0.05f));
        options.Set(OptionList.MasterVolume, 4);
        // Index 4 of the master volume means 40%, so each bus should fall to 0.4 of its own
        // earlier level, whatever that was.
        foreach (var bus in Buses) Assert.Equal(0.4f * full[bus], Level(bus), 3);
        options.Set(OptionList.MasterVolume, 0);
        Assert.All(Buses, bus => Assert.Equal(0f, Level(bus)));
    }

    [Fact]
    public void The_stored_volumes_are_in_force_from_the_start()
    {
        // Stored before Start, so the mixer can only get these from GameOptions reading the store.
        // Index 5 becomes 0.5, while effects and engines keep their defaults of 1 and 0.8.
        OptionList.MasterVolume.Write(store, 5);
        OptionList.UiVolume.Write(store, 0);
        var options = Start();
        var mixer = runtime!.Get<AudioSystem>().Mixer;
        Assert.Equal((0.5f, 1f, 0.8f, 0f), (mixer.MasterVolume, mixer.BusVolume(AudioBus.Effects), mixer.BusVolume(AudioBus.Engines), mixer.BusVolume(AudioBus.Ui)));
        Assert.Equal(0f, Level(AudioBus.Ui));
        options.Step(OptionList.UiVolume, +3);
        Assert.Equal(0.3f, mixer.BusVolume(AudioBus.Ui), 4);
    }

    GameOptions Start()
    {
        runtime = PlatformRuntime.Create(new SceneList().Add("Menu", _ => Buses.Select(Speaker)), store, seed: 1);
        var options = runtime.Add(new GameOptions());
        // The backend is put in place before the scene brings in its speakers, so whatever they
        // play goes to the recording.
        runtime.Get<AudioSystem>().Backend = recording;
        runtime.LoadFirstScene(0);
        return options;
    }

    static Option Option(string name) => OptionList.All.Single(o => o.Key == OptionList.KeyPrefix + name);

    /// <summary>A steady tone looping on one bus, the others stopped, heard over a tenth of a second once the
    /// voices have glided to their volumes.</summary>
    float Level(AudioBus bus)
    {
        // Stopping the other speakers keeps them out of the mix, so the level belongs to this bus
        // alone.
        foreach (var speaker in runtime!.Components<AudioSource>())
            if (speaker.Bus == bus) speaker.Play();
            else speaker.Stop();
        // These two blocks are mixed only to let the volumes settle, then thrown away; samples
        // from the glide would blur the measured level.
        recording.Mix(AudioMixer.BlockFrames * 2);
        recording.ClearSamples();
        recording.Mix(AudioMixer.SampleRate / 10);
        var sum = 0.0;
        foreach (var s in recording.Samples) sum += s * s;
        // The root mean square does not depend on the sign of the samples: a steady sine of peak p
        // gives about 0.707p, and silence gives exactly 0.
        return (float)Math.Sqrt(sum / recording.Samples.Count);
    }

    static SceneObject Speaker(AudioBus bus)
    {
        var o = new SceneObject(bus + " Speaker");
        var source = o.AddComponent<AudioSource>();
        source.Bus = bus;
        source.Loop = true;
        source.Volume = 0.5f;
        source.Clip = Tone();
        return o;
    }

    /// <summary>A 441 Hz sine exactly 100 cycles long, so it loops without a seam.</summary>
    static AudioClip Tone()
    {
        var samples = new short[AudioMixer.SampleRate];
        // The array lasts one second and so holds 441 whole cycles, which lets the end run into
        // the start. The peak of 16000 is a little under half of what a short can hold.
        for (var i = 0; i < samples.Length; i++) samples[i] = (short)(MathF.Sin(MathF.Tau * 441f * i / AudioMixer.SampleRate) * 16000f);
        return new AudioClip("tone", AudioMixer.SampleRate, samples);
    }
}
