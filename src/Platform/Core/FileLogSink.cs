using System.Text;

namespace Vexo.Platform.Core;

/// <summary>The rolling log file: lines are buffered in memory and written at each flush; when the file passes its
/// size cap it is moved to "NAME.1" (replacing the older one) and a new file begins.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    readonly string path;
    readonly long maxBytes;
    readonly StringBuilder pending = new();
    FileStream? stream;
    long size;

    public FileLogSink(string path, long maxBytes = 2 * 1024 * 1024)
    {
        this.path = path;
        this.maxBytes = maxBytes;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        size = File.Exists(path) ? new FileInfo(path).Length : 0;
    }

    public void Write(LogLevel level, string message) => pending.Append(Log.Format(level, message)).Append('\n');

    public void Flush()
    {
        if (pending.Length == 0) return;
        try
        {
            if (size > maxBytes) Roll();
            var bytes = Encoding.UTF8.GetBytes(pending.ToString());
            stream ??= new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            stream.Write(bytes);
            stream.Flush();
            size += bytes.Length;
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"vexo: can't write the log file {path}: {e.Message}");
        }
        catch (UnauthorizedAccessException e)
        {
            Console.Error.WriteLine($"vexo: can't write the log file {path}: {e.Message}");
        }
        pending.Clear();
    }

    public void Dispose()
    {
        Flush();
        stream?.Dispose();
        stream = null;
    }

    void Roll()
    {
        stream?.Dispose();
        stream = null;
        File.Move(path, path + ".1", overwrite: true);
        size = 0;
    }
}
