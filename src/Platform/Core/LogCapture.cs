/*
 * Collects log lines in a list that also serves as its own lock, because several threads may log
 * at once. Readers work on a snapshot taken under that lock, so new lines can't disturb them.
 */
namespace Vexo.Platform.Core;

/// <summary>The log lines written while it is attached, in memory, for tests.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    readonly List<(LogLevel Level, string Message)> lines = new();

    public IReadOnlyList<(LogLevel Level, string Message)> Entries
    {
        get { lock (lines) return lines.ToList(); }
    }

    public IReadOnlyList<string> Lines => Entries.Select(e => e.Message).ToList();

    public int Count(string message) => Entries.Count(e => e.Message == message);

    public bool Contains(string message) => Count(message) > 0;

    public IReadOnlyList<string> Errors => Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();

    public void Write(LogLevel level, string message)
    {
        lock (lines) lines.Add((level, message));
    }

    public void Flush() { }

    /// <summary>
    /// Only detaches the sink; the captured lines stay readable afterwards.
    /// </summary>
    public void Dispose() => Log.Detach(this);
}
