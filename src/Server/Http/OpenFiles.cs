using System.Runtime.InteropServices;

namespace Ringfall.Server.Http;

/// <summary>
/// The process's limit on open files, which every connection counts against. A connection past it fails for everyone, the database's
/// files included, so the caps on connections are held under it.
/// </summary>
static class OpenFiles
{
    /// <summary>What the server keeps open besides connections: the database and its logs, the room socket, the runtime's own.</summary>
    public const int KeptForTheServer = 1024;

    const int LinuxLimitOnFiles = 7;
    const int MacLimitOnFiles = 8;

    /// <summary>Raises the soft limit to the hard one where the system lets us, and answers the limit that holds.</summary>
    /// <returns>Null where the system has no such limit, or will not say.</returns>
    public static long? RaiseToHardLimit()
    {
        var resource = OperatingSystem.IsLinux() ? LinuxLimitOnFiles : OperatingSystem.IsMacOS() ? MacLimitOnFiles : -1;
        if (resource < 0 || GetLimit(resource, out var limit) != 0)
            return null;

        if (limit.Soft < limit.Hard && SetLimit(resource, limit with { Soft = limit.Hard }) == 0)
            return (long)Math.Min(limit.Hard, long.MaxValue);

        // A hard limit of "none" is refused on some systems; the soft one still holds then.
        return (long)Math.Min(limit.Soft, long.MaxValue);
    }

    [StructLayout(LayoutKind.Sequential)]
    readonly record struct Limit(ulong Soft, ulong Hard);

    [DllImport("libc", EntryPoint = "getrlimit")]
    static extern int GetLimit(int resource, out Limit limit);

    [DllImport("libc", EntryPoint = "setrlimit")]
    static extern int SetLimit(int resource, in Limit limit);
}
