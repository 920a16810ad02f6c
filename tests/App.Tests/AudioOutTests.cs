/*
 * Runs the built game as a child process with --audio-out and judges what it leaves: a WAV file,
 * or one error line when the file can't be written. The race test decodes the WAV through Read,
 * mixes it to mono and looks for the lamp tones and for silence by time. xUnit builds a new
 * instance for each case, so each has its own temporary folder, which Dispose deletes.
 */
using NAudio.Wave;
using Vexo.Tests.Shared;

namespace Vexo.App.Tests;

public sealed class AudioOutTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("vexo-audio-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_headless_autopilot_race_of_level_one_writes_a_wav_that_beeps_at_the_lamps_and_is_heard_all_race_long()
    {
        var wav = Path.Combine(folder, "race.wav");
        var run = GameProcess.Run("--headless", "--level", "1", "--autopilot", "--seed", "42", "--frames", "7500",
            "--data-dir", Path.Combine(folder, "data"), "--audio-out", wav);
        Assert.Equal(0, run.ExitCode);

        var (format, stereo) = Read(wav);
        Assert.Equal((44100, 16, 2), format);
        // Left and right samples alternate, so half the array is the length in samples: 13,230,000
        // / 2 / 44100 = 150 s, which is 7500 game frames at 50 a second.
        Assert.Equal(150.0, stereo.Length / 2 / 44100.0, 2);
        var mono = Signal.Mono(stereo);

        // The track loads after the menu's first frame, and its lamps light 1, 2 and 3 s after that; the cars go at 4 s.
        var lamps = Signal.ToneOnsets(mono, 880f, 0.02f).Where(t => t < 4f).ToList();
        Assert.Equal(3, lamps.Count);
        for (var k = 0; k < 3; k++) Assert.InRange(lamps[k], k + 1f, k + 1.1f);
        Assert.Contains(Signal.ToneOnsets(mono, 1760f, 0.02f), t => t >= 4f && t <= 4.1f);

        // Every second of the race, engines and all, is well above silence.
        var quietest = Enumerable.Range(5, 140).Min(s => Signal.Db(Signal.Rms(mono.AsSpan(s * 44100, 44100))));
        // The one-second windows start at 5 s, after the start tone, and the last covers 144 to
        // 145 s.
        Assert.True(quietest > -50f, $"the quietest second is at {quietest:F1} dBFS");
        Assert.True(Signal.Db(Signal.Rms(mono.AsSpan(5 * 44100))) > -40f);
    }

    [Theory]
    [InlineData("{folder}", "it is a folder, not a file", true)]
    [InlineData("{folder}", "it is a folder, not a file", false)]
    [InlineData("{folder}/a-file/race.wav", "", true)]
    [InlineData("/proc/race.wav", "", false)]
    public void A_sound_file_that_cant_be_written_is_one_line_and_exit_2_headless_or_windowed(string path, string why, bool headless)
    {
        // A plain file, standing where the path a-file/race.wav needs a folder.
        File.WriteAllText(Path.Combine(folder, "a-file"), "");
        path = path.Replace("{folder}", folder);
        string[] window = headless ? ["--headless"] : [];
        var run = GameProcess.Run([.. window, "--frames", "5", "--data-dir", Path.Combine(folder, "data"), "--audio-out", path]);
        Assert.Equal(2, run.ExitCode);
        // An empty why checks only the path and the text before it, leaving the reason's wording
        // open.
        Assert.StartsWith($"VexoRacing: the sound can't be written to {path}: {why}", run.Output.Trim());
        Assert.Single(run.Output.Trim().Split('\n'));
    }

    static ((int, int, int) Format, float[] Stereo) Read(string path)
    {
        // SampleCount counts a left and right pair as one, so the buffer needs it times the
        // channel count.
        using var reader = new WaveFileReader(path);
        var samples = new float[reader.SampleCount * reader.WaveFormat.Channels];
        var read = reader.ToSampleProvider().Read(samples.AsSpan());
        return ((reader.WaveFormat.SampleRate, reader.WaveFormat.BitsPerSample, reader.WaveFormat.Channels), samples[..read]);
    }
}
