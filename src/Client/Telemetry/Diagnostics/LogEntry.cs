namespace Ringfall.Client.Telemetry.Diagnostics;

/// <summary>One message of the log, which may span several lines.</summary>
public sealed record LogEntry(DateTime Time, LogLevel Level, string Message)
{
    public override string ToString() => $"{Time:HH:mm:ss.fff} {Level,-7} {Message}";
}
