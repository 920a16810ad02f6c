using NAudio.Wave;
using Vexo.Platform.Core;

namespace Vexo.Platform.Audio;

/// <summary>A 16-bit stereo WAV file of the mix at <see cref="AudioMixer.SampleRate"/>, written as it comes.</summary>
public sealed class WavRecording : IDisposable
{
    readonly WaveFileWriter writer;
    readonly short[] pcm = new short[AudioMixer.BlockFrames * AudioMixer.Channels];
    bool disposed;

    WavRecording(WaveFileWriter writer, string path)
    {
        this.writer = writer;
        Path = path;
    }

    public string Path { get; }

    /// <summary>Frames written so far.</summary>
    public long Frames { get; private set; }

    /// <summary>Opens <paramref name="path"/> for writing (making its folder); throws an <see cref="IOException"/>
    /// saying why it can't.</summary>
    public static WavRecording Create(string path)
    {
        if (Directory.Exists(path)) throw new IOException("it is a folder, not a file");
        try
        {
            var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
            if (folder != null) Directory.CreateDirectory(folder);
            return new WavRecording(new WaveFileWriter(path, new WaveFormat(AudioMixer.SampleRate, 16, AudioMixer.Channels)), path);
        }
        catch (Exception e) when (e is UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new IOException(e.Message, e);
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

    /// <summary>Closes the file; the backend that wrote it and the run that opened it may both close it.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        writer.Dispose();
        Log.Info($"Wrote {Frames / (double)AudioMixer.SampleRate:F1} s of sound to {Path}");
    }
}
