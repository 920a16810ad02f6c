namespace Vexo.Platform.Core;

/// <summary>Where log lines go.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
    void Flush();
}
