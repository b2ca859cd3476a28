using Ringfall.Online.Relay;

namespace Ringfall.Client.Matchmaking.Protocol;

/// <summary>The properties of a match room. Only its master writes them.</summary>
public static class RoomKeys
{
    public const string Check = "CHECK";
    public const string Pool = "POOL";
    public const string GameMode = "GAME_MODE";
    public const string HideRoom = "HIDE-ROOM";
    public const string Map = "MAP-GUID";
    public const string FakePlayers = "FAKE_PLAYERS";
    public const string PrepareRoom = "PREPARE_ROOM";
    public const string StartSimulation = RelayProtocol.StartKey;
    public const string GameStarted = "GAME_STARTED";
    public const string PlayerCount = "PLAYER_COUNT";

    /// <summary>Milliseconds until the master ends the search, as it was when the master last wrote it.</summary>
    public const string SearchTimeLeft = "SEARCH_TIME_LEFT";

    /// <summary>The landing point's x and z, with the index of its fixed spawn point in y.</summary>
    public static string BotSpawn(int bot) => $"BOT_SPAWN{bot}";

    public static string BotName(int bot) => $"BOT{bot}_NAME";

    public static string BotLevel(int bot) => $"BOT{bot}_LEVEL";

    public static string BotSkin(int bot) => $"BOT{bot}_SKIN";

    public static string BotGlider(int bot) => $"BOT{bot}_GLIDER";

    public static string BotTeam(int bot) => $"BOT{bot}_TEAM";
}
