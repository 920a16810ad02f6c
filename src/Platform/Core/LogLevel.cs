namespace Vexo.Platform.Core;

/// <summary>How much a log line matters, least first.</summary>
public enum LogLevel { Debug, Info, Warning, Error }
