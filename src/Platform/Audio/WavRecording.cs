using NAudio.Wave;
using Vexo.Platform.Core;

namespace Vexo.Platform.Audio;

/// <summary>A 16-bit stereo WAV file of the mix at <see cref="AudioMixer.SampleRate"/>, written as it comes.</summary>
public sealed class WavRecording : IDisposable
{
    readonly WaveFileWriter writer;
    readonly short[] pcm = new short[AudioMixer.BlockFrames * AudioMixer.Channels];

    WavRecording(WaveFileWriter writer, string path)
    {
        this.writer = writer;
        Path = path;
    }

    public string Path { get; }

    /// <summary>Frames written so far.</summary>
    public long Frames { get; private set; }

    /// <summary>Opens <paramref name="path"/> for writing (making its folder), or logs why it can't and gives none.</summary>
    public static WavRecording? Create(string path)
    {
        try
        {
            var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
            if (folder != null) Directory.CreateDirectory(folder);
            return new WavRecording(new WaveFileWriter(path, new WaveFormat(AudioMixer.SampleRate, 16, AudioMixer.Channels)), path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not write the sound to {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>Appends interleaved stereo samples in -1..1, rounded to 16 bits.</summary>
    public void Write(ReadOnlySpan<float> interleaved)
    {
        while (interleaved.Length > 0)
        {
            var n = Math.Min(interleaved.Length, pcm.Length);
            for (var i = 0; i < n; i++) pcm[i] = (short)Math.Clamp(MathF.Round(interleaved[i] * 32767f), -32768f, 32767f);
            writer.WriteSamples(pcm, 0, n);
            Frames += n / AudioMixer.Channels;
            interleaved = interleaved[n..];
        }
    }

    public void Dispose()
    {
        writer.Dispose();
        Log.Info($"Wrote {Frames / (double)AudioMixer.SampleRate:F1} s of sound to {Path}");
    }
}
