using System.Diagnostics;

namespace Ringfall.Client.Foundation.Timing;

/// <summary>Times how long it takes until a callback is answered.</summary>
public static class ActionExtensions
{
    /// <summary>Raised with the name, up to its first "#", and the time taken.</summary>
    public static event Action<string, TimeSpan>? OnTimedResult;

    /// <summary>Starts a stopwatch now, and gives a callback that runs <paramref name="func"/> and then reports the time.</summary>
    public static Action<T> WrapWithTimer<T>(this Action<T>? func, string name, bool useErrorLog = false)
    {
        var timer = Stopwatch.StartNew();
        return result =>
        {
            func?.Invoke(result);
            timer.Stop();
            OnTimedResult?.Invoke(name.Split('#')[0], timer.Elapsed);
            if (useErrorLog)
                Log.Error(timer.GetElapsedMessage(name));
            else
                Log.Info(timer.GetElapsedMessage(name));
        };
    }
}
