/*
 * Turns a measured time into one log line, with the Stopwatch overload reading Elapsed and passing
 * it to the TimeSpan overload.
 */
using System.Diagnostics;
using System.Globalization;

namespace Ringfall.Client.Foundation.Timing;

/// <summary>Words a measured duration for the log.</summary>
public static class TimerExtensions
{
    /// <summary>
    /// The invariant culture keeps a decimal point on machines set to a decimal comma.
    /// </summary>
    public static string GetElapsedMessage(this TimeSpan timeSpan, string name) =>
        string.Format(CultureInfo.InvariantCulture, "{0} took {1} ms (total {2})", name, timeSpan.TotalMilliseconds, timeSpan);

    public static string GetElapsedMessage(this Stopwatch timer, string name) => timer.Elapsed.GetElapsedMessage(name);
}
