namespace Vexo.Desktop;

/// <summary>A fixed ring of samples passed from one writer thread to one reader thread without locks: the sound
/// card's thread leaves what it played, the frame loop takes it to the WAV file. A full ring drops the newest.</summary>
sealed class SampleRing
{
    readonly float[] buffer;
    long written, read;

    public SampleRing(int capacity) => buffer = new float[capacity];

    /// <summary>Samples dropped because the reader fell behind.</summary>
    public long Dropped { get; private set; }

    public void Write(ReadOnlySpan<float> samples)
    {
        var free = buffer.Length - (int)(Volatile.Read(ref written) - Volatile.Read(ref read));
        if (samples.Length > free)
        {
            Dropped += samples.Length - free;
            samples = samples[..free];
        }
        var at = written;
        foreach (var s in samples) buffer[at++ % buffer.Length] = s;
        Volatile.Write(ref written, at);
    }

    /// <summary>Copies out as much as is waiting, up to the span's length; gives how many.</summary>
    public int Read(Span<float> into)
    {
        var at = read;
        var n = (int)Math.Min(into.Length, Volatile.Read(ref written) - at);
        for (var i = 0; i < n; i++) into[i] = buffer[(at + i) % buffer.Length];
        Volatile.Write(ref read, at + n);
        return n;
    }
}
