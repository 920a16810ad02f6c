/*
 * Drops log lines below a minimum level and buffers the rest for standard error.
 */
namespace Vexo.Platform.Core;

/// <summary>Log lines on standard error, for <c>--verbose</c>.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    /// <summary>
    /// With AutoFlush off, lines wait in memory until Flush runs or the buffer fills.
    /// </summary>
    readonly TextWriter writer = new StreamWriter(Console.OpenStandardError()) { AutoFlush = false };
    readonly LogLevel minimum;

    public ConsoleLogSink(LogLevel minimum = LogLevel.Debug) => this.minimum = minimum;

    public void Write(LogLevel level, string message)
    {
        // A line exactly at the minimum is kept.
        if (level >= minimum) writer.WriteLine(Log.Format(level, message));
    }

    public void Flush() => writer.Flush();
}
