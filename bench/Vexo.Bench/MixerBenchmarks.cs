using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vexo.Content.Sounds;
using Vexo.Platform.Audio;

namespace Vexo.Bench;

/// <summary>The mix of one 20 ms frame of sound (882 stereo frames) with a race's loops playing: eleven cars' engines,
/// pulling and coasting, spread along 200 m of road round the listener, and two tyres squealing.</summary>
public class MixerBenchmarks
{
    const int Cars = 11;
    readonly float[] block = new float[882 * AudioMixer.Channels];
    AudioMixer mixer = null!;

    [GlobalSetup]
    public void SetUp()
    {
        mixer = new AudioMixer();
        mixer.SetListener(Vector3.Zero, Vector3.UnitX);
        for (var car = 0; car < Cars; car++)
        {
            var (pulling, coasting) = EngineSynth.For(car % EngineVoices.All.Count);
            var at = new Vector3(car % 2 == 0 ? -3f : 3f, 0f, car * 18f - 90f);
            mixer.Play(pulling, loop: true, new VoiceSettings { Volume = 0.8f, Pitch = 1.1f, Spatial = true, Position = at, Bus = AudioBus.Engines });
            mixer.Play(coasting, loop: true, new VoiceSettings { Volume = 0.3f, Pitch = 1.1f, Spatial = true, Position = at, Bus = AudioBus.Engines });
            if (car < 2) mixer.Play(RaceSounds.TyreSqueal, loop: true, new VoiceSettings { Volume = 0.5f, Spatial = true, Position = at });
        }
        mixer.Render(block);
    }

    [Benchmark]
    public void MixOneFrame() => mixer.Render(block);
}
