using System.Text;

namespace Vexo.Platform.Core;

/// <summary>The platform log: one facade with levels. Lines go to the sinks that are attached (the rolling file,
/// the console, captures for tests); sinks buffer, and the runtime flushes them once a frame.</summary>
public static class Log
{
    static readonly object gate = new();
    static ILogSink[] sinks = Array.Empty<ILogSink>();

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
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

    /// <summary>Records every line written until the capture is disposed.</summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture();
        Attach(capture);
        return capture;
    }

    internal static string Format(LogLevel level, string message) =>
        new StringBuilder(message.Length + 32)
            .Append(DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff")).Append(' ')
            .Append(level.ToString().ToUpperInvariant().PadRight(8))
            .Append(message).ToString();
}
