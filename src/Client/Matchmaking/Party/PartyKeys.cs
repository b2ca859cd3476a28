using Ringfall.Online.Rooms.Wire;

namespace Ringfall.Client.Matchmaking.Party;

/// <summary>The room and player properties that only a party's lobby has.</summary>
public static class PartyKeys
{
    /// <summary>Room: the user id of the host who has started the search. None, or absent, while nobody has.</summary>
    public const string PARTY_HOST_ID_KEY = "MATCHMAKING_HOST_ID";
    public const string PARTY_HOST_TEAM_KEY = "MATCHMAKING_HOST_TEAM";
    public const string BANNED_PLAYERS_KEY = RoomProtocol.BannedUsersKey;
    public const string PARTY_PLAYERS_KEY = "PARTY_PLAYER_LIST";
    public const string PARTY_PLAYER_SKINS_KEY = "PARTY_PLAYER_SKINS";
    public const string PARTY_PLAYER_NAMES_KEY = "PARTY_PLAYER_NAMES";
    public const string PARTY_PLAYER_TROPHIES_KEY = "PARTY_PLAYER_TROPHIES";
    public const string PARTY_ORIGINAL_HOST_KEY = "PARTY_ORIGINAL_HOST";

    public const string MATCHMAKING_READY_KEY = "PARTY_MATCHMAKING_READY";
    public const string PLAYER_PROPERTIES_FRIEND_REQUESTS_KEY = "FRIEND_REQUESTS";
    public const string PLAYER_PROPERTIES_FRIEND_ADDED_KEY = "FRIEND_ADDED";
    public const string PLAYER_PROPERTIES_FRIEND_REMOVED_KEY = "FRIEND_REMOVED";
    public const string PLAYER_PROPERTIES_TEAM_REQUEST_KEY = "TEAM_REQUEST";

    extension(Room? lobby)
    {
        public string? SearchingHostId => lobby?.Properties.GetValue<string?>(PARTY_HOST_ID_KEY, null);

        public string[] BannedUserIds => lobby?.Properties.GetValue<string[]>(BANNED_PLAYERS_KEY, []) ?? [];
    }
}
