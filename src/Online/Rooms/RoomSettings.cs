using System.Net;

namespace Ringfall.Online.Rooms;

/// <summary>Where a client connects, and whose rooms it shares.</summary>
public sealed record RoomSettings
{
    public string ApplicationId { get; init; } = "";

    /// <summary>Clients of different versions never see each other's rooms.</summary>
    public string ApplicationVersion { get; init; } = "";

    public IReadOnlyList<RoomRegion> Regions { get; init; } = [];

    /// <summary>The code of the region to use. Without one, or when no region has it, the region that answers first is used.</summary>
    public string? FixedRegion { get; init; }

    /// <summary>
    /// The IPv4 address to send from; by default, whichever the system picks. A benchmark spreads its clients over many loopback
    /// addresses, as players come from many.
    /// </summary>
    public IPAddress? LocalAddress { get; init; }

    public int PlayerTimeToLiveSeconds { get; init; }

    public int EmptyRoomTimeToLiveSeconds { get; init; }
}
