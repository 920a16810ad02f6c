/*
 * Writes a mix to a WAV file through the file backend and reads it back with NAudio, then tries
 * paths that cannot be opened. Each test works in its own temporary folder, deleted afterwards
 * with its contents.
 */
using NAudio.Wave;
using Vexo.Platform.Audio;

namespace Vexo.Platform.Tests.Audio;

public sealed class WavRecordingTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("vexo-wav-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_file_backend_writes_the_mix_of_the_frames_it_was_given_as_16_bit_stereo()
    {
        // The folder sub does not exist yet, so creating the recording has to make it.
        var path = Path.Combine(folder, "sub", "mix.wav");
        var mixer = new AudioMixer();
        var samples = new short[4410];
        Array.Fill(samples, (short)16000);
        mixer.Play(new AudioClip("level", AudioMixer.SampleRate, samples), loop: true, new VoiceSettings());
        // The backend must be disposed before the file is read, so that the recording is finished
        // and closed.
        using (var backend = new WavAudioBackend(WavRecording.Create(path)))
        {
            backend.Attach(mixer);
            // 50 frames of 1/60 s: 0.8333 s, whose fractions of a sample must add up.
            for (var i = 0; i < 50; i++) backend.Render(1f / 60f);
        }

        using var reader = new WaveFileReader(path);
        Assert.Equal((AudioMixer.SampleRate, 16, 2), (reader.WaveFormat.SampleRate, reader.WaveFormat.BitsPerSample, reader.WaveFormat.Channels));
        // 44100 / 60 is 735 frames a step, and 50 steps make 36750.
        Assert.Equal(36750, reader.SampleCount);
        // Past the limiter's look-ahead, the level comes through.
        var start = new float[2 * 4410];
        reader.ToSampleProvider().Read(start.AsSpan());
        Assert.True(start[^2] > 0.3f && start[^1] > 0.3f, $"{start[^2]}, {start[^1]}");
    }

    [Fact]
    public void A_path_that_cannot_be_written_is_refused_saying_why()
    {
        var blocked = Path.Combine(folder, "file");
        File.WriteAllText(blocked, "");

        // Assert.Throws takes the exact type only: a DirectoryNotFoundException, though derived
        // from IOException, would fail here, as would an UnauthorizedAccessException.
        Assert.Throws<IOException>(() => WavRecording.Create(Path.Combine(blocked, "mix.wav")));
        Assert.Throws<IOException>(() => WavRecording.Create(folder)); // a folder where the file belongs
    }
}
