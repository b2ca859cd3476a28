namespace Ringfall.Rollback.Frames;

/// <summary>Where a match writes its log lines. They are dropped until someone listens.</summary>
public sealed class SimLog
{
    public enum Level
    {
        Info,
        Warning,
        Error,
    }

    public event Action<Level, string>? Written;

    public void Info(string message) => Written?.Invoke(Level.Info, message);

    public void Warning(string message) => Written?.Invoke(Level.Warning, message);

    public void Error(string message) => Written?.Invoke(Level.Error, message);
}
