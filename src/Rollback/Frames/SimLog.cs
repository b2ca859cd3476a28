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

    /// <summary>Whether the lines that follow a match's inner workings step by step are written too. They come often.</summary>
    public bool IsDetailed { get; set; }

    public void Info(string message) => Written?.Invoke(Level.Info, message);

    public void Warning(string message) => Written?.Invoke(Level.Warning, message);

    public void Error(string message) => Written?.Invoke(Level.Error, message);

    /// <summary>A line that follows a match's inner workings, written only while <see cref="IsDetailed"/>.</summary>
    public void Detail(Level level, string message)
    {
        if (IsDetailed)
            Written?.Invoke(level, message);
    }
}
