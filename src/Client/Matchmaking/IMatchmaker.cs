namespace Ringfall.Client.Matchmaking;

/// <summary>Turns the battle button into a room full of players: offline, online, or with a party.</summary>
public interface IMatchmaker
{
    /// <summary>The connection whose room this matchmaker uses.</summary>
    RoomClient? PhotonClient { get; }

    RoomPlayer? LocalPlayer { get; }

    MatchmakingStatus MatchmakingStatus { get; }

    int MaxPlayers { get; }

    /// <summary>The humans in the room.</summary>
    IReadOnlyList<RoomPlayer> RealPlayers { get; }

    /// <summary>The places shown as filled, by humans and bots.</summary>
    int PlayerCount { get; }

    int FakePlayerCount { get; }

    /// <summary>Every place is filled, or the match has begun: the search screen no longer says that it is searching.</summary>
    bool IsSearchOver => MatchmakingStatus switch
    {
        MatchmakingStatus.GameStarted => true,
        MatchmakingStatus.Searching => PlayerCount >= MaxPlayers,
        _ => false,
    };

    /// <summary>Whether this client decides for the room.</summary>
    bool IsMaster { get; }

    MatchmakingSpawnPointHelper SpawnPointHelper { get; }

    /// <param name="forceCreate">Asks the online matchmaker to create a room instead of joining one.</param>
    void StartMatchmaking(bool forceCreate);

    void StopMatchmaking();
}
