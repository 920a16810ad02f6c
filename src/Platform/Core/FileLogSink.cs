using System.Text;

namespace Vexo.Platform.Core;

/// <summary>The rolling log file: lines are buffered in memory and written at each flush; before a line would take
/// the file past its size cap, the file is moved to "NAME.1" (replacing the older one) and a new file begins. A file
/// that can't be written is reported once on the console, and tried again at every flush.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    readonly string path;
    readonly long maxBytes;
    readonly List<string> pending = new();
    readonly MemoryStream chunk = new();
    byte[] buffer = new byte[1024];
    FileStream? stream;
    long size;
    bool failing;

    public FileLogSink(string path, long maxBytes = 2 * 1024 * 1024)
    {
        this.path = path;
        this.maxBytes = maxBytes;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        size = File.Exists(path) ? new FileInfo(path).Length : 0;
    }

    public void Write(LogLevel level, string message) => pending.Add(Log.Format(level, message));

    public void Flush()
    {
        if (pending.Count == 0) return;
        try
        {
            foreach (var line in pending)
            {
                var length = Encode(line);
                if (size + chunk.Length + length > maxBytes && size + chunk.Length > 0)
                {
                    WriteChunk();
                    Roll();
                }
                chunk.Write(buffer, 0, length);
            }
            WriteChunk();
            failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failing) Console.Error.WriteLine($"VexoRacing: can't write the log file {path}: {e.Message}");
            failing = true;
            CloseAfterFailure();
        }
        pending.Clear();
        chunk.SetLength(0);
    }

    public void Dispose()
    {
        Flush();
        stream?.Dispose();
        stream = null;
    }

    /// <summary>Appends the lines gathered so far in one write; the stream keeps no buffer of its own, so a write that
    /// fails leaves nothing behind to fail again.</summary>
    void WriteChunk()
    {
        if (chunk.Length == 0) return;
        stream ??= new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        stream.Write(chunk.GetBuffer(), 0, (int)chunk.Length);
        size += chunk.Length;
        chunk.SetLength(0);
    }

    // A failed write may have written part of its lines; the file's own length says how much.
    void CloseAfterFailure()
    {
        try
        {
            stream?.Dispose();
        }
        catch (IOException)
        {
        }
        stream = null;
        size = File.Exists(path) ? new FileInfo(path).Length : 0;
    }

    /// <summary>Puts the line and its newline into the buffer as UTF-8; gives the byte count.</summary>
    int Encode(string line)
    {
        var most = Encoding.UTF8.GetMaxByteCount(line.Length) + 1;
        if (buffer.Length < most) buffer = new byte[most];
        var length = Encoding.UTF8.GetBytes(line, buffer);
        buffer[length] = (byte)'\n';
        return length + 1;
    }

    void Roll()
    {
        stream?.Dispose();
        stream = null;
        File.Move(path, path + ".1", overwrite: true);
        size = 0;
    }
}
