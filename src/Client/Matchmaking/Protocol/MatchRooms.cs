/*
 * Builds the filter for a room search and the options for a new room from the same base
 * properties, so that a room made for a pool and mode carries the values that a search for them
 * asks for.
 */
using Ringfall.Online.Relay;

namespace Ringfall.Client.Matchmaking.Protocol;

/// <summary>How match rooms and party lobbies are set up and looked for.</summary>
public static class MatchRooms
{
    public const int DefaultMaxPlayers = 20;

    /// <summary>The pool of rooms that hold a party. Solo players fall back to it.</summary>
    public const string PARTY_POOL_ID = "PARTY";

    const int MillisecondsPerSecond = 1000;

    public static RoomFilter Filter(string pool, GameMode mode, int maxPlayers = RoomFilter.AnySize) =>
        new(LobbyProperties(pool, mode), maxPlayers);

    public static RoomOptions Options(string pool, GameMode mode, MapSettings map, int maxPlayers, bool isHidden = false)
    {
        var properties = LobbyProperties(pool, mode);
        // Copied before the hidden flag and the map are added, so the lobby keys are only the
        // check, pool and mode.
        string[] lobbyKeys = [.. properties.Keys];
        properties[RoomKeys.HideRoom] = isHidden;
        properties[RoomKeys.Map] = map.Key;

        return new RoomOptions
        {
            MaxPlayers = maxPlayers,
            IsVisible = !isHidden,
            Properties = properties,
            LobbyKeys = lobbyKeys,
            Plugin = RelayProtocol.PluginName,
            PlayerTimeToLiveMilliseconds = RoomService.Settings.PlayerTimeToLiveSeconds * MillisecondsPerSecond,
            EmptyRoomTimeToLiveMilliseconds = RoomService.Settings.EmptyRoomTimeToLiveSeconds * MillisecondsPerSecond,
        };
    }

    /// <summary>
    /// The mode goes in as a byte because the room's Mode accepts no other type and would otherwise
    /// fall back to the player's selection.
    /// </summary>
    static PropertyTable LobbyProperties(string pool, GameMode mode) => new()
    {
        [RoomKeys.Check] = RoomService.Config.RoomSalt,
        [RoomKeys.Pool] = pool,
        [RoomKeys.GameMode] = (byte)mode,
    };
}
