/*
 * Measures a date from the Unix epoch and cuts durations to whole numbers, dropping the fraction:
 * 1.9 seconds gives 1.
 */
namespace Ringfall.Client.Foundation.Extensions;

/// <summary>Unix time and whole-number durations.</summary>
public static class TimeExtensions
{
    /// <summary>
    /// The subtraction ignores the date's Kind, so pass UTC.
    /// </summary>
    public static TimeSpan UnixTimestamp(this DateTime timestamp) => timestamp - DateTime.UnixEpoch;

    public static long TotalSecondsLong(this TimeSpan timespan) => (long)timespan.TotalSeconds;

    public static long TotalMilliSecondsLong(this TimeSpan timespan) => (long)timespan.TotalMilliseconds;
}
