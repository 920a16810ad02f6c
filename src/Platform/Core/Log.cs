using System.Text;

namespace Vexo.Platform.Core;

/// <summary>The platform log: one facade with levels. Lines go to the sinks that are attached (the rolling file,
/// the console, captures for tests); sinks buffer, and the runtime flushes them once a frame.</summary>
public static class Log
{
    /// <summary>Characters a line keeps; the rest is cut with a marker, so one runaway line can't fill the disk.</summary>
    public const int MaxLineLength = 4096;

    static readonly object gate = new();
    static ILogSink[] sinks = Array.Empty<ILogSink>();

    [ThreadStatic]
    static int quiet;

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        if (quiet > 0) return;
        message = Cut(message);
        lock (gate)
            foreach (var sink in sinks) sink.Write(level, message);
    }

    public static void Flush()
    {
        lock (gate)
            foreach (var sink in sinks) sink.Flush();
    }

    public static void Attach(ILogSink sink)
    {
        lock (gate) sinks = sinks.Append(sink).ToArray();
    }

    public static void Detach(ILogSink sink)
    {
        lock (gate)
        {
            sink.Flush();
            sinks = sinks.Where(s => s != sink).ToArray();
        }
    }

    /// <summary>Drops the lines this thread writes until the scope is disposed: a race re-raced on a worker to check a
    /// replay would bury the game's own lines in its own.</summary>
    public static IDisposable Quiet()
    {
        quiet++;
        return new QuietScope();
    }

    sealed class QuietScope : IDisposable
    {
        bool done;

        public void Dispose()
        {
            if (done) return;
            done = true;
            quiet--;
        }
    }

    /// <summary>Records every line written until the capture is disposed.</summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture();
        Attach(capture);
        return capture;
    }

    /// <summary>The line as it is written: at most <see cref="MaxLineLength"/> characters of it, then a marker that
    /// says how many were cut.</summary>
    public static string Cut(string message)
    {
        if (message.Length <= MaxLineLength) return message;
        var keep = char.IsHighSurrogate(message[MaxLineLength - 1]) ? MaxLineLength - 1 : MaxLineLength;
        return string.Concat(message.AsSpan(0, keep), $" […{message.Length - keep} more characters cut]");
    }

    internal static string Format(LogLevel level, string message) =>
        new StringBuilder(message.Length + 32)
            .Append(DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff")).Append(' ')
            .Append(level.ToString().ToUpperInvariant().PadRight(8))
            .Append(message).ToString();
}
