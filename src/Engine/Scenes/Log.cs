namespace Ringfall.Engine.Scenes;

/// <summary>
/// The game's log, safe from any thread.
/// Exceptions and missing content are also kept apart, so that tests can fail on them.
/// </summary>
public static class Log
{
    const int MostFaultsKept = 100;

    static readonly Lock Gate = new();
    static readonly List<string> faults = [];
    static readonly HashSet<string> missing = [];

    /// <summary>Raised for each line, on the thread that wrote it.</summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>The first exceptions that callbacks threw.</summary>
    public static IReadOnlyList<string> Faults => Copy(faults);

    /// <summary>Every asset, scene and term that was asked for in vain.</summary>
    public static IReadOnlyList<string> MissingContent => Copy(missing);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Fault(Exception exception, string? during = null)
    {
        var message = during is null ? exception.ToString() : $"{during}: {exception}";
        lock (Gate)
        {
            if (faults.Count < MostFaultsKept)
                faults.Add(message);
        }

        Write(LogLevel.Fault, message);
    }

    /// <summary>Reports missing content, once for each name.</summary>
    public static void Missing(string kind, string name)
    {
        lock (Gate)
        {
            if (missing.Add($"{kind} \"{name}\""))
                Write(LogLevel.Fault, $"Missing {kind} \"{name}\"");
        }
    }

    /// <summary>Runs a callback; if it throws, logs the fault and carries on.</summary>
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception e)
        {
            Fault(e);
        }
    }

    public static void Guard<T>(Action<T>? callback, T argument)
    {
        try
        {
            callback?.Invoke(argument);
        }
        catch (Exception e)
        {
            Fault(e);
        }
    }

    static void Write(LogLevel level, string message)
    {
        lock (Gate)
            Written?.Invoke(level, message);
    }

    static string[] Copy(IEnumerable<string> lines)
    {
        lock (Gate)
            return [.. lines];
    }
}
