namespace Ringfall.Engine.Scenes;

/// <summary>How much a line of the log matters. <see cref="Error"/> also carries routine notes; only a fault is a bug.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
    Fault,
}
