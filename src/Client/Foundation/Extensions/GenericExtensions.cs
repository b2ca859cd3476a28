/*
 * Small helpers that stand alone, without a shared flow. The only state is the host entry, which
 * the first address lookup fills. The time helpers work in UTC, measured against Clock.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace Ringfall.Client.Foundation.Extensions;

/// <summary>Lenient versions, durations in words, this device's addresses, and membership.</summary>
public static partial class GenericExtensions
{
    static IPHostEntry? hostEntry;

    /// <summary>Reads a version out of sloppy text such as "v1,2..3"; null if there is none in it.</summary>
    public static Version? ParseVersion(this string versionString)
    {
        // "v1,2..3" becomes "v1.2..3", then "1.2..3" without the letter, and "1.2.3" once the
        // empty part is dropped.
        var parts = NotVersionCharacter().Replace(versionString.Replace(',', '.'), "").Split('.', StringSplitOptions.RemoveEmptyEntries);
        var cleaned = string.Join('.', parts);
        try
        {
            // Version needs two to four numbers, so "v5" is cleaned to "5", throws, and ends as
            // null.
            return Version.Parse(cleaned);
        }
        catch (Exception e) when (e is ArgumentException or FormatException or OverflowException)
        {
            Console.WriteLine($"VERSION PARSE ERROR ({versionString}, {cleaned}): {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// ToUniversalTime takes a time of unspecified kind as local, so a UTC time should be marked as
    /// such.
    /// </summary>
    public static TimeSpan Since(this DateTime timestamp) => Clock.UtcNow - timestamp.ToUniversalTime();

    public static TimeSpan Until(this DateTime timestamp) => timestamp.ToUniversalTime() - Clock.UtcNow;

    /// <summary>The two largest units: "2d 5h ", "5h 30m " or "30m 10s".</summary>
    public static string HumanTimeVerbose(this TimeSpan timeSpan)
    {
        var seconds = (float)timeSpan.TotalSeconds;
        // The extreme values stand for no usable time. They must go before FromSeconds, which can
        // overflow on them after the rounding to float.
        if (seconds <= (float)TimeSpan.MinValue.TotalSeconds || seconds >= (float)TimeSpan.MaxValue.TotalSeconds)
            return "-";

        // The order matters: the first arm that fits wins, so hours are reached only without whole
        // days.
        return TimeSpan.FromSeconds(seconds) switch
        {
            { Days: > 0 } time => $"{time.Days}d {time.Hours}h ",
            { Hours: > 0 } time => $"{time.Hours}h {time.Minutes}m ",
            { Days: 0, Hours: 0 } time => $"{time.Minutes}m {time.Seconds}s",
            { Days: 0 } time => $"{time.Minutes}m ",
            _ => "",
        };
    }

    /// <summary>
    /// Hours show even at zero: 45 minutes give "0HRS 45M ".
    /// </summary>
    public static string GetBattlePassTimerText(this TimeSpan time) =>
        time.Days > 0 ? $"{time.Days}D {time.Hours}HRS " : $"{time.Hours}HRS {time.Minutes}M ";

    public static List<IPAddress> GetLocalIPs()
    {
        // Resolved at the first call and kept, so later calls make no new lookup.
        hostEntry ??= Dns.GetHostEntry(Dns.GetHostName());
        return [.. hostEntry.AddressList.Where(address => address.AddressFamily == AddressFamily.InterNetwork)];
    }

    public static bool IsAnyOf<T>(this T needle, params ReadOnlySpan<T> haystack) => haystack.Contains(needle, EqualityComparer<T>.Default);

    [GeneratedRegex("[^0-9.]")]
    private static partial Regex NotVersionCharacter();
}
